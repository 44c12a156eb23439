namespace Gleam.Engine;

/// <summary>A range to draw from, written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Decor.Range(Min, Max);

    /// <summary>One of so many equal parts of the range.</summary>
    public Spread Slice(int index, int count) =>
        new(float.Lerp(Min, Max, (float)index / count), float.Lerp(Min, Max, (index + 1f) / count));
}
