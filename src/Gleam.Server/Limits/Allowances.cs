namespace Gleam.Server;

/// <summary>
/// What each player or address may still do, as buckets that fill at a steady pace. They live in memory: a restart refills them,
/// which gives an abuser nothing that a wait would not. Many requests may ask at once.
/// </summary>
internal sealed class Allowances
{
    private const int FewestBeforeSweep = 10_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Bucket> buckets = [];
    private int sweepAt = FewestBeforeSweep;

    /// <returns>How many whole units of <paramref name="wanted"/> may be had now, which are then taken.</returns>
    public int TakeUpTo(string key, Pace pace, int wanted, DateTimeOffset now) =>
        (int)Take(key, pace, now, content => Math.Clamp(wanted, 0, Math.Floor(content)));

    /// <summary>Takes one, or nothing when there is not one whole left.</summary>
    public bool TryTake(string key, Pace pace, DateTimeOffset now) => Take(key, pace, now, content => content >= 1 ? 1 : 0) > 0;

    private double Take(string key, Pace pace, DateTimeOffset now, Func<double, double> share)
    {
        lock (gate)
        {
            double content = buckets.TryGetValue(key, out var kept) ? kept.ContentAt(now, pace) : pace.Burst;
            double taken = share(content);
            buckets[key] = new Bucket(content - taken, now, now + pace.Every * (pace.Burst - content + taken));
            if (buckets.Count >= sweepAt) Sweep(now);
            return taken;
        }
    }

    /// <summary>A full bucket is the same as none, so those are forgotten; the sweep waits until the count has doubled.</summary>
    private void Sweep(DateTimeOffset now)
    {
        foreach (string key in buckets.Where(entry => entry.Value.FullAt <= now).Select(entry => entry.Key).ToList())
            buckets.Remove(key);
        sweepAt = Math.Max(FewestBeforeSweep, 2 * buckets.Count);
    }

    private readonly record struct Bucket(double Content, DateTimeOffset Since, DateTimeOffset FullAt)
    {
        /// <summary>A clock that goes back fills nothing.</summary>
        public double ContentAt(DateTimeOffset now, Pace pace) =>
            now <= Since ? Content : Math.Min(pace.Burst, Content + (now - Since) / pace.Every);
    }
}
