namespace Gleam.Harness;

/// <summary>The front layers that an object of a level starts under.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Pinned = 1,
    Iced = 2,
    Chained = 4,
}
