namespace Gleam.Engine;

/// <summary>
/// Rasterises the sprites that layouts have asked for on background threads, in the order of their asking, so that no panel stalls
/// as it opens.
/// </summary>
public sealed class ArtWarmer
{
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private readonly Lock gate = new();
    private readonly Queue<Sprite> due = [];
    private float warmedScale;
    private int knownCount;
    private int running;

    public bool IsIdle
    {
        get
        {
            lock (gate) return running == 0;
        }
    }

    /// <summary>Starts on what is new since the last call. It costs next to nothing when there is nothing.</summary>
    public void Update(float rasterScale)
    {
        lock (gate)
        {
            if (rasterScale != warmedScale)
            {
                (warmedScale, knownCount) = (rasterScale, 0);
                due.Clear();
            }
            if (knownCount < Art.LoadedCount)
            {
                var fresh = Art.LoadedSince(knownCount);
                knownCount += fresh.Length;
                foreach (var sprite in fresh) due.Enqueue(sprite);
            }
            for (; running < Math.Min(Workers, due.Count); running++) Task.Run(Warm);
        }
    }

    private void Warm()
    {
        while (true)
        {
            (Sprite Sprite, float Scale) next;
            lock (gate)
            {
                if (due.Count == 0)
                {
                    running--;
                    return;
                }
                next = (due.Dequeue(), warmedScale);
            }
            next.Sprite.Prepare(next.Scale);
        }
    }
}
