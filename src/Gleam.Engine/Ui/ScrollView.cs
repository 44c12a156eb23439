namespace Gleam.Engine;

/// <summary>Scrolls a content node up and down inside its own node's rectangle, by drag and wheel, with inertia and elastic ends.</summary>
public sealed class ScrollView(Node content) : PointerTarget
{
    private const float NotchDistance = 162.5f;
    private const float Stretch = 0.4f;

    /// <summary>Canvas units a frame.</summary>
    private float velocity;

    /// <summary>The last drag's move and the speed before it, which a release takes back when the content follows the finger.</summary>
    private (float Step, float Velocity) lastDrag;

    /// <summary>Hangs from the top of the viewport by its own top edge. Its height is what can be scrolled.</summary>
    public Node Content => content;

    /// <summary>The share of its speed that coasting content keeps each frame.</summary>
    public float Glide { get; set; } = 0.92f;

    /// <summary>The share of an overshoot that is taken back each frame.</summary>
    public float PullBack { get; set; } = 0.22f;

    /// <summary>
    /// Set, the content follows the finger exactly, past its ends too, which pull back even while it is held; it coasts at the
    /// speed of the drag's last frame. Unset, it resists a drag past its ends and coasts at the drag's average speed.
    /// </summary>
    public bool FollowsFinger { get; set; }

    /// <summary>How far a press must move to start a drag, as a share of the view on each axis; 0 leaves it to the pointer.</summary>
    public float DragStart { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content has been scrolled up; 0 shows its top.</summary>
    public float Offset
    {
        get => content.AnchoredPosition.Y;
        set => content.AnchoredPosition = content.AnchoredPosition.WithY(value);
    }

    public float MaxOffset => MathF.Max(0, content.Height - Node.Height);

    public override int StepOrder => LayoutGroup.Order + 1;

    internal override bool WantsDrags => true;

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    /// <summary>A clipped viewport of that size around an empty content node named "content".</summary>
    public static Node Create(string name, float width, float height)
    {
        var content = new Node("content").Pivoted(0.5f, 1).At(Anchor.Top).Sized(width, 0);
        return new Node(name).Sized(width, height).With(new RectClip()).With(new ScrollView(content)).With(content);
    }

    /// <summary>Jumps to an offset within the ends and stops there.</summary>
    public void ScrollTo(float offset)
    {
        content.Find<LayoutGroup>()?.Arrange();
        (Offset, velocity) = (Math.Clamp(offset, 0, MaxOffset), 0);
    }

    public override void LateStep()
    {
        if (IsDragging && !FollowsFinger) return;
        if (!IsDragging)
        {
            Offset += velocity;
            bool resists = Overshoot != 0 && !FollowsFinger;
            velocity = MathF.Abs(velocity) < 0.1f ? 0 : velocity * (resists ? Stretch : Glide);
        }
        float overshoot = Overshoot;
        Offset -= MathF.Abs(overshoot) < 0.5f ? overshoot : overshoot * PullBack;
    }

    internal override bool IsDragFrom(Vector2 press, Vector2 pointer) => DragStart > 0
        ? Vector2.Distance(pointer / View.Size, press / View.Size) > DragStart
        : base.IsDragFrom(press, pointer);

    internal override void OnPress() => velocity = 0;

    internal override void OnDrag(Vector2 delta)
    {
        // What the press moved before it became a drag is not the content's to follow.
        if (FollowsFinger && !IsDragging)
        {
            (IsDragging, velocity, lastDrag) = (true, 0, default);
            return;
        }

        IsDragging = true;
        float step = delta.Y / (Node.WorldScale.Y * View.UnitsPerWorld) * (Overshoot == 0 || FollowsFinger ? 1 : Stretch);
        if (!float.IsFinite(step)) return;
        Offset += step;
        lastDrag = (step, velocity);
        velocity = FollowsFinger ? step : float.Lerp(velocity, step, 0.5f);
    }

    internal override void OnDragEnd()
    {
        // The frame of the release only lifts the finger, so the content coasts at the speed of the frame before.
        if (FollowsFinger && IsDragging) (Offset, velocity) = (Offset - lastDrag.Step, lastDrag.Velocity);
        IsDragging = false;
    }

    internal override bool OnWheel(float notches)
    {
        velocity -= notches * NotchDistance * (1 - Glide);
        return true;
    }

    protected internal override void OnDisable() => (IsDragging, velocity) = (false, 0);
}
