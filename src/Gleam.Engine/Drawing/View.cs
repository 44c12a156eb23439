namespace Gleam.Engine;

/// <summary>The fixed 9:16 view. Screen points are canvas units from its bottom left corner, whatever the window's size.</summary>
public static class View
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float WorldHeight = 10;
    public const float WorldWidth = WorldHeight * Width / Height;

    /// <summary>Canvas units in one world unit.</summary>
    public const float UnitsPerWorld = Height / WorldHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing of the display hides. In a window that is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
