namespace Gleam.Engine;

/// <summary>
/// Makes its node's rectangle catch the pointer. Only the topmost target under the pointer hears of a press; a drag or the wheel
/// goes on to the nearest target above it in the tree that wants it. Outside a canvas it lies at <see cref="SortingOrder"/>.
/// </summary>
public abstract class PointerTarget : Component
{
    /// <summary>Extends the rectangle on every side, for a small picture that needs a large target.</summary>
    public float Padding { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>When off, the target still blocks the pointer but does not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>From a press on it until the release, or until a drag cancels the press.</summary>
    public bool IsPressed { get; internal set; }

    internal virtual bool WantsDrags => false;

    /// <summary>Whether a press that has moved this far, in canvas units, has become a drag of this target.</summary>
    internal virtual bool IsDragFrom(Vector2 press, Vector2 pointer) => Vector2.Distance(pointer, press) > PointerRouter.DragThreshold;

    internal bool Answers
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Find<Group>() is { Enabled: true, Interactable: false }) return false;
            }
            return Interactable && IsRunning;
        }
    }

    internal virtual void OnPress()
    {
    }

    internal virtual void OnRelease()
    {
    }

    protected internal virtual void OnClick()
    {
    }

    /// <param name="delta">The pointer's move on the screen, in canvas units; it comes every frame of a drag, zero or not.</param>
    internal virtual void OnDrag(Vector2 delta)
    {
    }

    internal virtual void OnDragEnd()
    {
    }

    /// <returns>Whether it used the turn.</returns>
    internal virtual bool OnWheel(float notches) => false;
}
