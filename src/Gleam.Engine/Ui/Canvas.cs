namespace Gleam.Engine;

/// <summary>Gives the images, labels and click targets on and below its node one sorting order. Canvases may be nested.</summary>
public sealed class Canvas(int sortingOrder = 0) : TreeModifier
{
    public int SortingOrder { get; set; } = sortingOrder;

    /// <summary>Moves the node onto the camera after all steps of each frame.</summary>
    public bool FollowsCamera { get; set; }

    public override int StepOrder => int.MaxValue - 1;

    /// <summary>A detached canvas node of the view's size, scaled so that its children are laid out in canvas units.</summary>
    public static Node Create(string name, int sortingOrder, bool followsCamera = true) =>
        new Node(name).Sized(View.Width, View.Height).Scaled(1 / View.UnitsPerWorld)
            .With(new Canvas(sortingOrder) { FollowsCamera = followsCamera });

    public override void LateStep()
    {
        if (FollowsCamera) Node.Position = Camera.Position;
    }

    internal override TreeContext Apply(TreeContext context) => context with { CanvasOrder = SortingOrder };

    protected internal override void OnEnable() => LateStep();
}
