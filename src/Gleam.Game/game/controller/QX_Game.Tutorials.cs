namespace Gleam.Game;

// Which tutorial a level shows, and the guidance of the first two levels.
public sealed partial class QX_Game
{
    const int BASICS_LEVEL = 1;
    const int MERGING_LEVEL = 2;
    const int BASICS_TUTORIAL = 1;
    const int GOALS_TUTORIAL = 13;
    const float GOALS_TUTORIAL_DELAY = 1;
    const int GOALS_TUTORIAL_MIN_MOVES = 3;
    const float GATHERING_FORCE = 10;

    /// <summary>Levels that repeat a tutorial whether or not the player has seen it.</summary>
    static readonly IReadOnlyDictionary<int, int> REMINDER_TUTORIALS =
        new Dictionary<int, int> { [15] = 11, [22] = 11, [16] = 3, [27] = 3, [18] = 5, [32] = 5 };

    /// <summary>The balls that the merging level wants tapped first.</summary>
    List<ObjectHandle> guided_balls = [];

    ObjectHandle? guided_rocket;
    Node level_2_tut_obj = null!;
    bool force_show_tutorial;
    bool goal_color_taken;
    bool tut_13_showed;
    float tut_13_time;

    public int tutorial_id { get; private set; }

    public void SetTutorialId(int id, bool force)
    {
        if (force || PlayerData.GetWonTutorial(id) == 0) tutorial_id = id;
    }

    void TryShowTutorial()
    {
        if (level_number == MERGING_LEVEL)
        {
            level_2_tut_obj.SetActive(true);
            finger_time = FINGER_RETRY_TIME;
        }

        if (tutorial_id == 0) tutorial_id = BASICS_TUTORIAL;
        if (force_show_tutorial || PlayerData.GetWonTutorial(tutorial_id) == 0) tutorial_manager.ShowTutorial(tutorial_id);
    }

    /// <summary>
    /// The merging level insists on its marked group and then on the cross, but only while there is one to tap:
    /// a hammer or dynamite may have done away with it.
    /// </summary>
    public bool TutorialAllows(QX_Object picked)
    {
        if (level_number != MERGING_LEVEL) return true;
        return moves_used switch
        {
            0 => StillOnBoard(guided_balls).Contains(picked) || !HasGuidedGroup(),
            1 => picked.main_type == QX_Object.TYPE_BOOSTER_HORZ_VERT || !IsCrossComing(),
            _ => true,
        };
    }

    /// <summary>The two colours that the first level collects.</summary>
    static bool IsBasicsGoalColor(QX_Object obj) => obj.sub_type is 2 or 3;

    bool HasGuidedGroup() =>
        StillOnBoard(guided_balls).OfType<QX_ColorBall>().Any(ball => ball.CanUseForMatch && FindGroup(ball).Count >= MIN_GROUP);

    bool IsCrossComing() =>
        IsPulling
        || world.boosters_in_game.Exists(booster => booster.hit_lock || booster.main_type == QX_Object.TYPE_BOOSTER_HORZ_VERT);

    void ResetTutorials()
    {
        tutorial_id = 0;
        goal_color_taken = tut_13_showed = false;
        tut_13_time = 0;
        tutorial_manager.Node.SetActive(false);
        level_2_tut_obj.SetActive(false);
    }

    void StartTutorials()
    {
        guided_balls = world.tut_2_balls.ConvertAll(ball => ball.Handle);
        guided_rocket = world.tut_2_booster?.Handle;
        force_show_tutorial = REMINDER_TUTORIALS.TryGetValue(level_number, out int reminder);
        if (force_show_tutorial) tutorial_id = reminder;
    }

    void NoteGoalColor(QX_Object taken) => goal_color_taken |= level_number == BASICS_LEVEL && IsBasicsGoalColor(taken);

    /// <summary>The guidance of the merging level ends with its second move.</summary>
    void OnTutorialMove()
    {
        if (level_number != MERGING_LEVEL || moves_used != 1) return;
        level_2_tut_obj.SetActive(false);
        HideFinger();
    }

    void TutorialUpdate()
    {
        if (goal_color_taken && !tut_13_showed && MovesLeft >= GOALS_TUTORIAL_MIN_MOVES) CountDownToGoalsTutorial();
        if (moves_used == 0 && guided_rocket is { IsOnBoard: true } rocket) GatherGuidedBalls(rocket.Object.Position);
    }

    void CountDownToGoalsTutorial()
    {
        tut_13_time += Time.Delta;
        if (tut_13_time <= GOALS_TUTORIAL_DELAY) return;
        tut_13_showed = true;
        tutorial_manager.ShowTutorial(GOALS_TUTORIAL);
    }

    void GatherGuidedBalls(Vector2 center)
    {
        foreach (var handle in guided_balls)
        {
            if (!handle.IsOnBoard) continue;
            var ball = handle.Object;
            ball.body.AddForce((center - ball.Position).Normalized() * GATHERING_FORCE * Time.Delta);
        }
    }
}
