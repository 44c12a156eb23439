namespace Gleam.Game;

/// <summary>Offers to play on when the moves are spent: for free at first, then for more coins each time, or for a video.</summary>
public sealed partial class OutOfMovesPanel : PanelBase
{
    public const int MOVES = 5;
    public const int VIDEO_MOVES = 3;

    const int BASE_PRICE = 100;
    const int FIRST_PAID_LEVEL = 20;

    /// <summary>Until it has been bought this often, the continue that refills the lives is offered to everyone.</summary>
    const int REFILL_DEALS_FOR_ALL = 2;

    /// <summary>The boosters that come with the moves, by the number of continues already paid for in the level.</summary>
    public static readonly IReadOnlyList<(int Rockets, int Crosses, int Bombs)> BOOSTERS =
        [(0, 0, 0), (1, 0, 0), (1, 1, 0), (1, 1, 1), (2, 2, 2)];

    static readonly StoredInt free_moves_used = new("free_moves");
    static readonly StoredInt last_video_time = new("oomvs");
    static readonly StoredInt losses_in_a_row = new("oomlc");
    static readonly StoredInt moves_for_next_level = new("oombm");
    static readonly RunLocal<Answer?> listeners = new();

    /// <summary>The continues by video in the level being played.</summary>
    public int video_times;

    readonly HangingBanner banner = new(IAPEvent.MOVES_OFFER, IAPPromotionBanner.TYPE.MOVES);
    Node reg_panel = null!;
    Node video_panel = null!;
    Node active_panel_back = null!;
    TimeLeftText time_left_text = null!;
    int current_price = -1;
    int repeat_times;

    /// <param name="moves">None means giving up.</param>
    /// <param name="video">Nothing was paid, so the next continue costs no more than this one.</param>
    public delegate void Answer(int moves, int rockets, int crosses, int bombs, bool video);

    public static event Answer? OnBuyMoreMoves
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static OutOfMovesPanel instance => Singleton<OutOfMovesPanel>.Instance!;

    /// <summary>Hands the level moves that were bought elsewhere.</summary>
    public static void RaiseOutOfMoves(int moves) => listeners.Value?.Invoke(moves, 0, 0, 0, video: false);

    /// <summary>
    /// Moves that were paid for reach the level that waits for them; when the game closes first, or no level waits, they are
    /// kept for the next level that starts.
    /// </summary>
    public static void GiveBoughtMoves(int moves)
    {
        if (!PendingGrants.IsQuitting && listeners.Value is not null) RaiseOutOfMoves(moves);
        else moves_for_next_level.Value += moves;
    }

    /// <summary>The bought moves that a level starting now gets, which are then no longer kept.</summary>
    public static int TakeMovesForNextLevel()
    {
        int moves = moves_for_next_level.Value;
        moves_for_next_level.Value = 0;
        return moves;
    }

    public static void OnMaxLevelEnd(bool win) => losses_in_a_row.Value = win ? 0 : losses_in_a_row.Value + 1;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<OutOfMovesPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        reg_panel = active_panel_back = Node.Require("panel_back");
        video_panel = Node.Require("panel_back_v");
        foreach (var layout in (Node[])[reg_panel, video_panel])
        {
            layout.OnClick("okay_button", OnClickBuyMoreMoves);
            layout.OnClick("exit_button", OnClickExitButton);
        }

        Node.OnClick("video_button", OnClickVideo);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        LevelMapGameBase.Get().BindOutOfMovesPanel();
    }

    /// <param name="repeat_times_p">The continues that were paid for in this level.</param>
    /// <param name="near_win">The few things that are left to collect, or -1.</param>
    public void SetUp(int repeat_times_p, int near_win)
    {
        ResetWarnings(near_win);
        repeat_times = Math.Min(repeat_times_p, BOOSTERS.Count - 1);
        bool is_free = free_moves_used.Value == 0 || LevelMapGameBase.level_number < FIRST_PAID_LEVEL;
        current_price = is_free ? 0 : BASE_PRICE * (1 + repeat_times);

        active_panel_back = !is_free && SDKManager.Get().HasRewardVideo(false) ? video_panel : reg_panel;
        reg_panel.SetActive(active_panel_back == reg_panel);
        video_panel.SetActive(active_panel_back == video_panel);
        active_panel_back.SetText("coin_text", $"{current_price}");
        active_panel_back.Require("free_parent").SetActive(is_free);
        active_panel_back.Require("paid_parent").SetActive(!is_free);

        bool refills_lives = !is_free && repeat_times_p == 0 && LivesManager.GetLivesLeft() == 0 && OpenRefillDeal();
        Node.Require("s0h").SetActive(refills_lives);
        for (int state = 0; state < BOOSTERS.Count; state++) Node.Require($"s{state}").SetActive(state == repeat_times && !refills_lives);
    }

    public override void Show()
    {
        BottomSync();
        HardLook.Apply(Node, HardLook.IsHard(LevelMapGameBase.level_number));
        base.Show();
    }

    // No mascot on the title here, unlike the other popups: it would stand over the top bar's goals, which the player
    // weighs the offer against.
    public override void OnShowFinish() => banner.TryShowPromotion();

    public override void Hide()
    {
        base.Hide();
        banner.Hide();
    }

    public override void Step()
    {
        if (OutOfMovesEvent.IsActive()) time_left_text.Show(OutOfMovesEvent.GetSecondsLeft());
        base.Step();
    }

    public override void LateStep()
    {
        float edge = active_panel_back.WorldRect.Min.Y;
        banner.HangUnder(streak_sheet.Node.ActiveSelf ? MathF.Min(edge, streak_sheet.Node.WorldRect.Min.Y) : edge);
    }

    /// <returns>Whether a continue that is paid for now also refills the lives.</returns>
    static bool OpenRefillDeal()
    {
        OutOfMovesEvent.Sync(OutOfMovesEvent.GetTotalPurchasedCount() < REFILL_DEALS_FOR_ALL || !Purse.Covers(OutOfLivesPanel.fill_cost));
        return OutOfMovesEvent.IsActive();
    }

    void OnClickBuyMoreMoves()
    {
        free_moves_used.Value = 1;
        Audio.Play("click");
        if (!Purse.Covers(current_price))
        {
            OfferCoins();
            return;
        }

        var (rockets, crosses, bombs) = BOOSTERS[repeat_times];
        listeners.Value?.Invoke(MOVES, rockets, crosses, bombs, video: current_price == 0);
        Purse.Pay(current_price);
        Pop(canvas_id);

        if (LivesManager.GetLivesLeft() > 0 || !OutOfMovesEvent.IsActive()) return;
        OutOfMovesEvent.OnPurchase();
        LivesManager.FillLives();
    }

    void OfferCoins()
    {
        var offer = OutOfMovesSpecialOfferPanel.instance;
        LevelStartPanel.StartBombard(offer, offer.IsOnOffer, IsRescued, Finish);

        bool IsRescued() => PlayerData.GetCoins() > current_price || QX_Game.instance.MovesLeft > 0;

        void Finish()
        {
            if (Purse.Covers(current_price)) AddAndPop(this);
            else IAPPanel.AddAndShow(this);
        }
    }

    void OnClickVideo()
    {
        Audio.Play("click");
        SDKManager.Get().ShowRewardVideo(ContinueForVideo);
        SDKManager.Get().LogEvent("rv_out_of_moves");
    }

    void ContinueForVideo()
    {
        if (listeners.Value is not { } answer) return;

        video_times++;
        answer(VIDEO_MOVES, 0, 0, 0, video: true);
        Pop(canvas_id);
        last_video_time.Value = TimeParser.GetTimeStamp();
        losses_in_a_row.Value = 0;
    }
}
