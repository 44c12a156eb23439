namespace Gleam.Engine;

/// <summary>The raw pointer and keys of this frame. While a <see cref="Modal"/> node is set, they show nothing.</summary>
public static class Input
{
    private static readonly RunLocal<Node?> ModalNode = new();

    /// <summary>A dialog that, while it is active, takes all clicks and keys away from everything outside it.</summary>
    public static Node? Modal
    {
        get => ModalNode.Value is { ActiveInHierarchy: true } node ? node : null;
        set => ModalNode.Value = value;
    }

    /// <summary>The pointer went down in this frame.</summary>
    public static bool Pressed => Queue.Pressed && IsOpen;

    /// <summary>The pointer came up in this frame.</summary>
    public static bool Released => Queue.Released && IsOpen;

    public static bool Held => Queue.Held && IsOpen;

    /// <summary>In canvas units from the view's bottom left.</summary>
    public static Vector2 ScreenPosition => Queue.Position;

    /// <summary>From 0 to 1 across the view.</summary>
    public static Vector2 ViewportPosition => ScreenPosition / View.Size;

    public static Vector2 WorldPosition => Camera.ScreenToWorld(ScreenPosition);

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => IsOpen ? Queue.Wheel : 0;

    /// <summary>Escape or Q went down in this frame, and no text field has the keyboard.</summary>
    public static bool BackPressed => IsOpen && ModalBackPressed;

    /// <summary>The back key as the modal dialog itself sees it.</summary>
    public static bool ModalBackPressed
    {
        get
        {
            if (Queue.KeysAreCaptured) return false;
            foreach (var stroke in Queue.Strokes)
            {
                if (stroke is { Key: Key.Escape or Key.Q, IsRepeat: false }) return true;
            }
            return false;
        }
    }

    private static InputQueue Queue => Run.Current.Input;

    // Decided once a frame, so that the click or key that closes a dialog does not also reach what lies behind it.
    private static bool IsOpen => !Queue.IsModalFrame;
}
