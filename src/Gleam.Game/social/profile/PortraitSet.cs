namespace Gleam.Game;

/// <summary>A numbered set of pictures for players or teams. Ids are saved and sent to the server: only ever append to a set.</summary>
public sealed class PortraitSet
{
    public static readonly PortraitSet PLAYERS = new("avatars",
    [
        "fox", "cat", "puppy", "panda", "bear", "rabbit", "frog", "owl", "penguin", "lion",
        "pig", "monkey", "koala", "tiger", "chick", "cow", "mouse", "raccoon", "unicorn", "dragon",
    ]);

    public static readonly PortraitSet TEAMS = new("badges",
    [
        "crown", "star", "bolt", "flame", "leaf", "drop", "heart", "diamond", "moon", "sun", "anchor", "swords", "paw",
        "tower", "mushroom", "snowflake", "rocket", "clover", "butterfly", "key", "mountain", "acorn", "fish", "note", "flower",
    ]);

    static readonly Color[] COLORS =
        [Color.Rgb(0x5da6fa), Color.Rgb(0x00ffca), Color.Rgb(0xfb925d), Color.Rgb(0xfa5d76), Color.Rgb(0x8b5d96)];

    readonly string[] paths;

    PortraitSet(string folder, string[] names) => paths = [.. names.Select(name => $"{folder}/{name}")];

    public int Count => paths.Length;

    /// <summary>An id outside the set gives the nearest picture in it.</summary>
    public Sprite Picture(int id) => Art.Get(paths[Math.Clamp(id, 0, Count - 1)]);

    /// <summary>A seeded generator gives the same first draw everywhere, so every device shows an id on the same colour.</summary>
    public static Color BackColor(int id) => COLORS[new Random(id).Next(COLORS.Length)];
}
