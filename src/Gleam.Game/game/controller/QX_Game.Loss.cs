namespace Gleam.Game;

// Out of moves: playing on, giving up or quitting; and the reports of every ending.
public sealed partial class QX_Game
{
    const float BOUGHT_BOOSTERS_DELAY = 0.5f;

    /// <summary>A level that is left after fewer moves does not count as a try.</summary>
    const int MOVES_OF_A_TRY = 5;

    /// <summary>The level is won, lost or quit. Popups that were opened before that can no longer change its ending.</summary>
    bool is_decided;

    static bool IsNewLevel => PlayerData.GetMaxLevelCompleted() < level_number;

    /// <summary>The answer to the offer of more moves; no moves means giving up.</summary>
    public void OnBuyMoreMoves(int amount, int rockets, int crosses, int bombs, bool video)
    {
        if (is_decided) return;
        if (amount <= 0)
        {
            GameLose();
            return;
        }

        world.dont_reduce_ease_count = Math.Max(world.dont_reduce_ease_count, 1);
        if (video) out_of_moves_count--;
        game_over = false;
        level_result_data.bought_moves++;
        AddMoves(amount);

        add_booster_delay = BOUGHT_BOOSTERS_DELAY;
        add_boosters_type.AddRange(Enumerable.Repeat(QX_Object.TYPE_BOOSTER_HORZ, rockets));
        add_boosters_type.AddRange(Enumerable.Repeat(QX_Object.TYPE_BOOSTER_HORZ_VERT, crosses));
        add_boosters_type.AddRange(Enumerable.Repeat(QX_Object.TYPE_BOOSTER_AREA, bombs));

        // The last goal may have been met behind the popup, and then no tap would ever ask for the check.
        AddCheckGameEndTime(END_CHECK_AFTER_GOAL);
    }

    public void GameLose() => EndWithoutWin(quit: false);

    public override void GameQuitRestart() => EndWithoutWin(quit: true);

    void ResetEnding()
    {
        is_decided = IsWinPending = false;
        check_game_end_time = 0;
        out_of_moves_count = 0;
    }

    void EndWithoutWin(bool quit)
    {
        if (is_decided) return;
        game_over = is_decided = true;
        ForgetKeptWin();
        bottom_bar.Select(QX_GameBottomBar.NO_BOOSTER);
        PlayerData.SetIsDoubleTokens(false);

        var result = level_result_data;
        (result.restart, result.lose) = (quit, !quit);
        result.is_max_level = IsNewLevel;
        result.moves_used = moves_used;
        AnnounceEnd(result);
        LevelStartPanel.instance.SetRestartLevel(level_number);
        PanelBase.AddAndPop(LevelStartPanel.instance);
    }

    static void AnnounceEnd(LevelResultData result)
    {
        level_end_handlers.Value?.Invoke(result);
        SendLevelOverData(result, start: false);
    }

    /// <summary>Tells analytics of every start and end, and the server of those on the player's newest level.</summary>
    static void SendLevelOverData(LevelResultData data, bool start)
    {
        if (PlayerData.GetLevelStartVersion() != Connection.GetLevelSetVersion()) return;

        int tries = PlayerData.GetTrysToWin();
        SDKManager.Get().LogEventLevelOver(data.level_number, data.win, tries, data.moves_used, data.score);
        if (!data.is_max_level) return;

        if (start)
        {
            PlayerData.SetTrysToWin(0);
            Report(moves: 0, score: 0, tries: 0);
        }
        else if (data.win)
        {
            Report(data.moves_used, data.score, tries);
            PlayerData.SetTrysToWin(0);
        }
        else if (data.moves_used >= MOVES_OF_A_TRY)
        {
            Report(moves: 0, score: 0, tries: 0);
            PlayerData.SetTrysToWin(tries + 1);
        }

        void Report(int moves, int score, int tries) =>
            Connection.Get().SendLevelOver(data.level_number, start, data.win, moves, score, tries, data.is_max_level, null);
    }
}
