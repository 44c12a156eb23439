using System.Runtime.CompilerServices;

namespace Gleam.Engine;

/// <summary>A value over normalised time, written as its keys: <c>[(0, 0), (0.7f, 1.1f, Ease.Out), (1, 1)]</c>.</summary>
[CollectionBuilder(typeof(Curve), nameof(Of))]
public sealed class Curve
{
    private readonly Keyframe[] keys;

    private Curve(Keyframe[] keys) => this.keys = keys;

    /// <summary>Keys in rising time. Before the first and after the last, the curve is flat.</summary>
    public static Curve Of(params ReadOnlySpan<Keyframe> keys) => new(keys.ToArray());

    public static Curve Constant(float value) => Of(new Keyframe(0, value));

    public static Curve Between(float from, float to, Ease ease = Ease.Linear) => Of((0, from), (1, to, ease));

    /// <summary>Swings from the first value to the second and back, a number of times.</summary>
    public static Curve Swing(float from, float to, int times = 1) =>
        new([.. Enumerable.Range(0, 2 * times + 1).Select(i => new Keyframe(i / (2f * times), i % 2 == 0 ? from : to))]);

    public float At(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    public IEnumerator<Keyframe> GetEnumerator() => ((IEnumerable<Keyframe>)keys).GetEnumerator();
}
