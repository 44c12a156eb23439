/*
 * Draws a random offset the first time a key is asked for and returns the stored one after that,
 * so an opponent does not jump about between refreshes.
 */
using System.Globalization;

namespace Gleam.Game;

/// <summary>How many levels from the player each opponent began its day, saved as two lists that run side by side.</summary>
public static class LeagueAvatarOffsets
{
    const int FURTHEST_BEHIND = -5;
    const int FURTHEST_AHEAD = 9;
    const int KEPT = 180;

    public static int GetOrDraw(string key)
    {
        if (GetAvatarStartLevel(key) is { } stored) return stored;
        int offset = Rng.Decor.Range(FURTHEST_BEHIND, FURTHEST_AHEAD + 1);
        AddAvatarStartLevel(key, offset);
        return offset;
    }

    static int? GetAvatarStartLevel(string key)
    {
        // An unknown key gives position -1, which yields a null text, a failed parse and so a new
        // draw.
        int position = Array.IndexOf(PlayerData.GetAvatarsLevelsIDS().Split('|'), key);
        string? text = PlayerData.GetAvatarsLevels().Split('|').ElementAtOrDefault(position);
        return int.TryParse(text, CultureInfo.InvariantCulture, out int offset) ? offset : null;
    }

    static void AddAvatarStartLevel(string key, int offset)
    {
        PlayerData.SetAvatarsLevelsIDS(Append(PlayerData.GetAvatarsLevelsIDS(), key));
        PlayerData.SetAvatarsLevels(Append(PlayerData.GetAvatarsLevels(), offset.ToString(CultureInfo.InvariantCulture)));
    }

    static string Append(string list, string item)
    {
        // "a|b|" splits into a, b and an empty tail, which SkipLast drops. Both lists lose their
        // oldest entries alike, which keeps their positions matched.
        var kept = list.Split('|').SkipLast(1).TakeLast(KEPT).Where(piece => piece.Length > 0);
        return string.Join('|', kept.Append(item)) + '|';
    }
}
