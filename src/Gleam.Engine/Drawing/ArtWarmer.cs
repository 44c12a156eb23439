namespace Gleam.Engine;

/// <summary>Rasterises the sprites that layouts have asked for on a background thread, so that no panel stalls as it opens.</summary>
public sealed class ArtWarmer
{
    private readonly HashSet<Sprite> warmed = [];
    private Task work = Task.CompletedTask;
    private float warmedScale;
    private int knownCount;

    public bool IsIdle => work.IsCompleted;

    /// <summary>Starts on what is new since the last call. It costs next to nothing when there is nothing.</summary>
    public void Update(float rasterScale)
    {
        if (!IsIdle || (rasterScale == warmedScale && knownCount == Art.LoadedCount)) return;
        if (rasterScale != warmedScale) warmed.Clear();
        (warmedScale, knownCount) = (rasterScale, Art.LoadedCount);
        work = WarmAsync(rasterScale);
    }

    private Task WarmAsync(float rasterScale) => Task.Run(() =>
    {
        foreach (var sprite in Art.Loaded)
        {
            if (warmed.Add(sprite)) sprite.Prepare(rasterScale);
        }
    });
}
