namespace Gleam.Game;

/// <summary>How the events' offers word a length of time.</summary>
static class EventTexts
{
    /// <summary>The whole hours: "1 Hour", "4 Hours".</summary>
    public static string Hours(int minutes) => minutes / 60 is var hours and > 1 ? $"{hours} Hours" : $"{minutes / 60} Hour";

    public static string MinutesToString(int minutes) => minutes < 60 ? $"{minutes} Min" : Hours(minutes);
}
