namespace Gleam.Game;

/// <summary>The shop as the map's leftmost tab. It borrows the popup's list while it is shown.</summary>
public sealed class IAPPanel2 : PanelBase
{
    Node exit_button = null!;

    public static IAPPanel2 instance => Singleton<IAPPanel2>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<IAPPanel2>.Instance = this;
        left_to_right_priority = LevelMapHud.TAB_SHOP;
        base.Init(canvas_id, canvas_draw_order);
        exit_button = Node.OnClick("exit_button", OnClickExitButton).Node;
    }

    /// <summary>Switches to the tab, with a way back. False while the map's bar does not answer, as during its sequence.</summary>
    /// <param name="show_at_pop">A popup that steps aside until the tab is left.</param>
    public bool TryOpen(PanelBase? show_at_pop)
    {
        if (!is_showing) LevelMapHud.instance?.OnClickBottomButton(LevelMapHud.TAB_SHOP, force: false);
        if (!is_showing) return false;

        exit_button.SetActive(true);
        if (show_at_pop is { canvas_id: POPUPS } popup)
        {
            popup.Withdraw();
            AddOnPopAction(SCREENS, () => AddAndPop(popup));
        }
        return true;
    }

    public override void Show()
    {
        var area = Node.Require("scroll_view_rect");
        area.Get<UIFitter>().Sync();
        IAPPanel.instance.PlaceList(area);
        exit_button.SetActive(false);
        base.Show();
    }

    public override void OnClickExitButton()
    {
        if (is_showing && !OfferPurchase.IsBusy) LevelMapHud.instance?.OnClickBottomButton(LevelMapHud.TAB_HOME, force: false);
    }

    public override void Step()
    {
        base.Step();
        IAPPanel.instance.StepFreeCoins();
    }
}
