namespace Gleam.Game;

// The win: a short celebration, the bonus that clears the board and cashes in the moves left, and the result.
// The win is owed from the moment that the last goal is met. Should the game be killed before its result is handed over, the next
// start hands it over as a tap on "Tap to skip" would have ended it: with the moves left cashed in, and what the board has scored.
public sealed partial class QX_Game
{
    const float BONUS_DELAY = 1.4f;
    const int SCORE_PER_MOVE_LEFT = 300;

    /// <summary>
    /// The fields of a kept win's record; the hooks' counts follow the last one, then the leagues' days, then the golden coins.
    /// </summary>
    const int KEPT_LEVEL = 0, KEPT_SCORE = 1, KEPT_STARS = 2, KEPT_MOVES = 3, KEPT_TUTORIAL = 4, KEPT_COUNTS = 5;

    const int KEPT_DAYS = KEPT_COUNTS + PlayHooks.COUNT_SLOTS;
    const int KEPT_GOLDEN = KEPT_DAYS + LeagueEvent.WIN_DAY_FIELDS;
    const int KEPT_FIELDS = KEPT_GOLDEN + 1;

    /// <summary>Keeps the bonus to a ripple: it stops for the frame once more than this much is going on.</summary>
    const int BONUS_PACE = 2;

    readonly List<QX_Object> bonus_targets = [];
    readonly int[] kept_fields = new int[KEPT_FIELDS];
    readonly int[] recorded_fields = new int[KEPT_FIELDS];
    float magic_time_delay_time;
    PendingGrant? kept_win;
    PendingGrant? owed_win_panel;
    string kept_record = "";
    int kept_moves;

    /// <summary>The level is won and its result is still to be handed over.</summary>
    public bool IsWinPending { get; private set; }

    public int Stars => StarsFor(score);

    void GameWin()
    {
        game_over = is_decided = IsWinPending = true;
        bottom_bar.Select(QX_GameBottomBar.NO_BOOSTER);
        level_result_data.moves_used = moves_used;
        magic_time_delay_time = BONUS_DELAY;

        if (IS_RECORDING) AddTimedAction(() => ShowEffect(ConfettiLayouts.Explosion, Camera.Position, View.WorldHeight), 1);
        else bottom_bar.tap_to_skip.SetActive(true);

        Character.Get().WinJump();
        QX_WinEffect.Get().Show();
        Audio.Play("qx_win_1");
        AddTimedAction(() => Audio.Play("qx_win_2"), 0.5f);
        if (kept_win is null) KeepWin();
    }

    int StarsFor(int points) => points >= three_stars_score ? 3 : points >= two_stars_score ? 2 : 1;

    /// <summary>
    /// The board settles for a moment before the win is declared; the win is owed already. Not so behind the offer of more moves,
    /// where a goal met counts only once the player plays on.
    /// </summary>
    void KeepMetGoals()
    {
        if (kept_win is null && !game_over && DidWin()) KeepWin();
    }

    /// <summary>A normal quit before the handover hands the win over at once, and so does a new level on this board.</summary>
    void KeepWin()
    {
        kept_moves = moves_used;
        kept_win = PendingGrants.Add(() => HandOverKeptWin(KeptFields()));
        kept_win.Follow(KeptRecord);
    }

    int[] KeptFields()
    {
        int kept_score = score + MovesLeft * SCORE_PER_MOVE_LEFT;
        kept_fields[KEPT_LEVEL] = level_result_data.level_number;
        kept_fields[KEPT_SCORE] = kept_score;
        kept_fields[KEPT_STARS] = StarsFor(kept_score);
        kept_fields[KEPT_MOVES] = kept_moves;
        kept_fields[KEPT_TUTORIAL] = tutorial_id;
        PlayHooks.ReadCounts(kept_fields.AsSpan(KEPT_COUNTS, PlayHooks.COUNT_SLOTS));
        LeagueEvent.ReadWinDays(kept_fields.AsSpan(KEPT_DAYS, LeagueEvent.WIN_DAY_FIELDS));
        kept_fields[KEPT_GOLDEN] = golden_item_collect;
        return kept_fields;
    }

    /// <summary>The bonus changes the score in most frames: the record is only written anew when it does.</summary>
    string KeptRecord()
    {
        var fields = KeptFields();
        if (kept_record.Length > 0 && fields.AsSpan().SequenceEqual(recorded_fields)) return kept_record;
        fields.CopyTo(recorded_fields, 0);
        return kept_record = PendingGrants.WinRecord(fields);
    }

    /// <summary>
    /// Counts a win from the fields of its record, or of an older record without the golden coins, or without the leagues' days
    /// too; false when they are not those of one. It gives what the win panel gives as it opens, and the golden panel before it.
    /// </summary>
    public static bool HandOverKeptWin(int[] fields)
    {
        if (fields.Length is not (KEPT_FIELDS or KEPT_GOLDEN or KEPT_DAYS)) return false;

        int level = fields[KEPT_LEVEL];
        var result = new LevelResultData
        {
            level_number = level,
            win = true,
            score = fields[KEPT_SCORE],
            stars = fields[KEPT_STARS],
            stars_delta = Math.Max(0, fields[KEPT_STARS] - PlayerData.GetLevelStars(level)),
            moves_used = fields[KEPT_MOVES],
            is_max_level = PlayerData.GetMaxLevelCompleted() < level,
        };
        PlayHooks.RestoreCounts(fields.AsSpan(KEPT_COUNTS, PlayHooks.COUNT_SLOTS));
        var days = fields.Length > KEPT_DAYS ? fields.AsSpan(KEPT_DAYS, LeagueEvent.WIN_DAY_FIELDS) : [];
        LeagueEvent.CountForDaysWon(days, () => CountWin(result, fields[KEPT_TUTORIAL]));
        GiveWhatTheWinPanelGives(level, result.is_max_level);
        if (fields.Length > KEPT_GOLDEN && fields[KEPT_GOLDEN] > 0) Prize.Grant(Prize.ID_COIN, fields[KEPT_GOLDEN], Prize.SIZE_SMALL);

        // At a start the map is told of play only once it is built, which comes later.
        LevelMap.last_played_level = level;
        LeadMapOn(result);
        return true;
    }

    void MagicTimeUpdate()
    {
        if (!IsWinPending) return;

        bool hurry = Input.Pressed;
        if (hurry) PlayerData.SetTapToSkipGamePressed(true);
        magic_time_delay_time = hurry ? 0 : magic_time_delay_time - Time.Delta;
        if (magic_time_delay_time > 0) return;

        bool is_clearing = ClearBoardForBonus(hurry);
        bool is_counting = CashInMoves(hurry);
        if (IS_RECORDING || !(is_clearing || is_counting)) HandOverWin();
    }

    /// <summary>Hits the next few objects, or all of them; true while anything is still going.</summary>
    bool ClearBoardForBonus(bool all_at_once)
    {
        // A hit may take its object off the world's list.
        bonus_targets.Clear();
        bonus_targets.AddRange(world.balls_in_game);

        int activity = 0;
        foreach (var obj in bonus_targets)
        {
            if (obj.main_type == QX_Object.TYPE_BRING_DOWN) continue;

            if (obj.hit_lock) activity++;
            else obj.Hit();

            if (obj.destroyed || obj.hit_lock) activity++;
            if (activity > BONUS_PACE && !all_at_once) break;
        }
        return activity > 0;
    }

    bool CashInMoves(bool all_at_once)
    {
        if (MovesLeft <= 0) return false;

        int moves = all_at_once ? MovesLeft : 1;
        moves_used += moves;
        score += moves * SCORE_PER_MOVE_LEFT;
        ShowMovesLeft();
        return true;
    }

    /// <summary>Before a new level on this board: a win still owed counts as a tap on skip would have ended it.</summary>
    void CountOwedWin()
    {
        kept_win?.Run();
        kept_win = null;
    }

    /// <summary>The win is handed over, or the level given up behind the offer of more moves with its goals met: nothing is owed.</summary>
    void ForgetKeptWin()
    {
        kept_win?.Cancel();
        kept_win = null;
    }

    void HandOverWin()
    {
        IsWinPending = false;
        ForgetKeptWin();

        var result = level_result_data;
        result.win = true;
        result.score = score;
        result.stars = Stars;
        result.stars_delta = Math.Max(0, Stars - PlayerData.GetLevelStars(level_number));
        result.is_max_level = IsNewLevel;

        CountWin(result, tutorial_id);
        bottom_bar.tap_to_skip.SetActive(false);
        OweWinPanel(result.level_number, result.is_max_level);

        if (golden_item_collect > 0) ShowGoldenPanel(result);
        else ShowWinPanel(result);
    }

    /// <summary>
    /// A golden level shows its panel first, which the player closes: until the win panel opens, what it gives is owed, so that a
    /// kill or a close in the meantime does not lose it. The golden panel owes its coins itself.
    /// </summary>
    void OweWinPanel(int level, bool is_new)
    {
        // The part of a panel that never opened, as when the board was given another level behind it, stays owed: a close or the
        // next start gives it, or the next win does here, before it owes its own.
        owed_win_panel?.Run();
        owed_win_panel = PendingGrants.Add(() => GiveWhatTheWinPanelGives(level, is_new), PendingGrants.WinPanelRecord(level, is_new));
    }

    /// <summary>The life that the level's start took, the piggy bank's part, and double tokens after a new win.</summary>
    public static void GiveWhatTheWinPanelGives(int level, bool is_new)
    {
        EarnDoubleTokens(level, is_new);
        LivesManager.AddOneLife();
        if (PiggyEvent.IsActive()) PiggyEvent.AddProgress(LevelStartPanel.PIGGY_PROGRESS_PER_WIN);
    }

    void ShowGoldenPanel(LevelResultData result)
    {
        GoldenLevelPanel.instance.SetCoins(golden_item_collect);
        PanelBase.AddAndPop(GoldenLevelPanel.instance);
        GoldenLevelPanel.instance.on_hide_action = () => ShowWinPanel(result);
    }

    static void CountWin(LevelResultData result, int tutorial)
    {
        StoreWin(result);
        AnnounceEnd(result);
        PlayerData.SetWonTutorial(tutorial, 1);
    }

    static void StoreWin(LevelResultData result)
    {
        int level = result.level_number;
        if (result.is_max_level) PlayerData.SetMaxLevelCompleted(level);
        PlayerData.SetLevelStars(level, Math.Max(PlayerData.GetLevelStars(level), result.stars));
        PlayerData.SetLevelScore(level, Math.Max(PlayerData.GetLevelScore(level), result.score));
    }

    /// <summary>The panel now gives what was owed of it, in the same frame: one commit holds the record or the gifts, never both.</summary>
    void ShowWinPanel(LevelResultData result)
    {
        owed_win_panel?.Cancel();
        owed_win_panel = null;
        var panel = LevelStartPanel.instance;
        panel.SetWinLevel(result.level_number, result.stars, result.score, result.is_max_level, CreateObjectiveIcons());
        PanelBase.AddAndPop(panel);
        EarnDoubleTokens(result.level_number, result.is_max_level);
    }

    static void EarnDoubleTokens(int level, bool is_new)
    {
        if (is_new && level > EventsManager.GetUnlockLevelCompleted()) PlayerData.SetIsDoubleTokens(true);
    }
}
