namespace Gleam.Engine;

/// <summary>The run's two seeded random sources. They are apart so that changing an effect does not change a level.</summary>
public static class Rng
{
    /// <summary>For everything that decides what happens.</summary>
    public static Random Game => Run.Current.GameRandom;

    /// <summary>For particles, sound variants and other decoration.</summary>
    public static Random Decor => Run.Current.DecorRandom;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 InsideUnitCircle(this Random random) =>
        Mathf.Direction(random.Range(0f, 360f)) * MathF.Sqrt(random.NextSingle());
}
