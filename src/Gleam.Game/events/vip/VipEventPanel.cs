/*
 * Runs the main view of the VIP pass: the progress bar, the upcoming prizes, the list of stages
 * and the claiming of prizes. Sync redraws all of it from VipEvent and hands the same progress to
 * the offer half of the class, which decides whether to open by itself. Step keeps the countdown
 * and the offer's delay going and syncs again when the week changes. Claims from a row and from
 * the exit button both end in OnClickClaim.
 */
namespace Gleam.Game;

/// <summary>The VIP pass's stages with their two tracks. Each try to leave claims the next waiting prize.</summary>
public sealed partial class VipEventPanel : EventPanel
{
    const int STAGES_ABOVE_CURRENT = 3;
    const float SCROLL_PER_STAGE = 0.065f;

    TimeLeftText time_left_text = null!;
    ScrollView scroll_view = null!;
    RecycledList stages = null!;
    /// <summary>
    /// The week ID at the last Sync. Step compares it with the stored one to notice that VipEvent
    /// has wiped the pass while the panel is in use.
    /// </summary>
    int shown_week;

    public static VipEventPanel instance => Singleton<VipEventPanel>.Instance!;

    static VipEvent Pass => VipEvent.Get();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<VipEventPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), with_days: true) { SecondsBelow = TimeParser.DAY };
        scroll_view = Node.Require<ScrollView>("scroll_view");
        stages = RecycledList.In(scroll_view, new RowKind(VipStageRow.HEIGHT, VipStageRow.Build, FillStage), gap: 10);
        Node.Require("body").OnClick("exit_button", OnClickExitButton);
        InitOffer();
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void Step()
    {
        if (shown_week != PlayerData.GetVipEventID()) Sync();
        time_left_text.Show(Pass.GetSecondsLeft());
        StepOffer();
        base.Step();
    }

    /// <summary>
    /// Handles one layer for each click: nothing during a purchase, then closing the offer, then
    /// one claim, and only then leaving. GetNextClaim skips the VIP track for players without the
    /// pass, so leaving never leads them into the offer.
    /// </summary>
    public override void OnClickExitButton()
    {
        if (OfferPurchase.IsBusy) return;
        if (offer_panel.ActiveSelf) offer_panel.SetActive(false);
        else if (Pass.GetNextClaim() is var (stage, vip)) OnClickClaim(stage, vip);
        else base.OnClickExitButton();
    }

    /// <summary>The prizes that the current stage holds for this player, with coins and with lives added up.</summary>
    static List<PrizeRecipe> GetUpcomingPrizes(int stage)
    {
        var merged = new List<PrizeRecipe>();
        foreach (var prize in VipPrizes.Of(stage, false).Concat(Pass.BoughtVip() ? VipPrizes.Of(stage, true) : []))
        {
            // Only coins and lives merge; other kinds give -1 and stay separate entries. Free
            // coins of 100 and VIP coins of 50 become one entry of 150 in the first one's place.
            int same = prize.Kind is Prize.ID_COIN or Prize.ID_LIVES ? merged.FindIndex(other => other.Kind == prize.Kind) : -1;
            if (same < 0) merged.Add(prize);
            else merged[same] = prize with { Amount = prize.Amount + merged[same].Amount };
        }
        return merged;
    }

    void OnClickClaim(int stage, bool vip)
    {
        if (!IsCurrent) return;
        // A click on a VIP prize without the pass leads to the offer and claims nothing.
        if (vip && !Pass.BoughtVip())
        {
            OpenOffer();
            return;
        }
        if (Pass.GetClaimedLevel(stage, vip)) return;

        Audio.Play("click");
        // The claim is stored before the gift opens, so a second click stops at the check above
        // and cannot grant the prize again.
        Pass.SetClaimedLevel(stage, vip);
        ShowPlainGift(Camera.Position);
        OpenGiftOnTop(Pass.GetPrizeByLevel(stage, vip));
        SyncList();
        LevelMapHud.instance?.vip_event_button.Sync();
    }

    void Sync()
    {
        shown_week = PlayerData.GetVipEventID();
        var progress = Pass.GetProgress();
        Node.Require("vip_text").SetActive(!Pass.BoughtVip());
        Node.Require("info_text").SetActive(Pass.BoughtVip());
        SyncBar(progress);

        SyncList();
        // Leaves earlier stages in view above the current one. Stages up to 3 stay at the top,
        // stage 10 scrolls to 0.455 of the range, and from stage 19 the clamp holds it at the end.
        scroll_view.ScrollTo(scroll_view.MaxOffset * Mathf.Clamp01((progress.Stage - STAGES_ABOVE_CURRENT) * SCROLL_PER_STAGE));
        SyncOffer(progress);
    }

    void SyncBar(VipProgress progress)
    {
        // A complete pass has no next stage to measure against, so the bar is set full and its
        // numbers are blanked.
        Node.Require<ProgressBar>("bar").Value = progress.IsComplete ? 1 : progress.Fraction;
        Node.SetText("bar_text", progress.IsComplete ? "" : $"{progress.Points}/{progress.Needed}");
        Node.Require("all_reached").SetActive(progress.IsComplete);
        var upcoming = GetUpcomingPrizes(progress.Stage).ConvertAll(prize => prize.Build(VipEvent.PRIZE_SOURCE));
        VipEventPanelLayout.ShowUpcoming(Node.Require("end"), upcoming);
    }

    void SyncList() => stages.Show(VipEvent.STAGE_COUNT);

    /// <summary>
    /// List rows count from 0 and stages from 1, hence index + 1 for both the content and the
    /// claim.
    /// </summary>
    void FillStage(Node row, int index) => VipStageRow.Fill(row, index + 1, vip => OnClickClaim(index + 1, vip));
}
