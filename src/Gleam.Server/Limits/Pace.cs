namespace Gleam.Server;

/// <summary>How often something may be done: <paramref name="Burst"/> times at once, and once more every <paramref name="Every"/>.</summary>
public readonly record struct Pace(double Burst, TimeSpan Every)
{
    /// <summary>Never met in any use, for tools whose clients all come from one address and go faster than any person.</summary>
    public static readonly Pace Unbounded = new(1e12, TimeSpan.FromSeconds(1));

    /// <summary>The pace of <paramref name="count"/> together, or of this one counted in units <paramref name="count"/> times smaller.</summary>
    public Pace Times(int count) => new(Burst * count, Every / count);
}
