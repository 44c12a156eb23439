namespace Gleam.Engine;

/// <summary>
/// The host's side of <see cref="Input"/>. Events wait here, and a frame takes them only up to one press or release, so that even
/// the fastest click is seen as a press in one frame and a release in the next, each at its own place.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Position, bool? Down, bool Cancelled)> pointerEvents = new();
    private readonly List<KeyStroke> waitingStrokes = [];
    private float waitingWheel;

    /// <summary>Whether a text field has the keyboard, so that the host should deliver typed text.</summary>
    public bool WantsText { get; internal set; }

    internal Vector2 Position { get; private set; }

    internal bool Held { get; private set; }

    internal bool Pressed { get; private set; }

    internal bool Released { get; private set; }

    internal bool Cancelled { get; private set; }

    internal float Wheel { get; private set; }

    internal List<KeyStroke> Strokes { get; } = [];

    /// <summary>Whether this frame's keys belong to a text field.</summary>
    internal bool KeysAreCaptured { get; private set; }

    internal bool IsModalFrame { get; private set; }

    public void Move(Vector2 screen) => pointerEvents.Enqueue((screen, null, false));

    public void Press(Vector2 screen) => pointerEvents.Enqueue((screen, true, false));

    public void Release(Vector2 screen) => pointerEvents.Enqueue((screen, false, false));

    /// <summary>Lets go of the pointer without clicking what is under it.</summary>
    public void Cancel(Vector2 screen) => pointerEvents.Enqueue((screen, false, true));

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public void Scroll(float notches) => waitingWheel += notches;

    public void Strike(KeyStroke stroke) => waitingStrokes.Add(stroke);

    internal void BeginFrame()
    {
        (Wheel, waitingWheel) = (waitingWheel, 0);
        Strokes.Clear();
        Strokes.AddRange(waitingStrokes);
        waitingStrokes.Clear();
        KeysAreCaptured = WantsText;
        IsModalFrame = Input.Modal is not null;

        Pressed = Released = Cancelled = false;
        while (pointerEvents.TryDequeue(out var next))
        {
            Position = next.Position;
            if (next.Down is not { } down || down == Held) continue;
            (Held, Pressed, Released, Cancelled) = (down, down, !down, next.Cancelled);
            break;
        }
    }
}
