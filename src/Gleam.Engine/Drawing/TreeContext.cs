namespace Gleam.Engine;

/// <summary>What a node inherits on the way down the tree. Drawing and hit-testing walk with the same one, so they always agree.</summary>
internal readonly record struct TreeContext(Matrix3x2 FromCamera, int? CanvasOrder, float Alpha, Rect Clip, bool TakesClicks)
{
    public static readonly Rect Screen = new(Vector2.Zero, View.Size);

    public static readonly Matrix3x2 CameraToScreen =
        Matrix3x2.CreateScale(View.UnitsPerWorld) * Matrix3x2.CreateTranslation(View.Size / 2);

    /// <summary>The camera is subtracted first, so positions tens of thousands of units up the map lose no precision.</summary>
    public static TreeContext Top => new(Matrix3x2.CreateTranslation(-Camera.Position), null, 1, Screen, true);

    public Matrix3x2 ToScreen => FromCamera * CameraToScreen;

    public static TreeContext Of(Node node) => (node.Parent is { } parent ? Of(parent) : Top).Enter(node);

    public TreeContext Enter(Node node)
    {
        var context = this with { FromCamera = node.LocalMatrix * FromCamera };
        foreach (var component in node.Components)
        {
            if (component is not TreeModifier { Enabled: true } modifier) continue;
            context = modifier.Apply(context);
        }
        return context;
    }
}
