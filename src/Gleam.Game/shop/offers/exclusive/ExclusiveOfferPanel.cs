using static Gleam.Game.ExclusiveOfferEvent;

namespace Gleam.Game;

/// <summary>A ladder of two paid steps and a free one. There is no receipt: the popup stays and the goods fly out of it.</summary>
public sealed partial class ExclusiveOfferPanel : FestiveOfferPanel
{
    /// <summary>How often the map's sequence has opened the popup since it last asked.</summary>
    public int show_times;

    LastChanceStrip warning = null!;
    bool is_last_chance;
    int item_id;

    public static ExclusiveOfferPanel instance => Singleton<ExclusiveOfferPanel>.Instance!;

    protected override int SecondsLeft => GetSecondsLeft();

    /// <param name="check">Only asks, and leaves the count of shows alone.</param>
    public bool CanShowPanelPopUp(bool check)
    {
        if (!CanShowLastClaim()) return false;
        if (!check) show_times = 0;
        return show_times <= 0;
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<ExclusiveOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        warning = Node.GetInChildren<LastChanceStrip>();
        Node.OnClick("exit_button", ManagedExit);
        Node.OnClick("finish_button", ManagedExit);
        Node.OnClick("buy_button1", OnClickBuy1);
        Node.OnClick("buy_button2", OnClickBuy2);
        Node.OnClick("free_button", OnClickFree);
    }

    public override void Show()
    {
        item_id = Math.Clamp(GetEventId(), IAPEvent.LOWEST_INDEX, IAPEvent.HIGHEST_INDEX);
        base.Show();
    }

    /// <summary>The back key does not close this offer.</summary>
    public override void OnClickExitButton()
    {
    }

    protected override void Sync()
    {
        is_last_chance = CanShowLastClaim();
        warning.Hide();
        Node.Require("last_chance_back").SetActive(SecondsLeft <= 0);
        Node.Require("claimed_all").SetActive(DidPurchase(LAST_STEP));
        ShowGoods();
        for (int step = 1; step <= LAST_STEP; step++) ShowProgress(step);
    }

    static string MinutesToString(int minutes) => minutes < 60 ? $"{minutes}M" : EventTexts.Hours(minutes);

    static string MinutesToStringShort(int minutes) => minutes < 60 ? $"{minutes}M" : $"{minutes / 60}H";

    Node RowOf(int step) => Node.Require($"center_bg{step}");

    void ShowGoods()
    {
        RowOf(1).SetText("coin_text", $"{FirstGoods.Coins}");
        RowOf(1).SetText("low_coin_text", $"{FirstItem.Goods.Coins}");
        RowOf(1).SetText("moves_text", MinutesToString(FirstGoods.MovesMinutes));
        RowOf(1).SetText("price_text", FirstItem.Price);
        RowOf(2).SetText("lives_text", MinutesToString(SecondGoods.LivesMinutes));
        RowOf(2).SetText("price_text", SecondItem.Price);
        RowOf(2).SetText("claim_text", DidPurchase(1) ? "Claim" : "Locked");
        for (int i = 1; i <= BOOSTER_KINDS; i++)
        {
            RowOf(2).SetText($"booster{i}", MinutesToStringShort(SecondGoods.BoosterMinutes));
            RowOf(3).SetText($"booster{i}", $"x{FreeBoosters}");
        }
    }

    void ShowProgress(int step)
    {
        var row = RowOf(step);
        bool is_locked = step > 1 && !DidPurchase(step - 1);
        row.Require("lock").SetActive(is_locked);
        row.Require("lock_image").SetActive(is_locked);
        row.GetInChildren<Button>().Node.SetActive(!DidPurchase(step));
        row.Require("V").SetActive(DidPurchase(step));
    }

    /// <summary>On its last chance, the first try to leave only brings a warning.</summary>
    void ManagedExit()
    {
        if (is_last_chance && !warning.IsShown)
        {
            warning.Show();
            return;
        }
        if (is_last_chance) OnShowLastClaim();
        base.OnClickExitButton();
    }
}
