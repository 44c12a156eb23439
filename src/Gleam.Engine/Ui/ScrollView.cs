namespace Gleam.Engine;

/// <summary>Scrolls a content node up and down inside its own node's rectangle, by drag and wheel, with inertia and elastic ends.</summary>
public sealed class ScrollView(Node content) : PointerTarget
{
    private const float NotchDistance = 162.5f;
    private const float Stretch = 0.4f;

    /// <summary>Canvas units a frame.</summary>
    private float velocity;

    /// <summary>Hangs from the top of the viewport by its own top edge. Its height is what can be scrolled.</summary>
    public Node Content => content;

    /// <summary>The share of its speed that coasting content keeps each frame.</summary>
    public float Glide { get; set; } = 0.92f;

    /// <summary>The share of an overshoot that is taken back each frame.</summary>
    public float PullBack { get; set; } = 0.22f;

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
        if (IsDragging) return;
        Offset += velocity;
        float overshoot = Overshoot;
        velocity = MathF.Abs(velocity) < 0.1f ? 0 : velocity * (overshoot == 0 ? Glide : Stretch);
        Offset -= MathF.Abs(overshoot) < 0.5f ? overshoot : overshoot * PullBack;
    }

    internal override void OnPress() => velocity = 0;

    internal override void OnDrag(Vector2 delta)
    {
        IsDragging = true;
        float step = delta.Y / (Node.WorldScale.Y * View.UnitsPerWorld) * (Overshoot == 0 ? 1 : Stretch);
        if (!float.IsFinite(step)) return;
        Offset += step;
        velocity = float.Lerp(velocity, step, 0.5f);
    }

    internal override void OnDragEnd() => IsDragging = false;

    internal override bool OnWheel(float notches)
    {
        velocity -= notches * NotchDistance * (1 - Glide);
        return true;
    }

    protected internal override void OnDisable() => (IsDragging, velocity) = (false, 0);
}
