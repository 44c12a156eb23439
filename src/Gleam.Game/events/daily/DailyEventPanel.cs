/*
 * Draws the stored day, score and last claimed gift into the popup's named nodes, and keeps little
 * state itself, chiefly the day it last drew. Init must come first, as it registers the instance
 * and binds both buttons. Show, and Step after a change of day, redraw through Sync. Either button
 * ends in OnClickExitButton, which opens one reached gift per call or closes the panel.
 */
namespace Gleam.Game;

/// <summary>Shows the day's goal and its bar. Each try to leave opens the next reached gift, until none is left.</summary>
public sealed class DailyEventPanel : PanelBase
{
    /// <summary>The look of each gift, from the first.</summary>
    public static readonly IReadOnlyList<int> GIFT_LOOKS = [13, 11, 10, 4];

    const string PRIZE_SOURCE = "daily_event";
    const float LEAST_FILL = 0.1f;

    static readonly Dictionary<DailyEvent.TYPE, string> goal_phrases = new()
    {
        [DailyEvent.TYPE.BOOSTER_3] = "Collect Disco",
        [DailyEvent.TYPE.RED] = "Collect Red Balls",
        [DailyEvent.TYPE.STARS] = "Collect Stars",
        [DailyEvent.TYPE.BOOSTER_1] = "Collect Rockets",
        [DailyEvent.TYPE.BLUE] = "Collect Blue Balls",
        [DailyEvent.TYPE.LEVELS] = "Win Levels",
        [DailyEvent.TYPE.GREEN] = "Collect Green Balls",
    };

    TimeLeftText time_left_text = null!;
    int shown_day;

    public static DailyEventPanel instance => Singleton<DailyEventPanel>.Instance!;

    static DailyEvent Daily => DailyEvent.Get();

    /// <summary>Each gift takes a quarter of the bar, however far apart the thresholds are.</summary>
    public static float GetFill(int score, IReadOnlyList<int> thresholds)
    {
        if (score <= 0) return 0;
        // The loop stops at 3, so passed + 1 stays inside the five thresholds even for a full bar.
        // With 0, 1200 and 3100 as the first thresholds, a score of 2150 has passed 1 and lies
        // halfway to the next: (1 + 0.5) / 4 = 0.375.
        int passed = 0;
        while (passed < DailyEvent.GIFT_COUNT - 1 && score >= thresholds[passed + 1]) passed++;
        float along = Mathf.InverseLerp(thresholds[passed], thresholds[passed + 1], score);
        // The floor holds the bar at 0.1 until 40% of the first quarter is earned, for example 480
        // of 1200.
        return MathF.Max(LEAST_FILL, (passed + along) / DailyEvent.GIFT_COUNT);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<DailyEventPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        Node.OnClick("claim_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void Step()
    {
        // DailyEvent.TryReset stores a new id along with a zero score, so goal, thresholds and
        // circles must be redrawn together.
        if (shown_day != PlayerData.GetDailyEventID()) Sync();
        time_left_text.Show(Daily.GetSecondsLeft());
        base.Step();
    }

    public override void OnClickExitButton()
    {
        if (Daily.GetClaimIDX() is > 0 and var gift) OpenGift(gift);
        else base.OnClickExitButton();
    }

    static List<Prize> DrawPrizes(int gift) => gift < DailyEvent.GIFT_COUNT
        ? [Prize.GetRandomSmallPrize(PRIZE_SOURCE)]
        : [Prize.GetRandomBigPrize(PRIZE_SOURCE, [Prize.ID_COIN]), Prize.GetRandomBigPrize(PRIZE_SOURCE, [Prize.ID_LIVES])];

    void OpenGift(int gift)
    {
        Audio.Play("click");
        GiftAnimObj.Get().ShowOver(GIFT_LOOKS[gift - 1], Node.Require($"gift{gift}"));
        // Recorded before the gift is presented, so GetClaimIDX already looks past it: after gift
        // 1 it answers 2 or 0.
        PlayerData.SetDailyEventLastClaimedIDX(gift);

        // The panel comes back after the gift, so whatever waits for it to close must go on waiting.
        var after_closing = on_hide_action;
        on_hide_action = null;
        Add(this);
        GiftCollectPanel.instance.Present(DrawPrizes(gift));
        // Put back only after Present returns, so a hide during that call finds no action to run.
        on_hide_action = after_closing;

        LevelMapHud.instance?.daily_event_button.Sync(0);
    }

    void Sync()
    {
        shown_day = PlayerData.GetDailyEventID();
        var thresholds = Daily.GetMaxCounts();
        int score = PlayerData.GetDailyEventScore();
        for (int gift = 1; gift <= DailyEvent.GIFT_COUNT; gift++)
        {
            Node.Require($"gift{gift}").Require("circle").SetActive(PlayerData.GetDailyEventLastClaimedIDX() >= gift);
            Node.SetText($"d{gift}", $"{thresholds[gift]}");
        }
        Node.Require<Image>("c_icon").Sprite = EventIcons.DailyGoal(Daily.cur_type);
        Node.SetText("description_text", $"{goal_phrases[Daily.cur_type]} to fill the bar and win gifts and prizes!");
        Node.Require<ProgressBar>("bar").Value = GetFill(score, thresholds);
        // The shown number stops at the last threshold, 16400 for balls, while the stored score
        // can go on growing.
        Node.SetText("cur_count_text", $"{Math.Min(score, thresholds[^1])}");
        Node.SetText("claim_text", Daily.GetClaimIDX() > 0 ? "Claim" : "Close");
    }
}
