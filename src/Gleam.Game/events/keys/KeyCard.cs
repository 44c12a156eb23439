namespace Gleam.Game;

/// <summary>A card of the keys event, with the number that it is saved as.</summary>
public enum KeyCard
{
    HiddenKey = 10,
    TurnedKey = 11,
    HiddenBlank = 20,
    TurnedBlank = 21,
}
