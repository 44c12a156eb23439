namespace Gleam.Engine;

/// <summary>Places its node's active children by their rectangles, after all steps of each frame.</summary>
public abstract class LayoutGroup : Component
{
    internal const int Order = 1000;

    public float Gap { get; set; }

    /// <summary>Room before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Gives the node the length of what it holds.</summary>
    public bool FitsContent { get; set; }

    public override int StepOrder => Order;

    /// <summary>Places the children now.</summary>
    public abstract void Arrange();

    public override void LateStep() => Arrange();

    protected internal override void OnEnable() => Arrange();

    /// <summary>The local position that puts a child's middle on a point.</summary>
    private protected static Vector2 Centering(Node child, Vector2 point) => point - child.Rect.Center;
}
