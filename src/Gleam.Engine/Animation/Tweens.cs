namespace Gleam.Engine;

/// <summary>One-off moves and delays, as routines of a node: they end when it is deactivated.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="pose"/> with a progress from 0 to 1, at once and then every frame.</summary>
    public static Routine Tween(this Node node, float seconds, Action<float> pose, Ease ease = Ease.Linear, Action? done = null) =>
        node.StartRoutine(Tweening(seconds, pose, ease, done));

    public static Routine After(this Node node, float seconds, Action action) => node.StartRoutine(Delaying(seconds, action));

    private static IEnumerable<Wait> Tweening(float seconds, Action<float> pose, Ease ease, Action? done)
    {
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            pose(ease.At(time / seconds));
            yield return Wait.Frame;
        }
        pose(1);
        done?.Invoke();
    }

    private static IEnumerable<Wait> Delaying(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
