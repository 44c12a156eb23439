namespace Gleam.Game;

/// <summary>
/// One step of the map's after-level sequence. Its action runs once, when the step first comes up. A timed step ends when its
/// time has run out, a self-managed one only when it is told to.
/// </summary>
public sealed class LevelMapTimedAction(float time, Action<LevelMapTimedAction>? action, bool self_manage)
{
    public bool finished;
    public float time = time;

    Action<LevelMapTimedAction>? action = action;

    public static LevelMapTimedAction Pause(float time) => new(time, null, self_manage: false);

    public static LevelMapTimedAction Timed(float time, Action action) => new(time, _ => action(), self_manage: false);

    /// <summary>A step that takes no time; the steps that its action pushes run before the rest.</summary>
    public static LevelMapTimedAction Gate(Action action) => Timed(0, action);

    public static LevelMapTimedAction SelfManaged(Action<LevelMapTimedAction> action) => new(0, action, self_manage: true);

    public void Finish() => finished = true;

    public void Advance(float elapsed)
    {
        var due = action;
        action = null;
        due?.Invoke(this);

        time -= elapsed;
        if (time <= 0 && !self_manage) finished = true;
    }
}
