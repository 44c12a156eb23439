namespace Gleam.Engine;

/// <summary>The keys that mean something to the game or to a text field, shortcuts included.</summary>
public enum Key
{
    Escape,
    Q,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
