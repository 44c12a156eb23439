using System.Collections.Concurrent;
using System.Text;

namespace Gleam.Engine;

/// <summary>The pictures under assets/art, by path without the extension. Asking twice gives the same sprite.</summary>
public static class Art
{
    private const string MissingPicture =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96"><rect width="96" height="96" fill="#f0f"/></svg>""";

    private static readonly ConcurrentDictionary<(string Path, Hue? Hue), Sprite> Cache = new();
    private static readonly List<Sprite> InOrder = [];

    public static bool Exists(string path) => File.Exists(Assets.PathOf(FileOf(path)));

    /// <summary>The picture; a missing one gives an error line and a magenta square.</summary>
    public static Sprite Get(string path) => Load(path, null);

    /// <summary>The picture with the tones of <see cref="Hue.Source"/> replaced.</summary>
    public static Sprite Get(string path, Hue hue) => Load(path, hue);

    /// <summary>Keeps the bitmaps of all pictures within a budget; see <see cref="RasterBudget.Limit"/>.</summary>
    /// <returns>The bytes that are still held.</returns>
    public static long LimitRasters(long bytes, TimeSpan grace) => RasterBudget.Limit(LoadedSince(0), bytes, grace);

    internal static int LoadedCount
    {
        get
        {
            lock (InOrder) return InOrder.Count;
        }
    }

    /// <summary>The sprites that have been asked for so far, from the one at that place in the order of their first asking on.</summary>
    internal static Sprite[] LoadedSince(int first)
    {
        lock (InOrder) return InOrder[first..].ToArray();
    }

    private static string FileOf(string path) => $"art/{path}.svg";

    private static Sprite Load(string path, Hue? hue)
    {
        if (Cache.TryGetValue((path, hue), out var sprite)) return sprite;
        if (Assets.ReadBytes(FileOf(path)) is { } file)
        {
            var made = Sprite.FromSvg(path, Encoding.UTF8.GetString(file), hue);
            sprite = Cache.GetOrAdd((path, hue), made);
            if (sprite == made)
            {
                lock (InOrder) InOrder.Add(made);
            }
            return sprite;
        }

        Log.Error($"Missing picture {path}");
        return Sprite.FromSvg(path, MissingPicture, null);
    }
}
