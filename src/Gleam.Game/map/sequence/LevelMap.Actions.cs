namespace Gleam.Game;

// The stack of after-level steps and its runner.
public sealed partial class LevelMap
{
    public const float BASE_SPEED = 1.5f;
    const float HURRIED_SPEED = 2.5f;

    /// <summary>Keeps steps that push one another from holding up a frame.</summary>
    const int STEP_BUDGET = 100;

    public bool clicked_skip_speed;
    public bool skip_speed_can_run;

    readonly List<LevelMapTimedAction> actions = [];
    int actions_saftey = STEP_BUDGET;

    public bool HasPendingSteps => actions.Count > 0;

    /// <summary>The pace of the sequence and of everything that flies in it.</summary>
    public float GetSkipClickedSpeed() => clicked_skip_speed && skip_speed_can_run ? HURRIED_SPEED : BASE_SPEED;

    /// <summary>Puts steps, given in the order in which they are to run, ahead of all that wait.</summary>
    public void RunNext(params IEnumerable<LevelMapTimedAction> steps) => actions.AddRange(steps.Reverse());

    void ActionsUpdate()
    {
        while (actions.Count > 0 && --actions_saftey > 0)
        {
            var step = actions[^1];
            step.Advance(Time.Delta * GetSkipClickedSpeed());
            if (!step.finished) return;
            actions.Remove(step);
        }
        actions_saftey = STEP_BUDGET;
    }
}
