/*
 * Chooses the side a text keeps to; Center, being zero, is the default.
 */
namespace Gleam.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
