namespace Gleam.Game;

/// <summary>The units of one kind, best first, and their loading schedule. They hold one advert at a time between them.</summary>
public sealed class AdUnitList
{
    const float TRY_PERIOD = 5;
    const float OVERDUE = 100;

    readonly List<AdBase> units = [];
    float clock;

    public bool IsLoading => units.Exists(static unit => unit.IsLoading);

    public AdBase? HighestReady => units.Find(static unit => unit.IsReady());

    public void AddRange(IEnumerable<AdBase> added) => units.AddRange(added);

    /// <summary>Tries to load every few seconds, but never while the other kind is loading.</summary>
    public void Step(AdUnitList other_kind)
    {
        clock += Time.Delta;
        if (clock <= TRY_PERIOD) return;

        if (other_kind.IsLoading) clock -= 2 * TRY_PERIOD;
        else if (TryLoad()) clock = 0;
        else clock -= TRY_PERIOD;
    }

    public void RestartClocks(float gap)
    {
        foreach (var unit in units) unit.RestartClock(gap);
    }

    bool TryLoad() => HighestReady is null && !IsLoading && units.Exists(unit => unit.Load(on_failed: () => clock = OVERDUE));
}
