namespace Gleam.Game;

// Reading a level and setting everything up for it.
public sealed partial class QX_Game
{
    const string START_REPORTED_KEY = "lvlstartsend";
    const int TIMED_EXTRA_MOVES = 5;

    /// <summary>What the three pre-game boosters, timed boosters and win streak steps drop on the board.</summary>
    public static readonly int[] START_BOOSTERS =
        [QX_Object.TYPE_BOOSTER_HORZ, QX_Object.TYPE_BOOSTER_HORZ_VERT, QX_Object.TYPE_BOOSTER_AREA];

    static readonly int[] TIMED_START_BOOSTERS = [TimedBoosters.T_BOOST_1, TimedBoosters.T_BOOST_2, TimedBoosters.T_BOOST_3];

    /// <summary>The level that the next <see cref="Show"/> plays, and uses up.</summary>
    QX_LevelData? level_data;

    bool has_level;

    /// <summary>Collects the outcome of the level in play.</summary>
    public LevelResultData level_result_data { get; private set; } = new();

    public int win_streak_count { get; private set; }

    public int two_stars_score { get; set; } = 1000;

    public int three_stars_score { get; private set; } = 5000;

    /// <summary>The moves that every level gets on top of its file's budget; the first levels get the most.</summary>
    public static int ExtraMoves(int level) => Math.Clamp((150 - level) / 10, 10, 15);

    /// <summary>The share of its file's star scores that a level asks for.</summary>
    public static float StarFactor(int level) => level <= 10 ? 1 : Math.Min(level / 20f, 1);

    public override int LevelNumberToFileLevel(int level, out int repeat_times) => LevelFiles.FileNumber(level, out repeat_times);

    public override bool PrepareLevel(int level)
    {
        int file_number = LevelNumberToFileLevel(level, out int repeat_times);
        Log.Info($"file_level {file_number}");
        level_data = null;
        if (QX_LevelData.Load(file_number) is not { } data)
        {
            unopened_level = level;
            return false;
        }

        unopened_level = 0;
        SetLevelData(data, level, repeat_times);
        return true;
    }

    /// <summary>Prepares a level from data that is already read.</summary>
    public void SetLevelData(QX_LevelData data, int level, int repeat_times = 0)
    {
        level_data = data;
        level_number = level;
        data.max_moves -= LevelFiles.MoveCut(data.max_moves, repeat_times);
    }

    void Play()
    {
        if (level_data is not { } level)
        {
            has_level = false;
            game_over = true;
            return;
        }

        level_data = null;
        has_level = true;
        ResetPlay();
        AnnounceStart();
        Bind();
        SetGoals(level);
        StartBars();

        world.Create(Node, level);
        Cache();
        QueueStartBoosters();
        world.OnMoveMade();
        StartTutorials();
    }

    void ResetPlay()
    {
        CountOwedWin();
        timed_actions.Clear();
        moves_used = 0;
        game_over = last_fives_moves_sound = false;
        ResetIntro();
        ResetScore();
        ResetEnding();
        ResetTutorials();
        ResetFinger();
        ResetPull();
        ResetMerge();
        ResetCreationQueue();
        golden_flash.Stop();
        EndBottomBooster();
    }

    void AnnounceStart()
    {
        // The streak is read first, because the start event hides it until the level is won.
        win_streak_count = WinStreakEvent.Get().GetCurrentCount();

        bool is_new = level_number == PlayerData.GetMaxLevelCompleted() + 1;
        var start = new LevelResultData { level_number = level_number, is_max_level = is_new };
        level_start_handlers.Value?.Invoke(start);
        if (is_new && ManagedPrefs.GetInt(START_REPORTED_KEY, 0) < level_number)
        {
            ManagedPrefs.SetInt(START_REPORTED_KEY, level_number);
            PlayerData.SetLevelStartVersion(Connection.GetLevelSetVersion());
            SendLevelOverData(start, start: true);
        }

        level_result_data = new LevelResultData { level_number = level_number, is_max_level = is_new };
    }

    void SetGoals(QX_LevelData level)
    {
        objectives.Clear();
        objectives.AddRange(level.objectives.Where(objective => objective.type != QX_Node.T_NON));
        objectives_visual.Clear();
        objectives_visual.AddRange(objectives);

        int extra_moves = ExtraMoves(level_number);
        Log.Info($"moves add {extra_moves}");
        max_moves = level.max_moves + extra_moves;

        float star_factor = StarFactor(level_number);
        two_stars_score = (int)(star_factor * level.scores[0]);
        three_stars_score = (int)(star_factor * level.scores[1]);
    }

    void StartBars()
    {
        top_bar.OnPlay();
        top_bar.SetObjectives(objectives);
        ShowMovesLeft();
        bottom_bar.OnPlay();
        bottom_bar.Position();
    }

    void QueueStartBoosters()
    {
        if (TimedBoosters.IsActive(TimedBoosters.T_MOVES)) GiveExtraMoves(TIMED_EXTRA_MOVES);
        if (OutOfMovesPanel.TakeMovesForNextLevel() is > 0 and int bought) GiveExtraMoves(bought);
        for (int i = 0; i < START_BOOSTERS.Length; i++)
        {
            if (TimedBoosters.IsActive(TIMED_START_BOOSTERS[i])) add_boosters_type.Add(START_BOOSTERS[i]);
        }

        add_boosters_type.AddRange(START_BOOSTERS.Take(win_streak_count));
        SpendPreGameBoosters(LevelStartPanel.instance.booster_buttons_toggled);
    }

    /// <summary>Takes one booster from the player for each toggle that is on, queues it, and switches the toggle off.</summary>
    void SpendPreGameBoosters(IList<bool> toggles)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (!toggles[i]) continue;
            toggles[i] = false;
            add_boosters_type.Add(START_BOOSTERS[i]);
            PlayerData.AddPreGameBoosterCount(i, -1, false);
        }
    }

    void Bind()
    {
        UnBind();
        SceneChanger.Get().before_scene_change += UnBind;
        OutOfMovesPanel.OnBuyMoreMoves += OnBuyMoreMoves;
    }

    void UnBind()
    {
        SceneChanger.Get().before_scene_change -= UnBind;
        OutOfMovesPanel.OnBuyMoreMoves -= OnBuyMoreMoves;
    }
}
