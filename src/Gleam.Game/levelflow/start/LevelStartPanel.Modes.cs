/*
 * Prepares the start panel for one of its layouts: a fresh start, a restart, a retry with help, or
 * a win. Each set-up first calls Enter, which switches the nodes and resets the shared fields, and
 * then overrides what differs. Offers are handed to RunAfterShow and check for themselves whether
 * they still apply.
 */
namespace Gleam.Game;

// The four set-ups, one of which precedes each opening.
public sealed partial class LevelStartPanel
{
    /// <summary>Up to this level the player is kept away from the map.</summary>
    const int LAST_MAPLESS_LEVEL = 2;

    public void SetStartLevel(int level)
    {
        // Enter has to come first, since it resets fields and nodes that the lines after it set.
        Enter(Mode.Start, level);
        AskForLives();
        try_show_interstitial = false;
        // Double tokens are shown only for a level not yet won: with 11 levels completed, level 12
        // qualifies and level 11 does not.
        strip_rows = new StripRows(DoubleTokens: PlayerData.GetMaxLevelCompleted() < level && PlayerData.GetIsDoubleTokens());
        stars.SetBest(PlayerData.GetLevelStars(level), fly_in: true);
        PrepareBoosterTutorial();
        RunAfterShow(OfferHardLevelHelp);
        piggy.SetActive(false);
    }

    public void SetRestartLevel(int level)
    {
        SetAfterLoss(Mode.Restart, level);
        // A player who cannot play for want of lives gets no interstitial here, whereas
        // SetRestartHelpLevel allows it regardless.
        try_show_interstitial = Lives.CanPlay;
    }

    public void SetRestartHelpLevel(int level)
    {
        SetAfterLoss(Mode.RetryHelp, level);
        try_show_interstitial = true;
    }

    /// <param name="is_max_level">The level had not been won before.</param>
    /// <param name="objectives">A fresh picture of each goal, which the panel keeps.</param>
    public void SetWinLevel(int level, int stars_count, int current_score, bool is_max_level, IReadOnlyList<Node> objectives)
    {
        Enter(Mode.Win, level);
        // Enter has set this to the level just won; after a win, Play leads to the next one.
        go_to_level = level + 1;
        // After levels 1 and 2 Play goes straight on; from level 3 it leads to the map, unless
        // force_no_map is set.
        on_play_go_to_map = level > LAST_MAPLESS_LEVEL && !force_no_map;
        try_show_interstitial = true;
        strip_rows = StripRows.AfterWin(is_max_level);

        Audio.Play("win_level");
        LivesManager.AddOneLife();
        // Depends on the choice made above, so it must not move before it.
        if (!on_play_go_to_map) StandInForMap(level, is_max_level);
        if (is_max_level && level == EventsManager.GetUnlockLevelCompleted()) Connection.Get().SyncLocalPlayerState();

        // Overrides Enter, which hides this parent when the stored top score is 0.
        Node.Require("top_score_parent").SetActive(true);
        Node.SetText("current_score_text", $"Score: {current_score}");
        stars.SetWon(stars_count);
        Node.GetInChildren<ObjectiveRow>().Show(objectives);
        if (PiggyEvent.IsActive()) FeedPiggy();
    }

    /// <summary>
    /// What both layouts after a loss share; the callers add only their rule for the interstitial.
    /// </summary>
    void SetAfterLoss(Mode layout, int level)
    {
        Enter(layout, level);
        AskForLives();
        strip_rows = new StripRows(Vip: true);
        stars.SetBest(PlayerData.GetLevelStars(level), fly_in: false);
        SyncRetryHelp();
        RunAfterShow(OfferHelpAfterLoss);
        piggy.SetActive(false);
    }

    /// <summary>
    /// Leaves no trace of the previous opening: the target level, the way to the map and any
    /// delayed action are all reset.
    /// </summary>
    void Enter(Mode layout, int level)
    {
        mode = layout;
        current_level = go_to_level = level;
        on_play_go_to_map = false;
        on_show_finish_delayed = null;

        // The help node is both a frame and a part, and Union keeps it from being handled twice.
        // For a start, the big frame and the boosters go on and the other nodes off.
        foreach (string name in Mode.FRAMES.Union(Mode.PARTS)) Node.Require(name).SetActive(name == mode.Frame || name == mode.Part);
        stars.Node.SetActive(mode != Mode.RetryHelp);
        // The retry layout gets null, which makes StepFinger return at once.
        active_play_button = mode == Mode.RetryHelp ? null : Node.Require(mode.Part).Require("play_button");

        int top_score = PlayerData.GetLevelScore(level);
        Node.Require("top_score_parent").SetActive(top_score > 0);
        Node.SetText("top_score_text", $"Top Score: {top_score}");
    }

    static void AskForLives()
    {
        // The stored lives are asked for only when none are left.
        if (LivesManager.GetLivesLeft() == 0) LivesStoragePanel.GetLivesData();
    }

    /// <summary>Does what the map would have done between two levels, since Play will skip it.</summary>
    static void StandInForMap(int level, bool is_new)
    {
        TreasureHuntEvent.Get().TryStartEvent(PlayerData.GetMaxLevelCompleted());
        // Only a first win of the early levels moves the map's markers: winning level 2 sets them
        // to 2 and 3. A later level that skips the map through force_no_map leaves them alone.
        if (is_new && level <= LAST_MAPLESS_LEVEL) (LevelMap.last_played_level, LevelMap.avatar_next_level) = (level, level + 1);
    }

    void OfferHardLevelHelp()
    {
        // Checked when the delayed action runs, as another panel may have become the current one
        // by then.
        if (IsCurrent && HardLook.IsHard(current_level)) HardLevelOfferPanel.instance.TryShow();
    }

    void OfferHelpAfterLoss()
    {
        if (IsCurrent) DontGiveUpOfferPanel.instance.TryShow();
    }

    /// <summary>A layout: the frame and the part that it shows, and the number under which its finger hint is stored.</summary>
    sealed record Mode(string Frame, string Part, int FingerId)
    {
        const string BIG = "panel_back_big";
        const string SMALL = "panel_back_small";
        const string BOOSTERS = "boosters_parent";
        const string WIN = "win_parent";
        const string HELP = "retry_plus_help_parent";

        public static readonly IReadOnlyList<string> FRAMES = [BIG, SMALL, HELP];
        public static readonly IReadOnlyList<string> PARTS = [BOOSTERS, WIN, HELP];

        /// <summary>
        /// Start and Restart share their frame and part. Records compare by value, so the finger
        /// number is also what keeps the two unequal.
        /// </summary>
        public static readonly Mode Start = new(BIG, BOOSTERS, FingerId: 2);
        public static readonly Mode Restart = new(BIG, BOOSTERS, FingerId: 1);
        public static readonly Mode RetryHelp = new(HELP, HELP, FingerId: 1);
        public static readonly Mode Win = new(SMALL, WIN, FingerId: 0);
    }
}
