namespace Gleam.Game;

/// <summary>A picture's usual look and its look on a hard level.</summary>
public sealed record MasterList(Sprite normal, Sprite hard)
{
    /// <summary>The pair of a drawing and of its sister file that ends in "_hard".</summary>
    public static MasterList Of(string art) => new(Art.Get(art), Art.Get(art + "_hard"));

    /// <summary>Gives every image under the root that shows either look of a pair the one that is asked for.</summary>
    public static void Apply(Node root, IReadOnlyList<MasterList> swaps, bool is_hard)
    {
        foreach (var image in root.GetAllInChildren<Image>())
        {
            var pair = swaps.FirstOrDefault(swap => image.Sprite == swap.normal || image.Sprite == swap.hard);
            if (pair is not null) image.Sprite = is_hard ? pair.hard : pair.normal;
        }
    }
}
