namespace Gleam.Game;

/// <summary>What the game knows about the device that it runs on.</summary>
public interface IDevice
{
    /// <summary>Unique, and the same in every run.</summary>
    string Id { get; }

    string Model { get; }

    /// <summary>Two letters, or null when the device does not say.</summary>
    string? CountryCode { get; }
}
