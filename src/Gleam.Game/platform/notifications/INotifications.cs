namespace Gleam.Game;

/// <summary>Reminders that the device shows while the game is closed.</summary>
public interface INotifications
{
    /// <summary>False on a system too old to deliver them.</summary>
    bool IsSupported { get; }

    void CancelAll();

    void Schedule(string channel, string title, string text, DateTimeOffset fire_time);
}
