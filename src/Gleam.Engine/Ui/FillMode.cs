namespace Gleam.Engine;

/// <summary>Which part of an <see cref="Image"/> its fill amount shows.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,
    Clockwise,
}
