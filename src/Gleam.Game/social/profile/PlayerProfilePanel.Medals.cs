using System.Globalization;

namespace Gleam.Game;

// How the player's medals are stored.
public sealed partial class PlayerProfilePanel
{
    /// <summary>The gold, silver and bronze counts of a text such as "3,0,1". A count that is missing or unreadable is 0.</summary>
    public static int[] MedalsStringToIntArray(string medals)
    {
        string[] pieces = medals.Split(',');
        return [CountAt(0), CountAt(1), CountAt(2)];

        int CountAt(int place) => int.TryParse(pieces.ElementAtOrDefault(place), CultureInfo.InvariantCulture, out int count) ? count : 0;
    }
}
