namespace Gleam.Server;

/// <summary>How often something may be done: <paramref name="Burst"/> times at once, and once more every <paramref name="Every"/>.</summary>
public readonly record struct Pace(double Burst, TimeSpan Every)
{
    /// <summary>Never met in any use, for tools whose clients all come from one address and go faster than any person.</summary>
    public static readonly Pace Unbounded = new(1e12, TimeSpan.FromSeconds(1));

    /// <summary>The same pace counted in smaller units, <paramref name="units"/> to each of these.</summary>
    public Pace Times(int units) => new(Burst * units, Every / units);
}
