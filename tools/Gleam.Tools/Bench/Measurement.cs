namespace Gleam.Tools;

/// <summary>One line of the benchmark's table.</summary>
internal sealed record Measurement(string Name, string Measured, string Goal, bool IsMet)
{
    public const double LargestRatio = 1.5;

    /// <summary>A time against the time of the least that could do the job, both in milliseconds.</summary>
    public static Measurement Ratio(string name, double time, double baseline, double largest = LargestRatio) =>
        new(name, $"{time / baseline:0.00} × ({time:0.00} ms against {baseline:0.00} ms)",
            $"at most {largest} ×", time / baseline <= largest);
}
