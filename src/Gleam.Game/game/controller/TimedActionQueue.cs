namespace Gleam.Game;

/// <summary>The board's deferred steps. Of those that fall due in one frame, the latest added runs first.</summary>
public sealed class TimedActionQueue
{
    readonly List<QX_Game_Timed_Action> waiting = [];

    // Counts the clears, so that a walk knows when an action it ran has emptied the list under it.
    int clears;

    public void Add(Action action, float seconds) => waiting.Add(new QX_Game_Timed_Action(action, seconds));

    public void Clear()
    {
        waiting.Clear();
        clears++;
    }

    /// <summary>
    /// Counts down and runs what is due. An action added meanwhile starts counting in the next frame; once an action has
    /// cleared the list (a level's set-up does), nothing that was waiting before runs.
    /// </summary>
    public void Step(float delta_time)
    {
        int walk = clears;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var entry = waiting[i] = waiting[i] with { time = waiting[i].time - delta_time };
            if (entry.time > 0) continue;

            waiting.RemoveAt(i);
            entry.action();

            // Additions go to the end, above the walk; only a clear moves what is below it.
            if (clears != walk) return;
        }
    }

    readonly record struct QX_Game_Timed_Action(Action action, float time);
}
