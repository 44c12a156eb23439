namespace Gleam.Game;

// The win: a short celebration, the bonus that clears the board and cashes in the moves left, and the result.
public sealed partial class QX_Game
{
    const float BONUS_DELAY = 1.4f;
    const int SCORE_PER_MOVE_LEFT = 300;

    /// <summary>Keeps the bonus to a ripple: it stops for the frame once more than this much is going on.</summary>
    const int BONUS_PACE = 2;

    readonly List<QX_Object> bonus_targets = [];
    float magic_time_delay_time;

    /// <summary>The level is won and its result is still to be handed over.</summary>
    public bool IsWinPending { get; private set; }

    public int Stars => score >= three_stars_score ? 3 : score >= two_stars_score ? 2 : 1;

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

    void HandOverWin()
    {
        IsWinPending = false;
        var result = level_result_data;
        result.win = true;
        result.score = score;
        result.stars = Stars;
        result.stars_delta = Math.Max(0, Stars - PlayerData.GetLevelStars(level_number));
        result.is_max_level = IsNewLevel;

        StoreWin(result);
        AnnounceEnd();
        PlayerData.SetWonTutorial(tutorial_id, 1);
        bottom_bar.tap_to_skip.SetActive(false);

        if (golden_item_collect > 0) ShowGoldenPanel(result);
        else ShowWinPanel(result);
    }

    void ShowGoldenPanel(LevelResultData result)
    {
        GoldenLevelPanel.instance.SetCoins(golden_item_collect);
        PanelBase.AddAndPop(GoldenLevelPanel.instance);
        GoldenLevelPanel.instance.on_hide_action = () => ShowWinPanel(result);
    }

    static void StoreWin(LevelResultData result)
    {
        int level = result.level_number;
        if (result.is_max_level) PlayerData.SetMaxLevelCompleted(level);
        PlayerData.SetLevelStars(level, Math.Max(PlayerData.GetLevelStars(level), result.stars));
        PlayerData.SetLevelScore(level, Math.Max(PlayerData.GetLevelScore(level), result.score));
    }

    void ShowWinPanel(LevelResultData result)
    {
        var panel = LevelStartPanel.instance;
        panel.SetWinLevel(result.level_number, result.stars, result.score, result.is_max_level, CreateObjectiveIcons());
        PanelBase.AddAndPop(panel);
        if (result.is_max_level && result.level_number > EventsManager.GetUnlockLevelCompleted()) PlayerData.SetIsDoubleTokens(true);
    }
}
