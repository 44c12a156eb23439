namespace Gleam.Game;

/// <summary>The special shop while the calendar has one open, with a dot when the player's gems buy something.</summary>
public sealed class SpecialShopButton(Node node) : PolledEventButton(node)
{
    readonly TimeLeftText button_text = TimeText(node);

    public override void Init()
    {
        base.Init();
        EventsManager.Get().on_refresh += Refresh;
        SpecialShopEvent.Get().on_refresh += Refresh;
    }

    public override void Refresh()
    {
        Node.SetActive(LevelMapHud.IsPlayerSynced && EventsManager.Get().GetActiveEvent(LeagueEvent.T_SHOP) is not null);
        notify.SetActive(SpecialShopEvent.Get().CanBuySomething());
    }

    public override void Step()
    {
        base.Step();
        button_text.Show(SpecialShopEvent.Get().GetSecondsLeft());
    }

    protected override void Open() => PanelBase.AddAndPop(SpecialShopPanel.instance);
}
