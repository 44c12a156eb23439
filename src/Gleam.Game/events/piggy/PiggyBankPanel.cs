/*
 * Runs the piggy bank's popup: when it may open unasked, what it shows and how it is left. Show
 * calls Sync, which reads the bank into value and then sets texts and visible parts from it; Step
 * only keeps the two timers running. The exit buttons go through ManagedExit, which on the last
 * chance warns once before it lets the player go.
 */
namespace Gleam.Game;

/// <summary>The piggy bank's popup, where a bank that is at least half full is broken. The back key does not close it.</summary>
public sealed partial class PiggyBankPanel : EventPanel
{
    const int POP_UP_GAP_SECONDS = 30 * TimeParser.MINUTE;

    /// <summary>The picture of each tier.</summary>
    public readonly IReadOnlyList<Sprite> piggy_sprites =
        [Art.Get("events/piggy_1"), Art.Get("events/piggy_2"), Art.Get("events/piggy_3")];

    /// <summary>Times that the panel has opened unasked since the gap began; the opener counts them.</summary>
    public int show_times;

    TimeLeftText time_left_text = null!;
    TimeLeftText collect_time_left_text = null!;
    LastChanceStrip warning = null!;
    /// <summary>
    /// The bank as it was at the last SyncValues. The display and the breaking code both work from
    /// it, so the player receives what was shown.
    /// </summary>
    PiggyValue value;
    bool is_last_chance;
    /// <summary>
    /// Starts at 0, long past, so the first unchecked call begins a gap at once. OnFull sets it
    /// back for the same effect.
    /// </summary>
    int last_show_stamp;

    public static PiggyBankPanel instance => Singleton<PiggyBankPanel>.Instance!;

    public int coins => value.Goods.Coins;

    /// <summary>
    /// Never below 1, even before value has been read for the first time.
    /// </summary>
    public int current_tier => Math.Max(1, value.Tier);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<PiggyBankPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        collect_time_left_text = new TimeLeftText(Node.Require<Label>("collect_time_left_text"), always_seconds: true);
        warning = Node.GetInChildren<LastChanceStrip>();
        Node.OnClick("exit_button", ManagedExit);
        Node.OnClick("ok_button", ManagedExit);
        Node.OnClick("finish_button", ManagedExit);
        Node.OnClick("free_button", OnClickFree);
        Node.OnClick("buy_button", OnClickBuy);
    }

    /// <param name="check">Only ask, without beginning a new gap.</param>
    public bool CanShowPanelPopUp(bool check)
    {
        // The last chance qualifies by itself; otherwise the event must be running and the bank
        // full.
        bool last_chance = PiggyEvent.CanShowLastClaim();
        if (!last_chance && !(PiggyEvent.IsActive() && PiggyEvent.IsFull())) return false;

        int now = TimeParser.GetTimeStamp();
        // A stamp from the future, as after the clock was set back, would keep the gap from
        // ending.
        last_show_stamp = TimeParser.NotAfterNow(last_show_stamp);
        // A new gap begins more than 1800 seconds after the last, or at once on the last chance,
        // and clears the count. The panel may then open until the opener has counted a showing.
        if (!check && (last_chance || last_show_stamp + POP_UP_GAP_SECONDS < now)) (last_show_stamp, show_times) = (now, 0);
        return show_times <= 0;
    }

    /// <summary>A bank that has just filled opens at the next chance.</summary>
    public void OnFull() => last_show_stamp = 0;

    public void SyncValues() => value = PiggyValue.Current();

    public override void Show()
    {
        Festivities.Begin(this);
        Sync();
        base.Show();
    }

    public override void Hide()
    {
        Festivities.End(this);
        base.Hide();
    }

    /// <summary>
    /// Left empty to swallow the exit request. The real exit is the base method, which ManagedExit
    /// calls directly.
    /// </summary>
    public override void OnClickExitButton()
    {
    }

    public override void Step()
    {
        time_left_text.Show(PiggyEvent.GetSecondsLeft());
        collect_time_left_text.Show(PiggyEvent.GetFullSecondsLeft());
        base.Step();
    }

    void ManagedExit()
    {
        // On the last chance the first press only shows the warning. The second finds it shown,
        // records the last claim as seen and closes.
        if (is_last_chance && !warning.IsShown)
        {
            warning.Show();
            return;
        }
        if (is_last_chance) PiggyEvent.OnShowLastClaim();
        base.OnClickExitButton();
    }

    /// <summary>
    /// The warning is hidden so that the next exit warns again, and value is read before the two
    /// methods that depend on it. This also runs after the last tier is bought, to bring up the
    /// closing screen.
    /// </summary>
    void Sync()
    {
        is_last_chance = PiggyEvent.CanShowLastClaim();
        warning.Hide();
        SyncValues();
        SyncContents();
        SyncState();
    }

    void SyncContents()
    {
        // Tiers count from 1 and pictures from 0, so value.Tier must lie between 1 and 3 here.
        Node.Require<Image>("piggy").Sprite = piggy_sprites[value.Tier - 1];
        Node.Require<ProgressBar>("bar").Value = (float)coins / value.MaxCoins;
        Node.SetText("bar_coins_text", $"{coins}");
        Node.SetText("tier_text", $"{value.Tier}/{PiggyEvent.TIER_COUNT}");
        // OnClickBuy uses the same event id to choose the product, which keeps the price shown and
        // the product sold in step.
        Node.SetText("price_text", IAPPanel.item_prices[PiggyEvent.GetEventId()]);
        Node.SetText("boost3_text", EventTexts.MinutesToString(value.Goods.BoosterMinutes));
        Node.SetText("lives_text", EventTexts.MinutesToString(value.Goods.LivesMinutes));
        Node.SetText("moves_text", EventTexts.MinutesToString(value.Goods.MovesMinutes));
        ShowPart("label", value.Tier > 1);
        ShowPart("extras0", value.Tier == 1);
        ShowPart("extras1", value.Tier == 2);
        ShowPart("extras2", value.Tier == 3);
    }

    void SyncState()
    {
        // The other parts set below lie inside "saving", so once the last tier is taken they are
        // hidden with it, whatever their own state.
        bool claimed_all = PiggyEvent.DidPurchase(PiggyEvent.TIER_COUNT);
        ShowPart("claimed_all", claimed_all);
        ShowPart("saving", !claimed_all);

        // A breakable bank shows the free button on tier 1 and the buy button on later tiers; one
        // that cannot be broken yet shows only OK.
        ShowPart("free_button", value.CanBreak && value.Tier == 1);
        ShowPart("buy_button", value.CanBreak && value.Tier > 1);
        ShowPart("ok_button", !value.CanBreak);
        ShowPart("fill_text", !value.CanBreak);
        ShowPart("claim_text", value.CanBreak && !value.IsFull);
        ShowPart("full_text", value.IsFull);

        // Exactly one of the three time displays shows: the event's timer until the bank is full,
        // then the collecting timer, and the last chance badge once that has run out.
        bool is_late = PiggyEvent.GetFullSecondsLeft() <= 0;
        ShowPart("time_left_back", !value.IsFull);
        ShowPart("colect_time_left_back", value.IsFull && !is_late);
        ShowPart("last_chance_back", value.IsFull && is_late);
    }

    void ShowPart(string name, bool shown) => Node.Require(name).SetActive(shown);
}
