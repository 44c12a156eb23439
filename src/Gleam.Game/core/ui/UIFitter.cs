namespace Gleam.Game;

/// <summary>Stretches its node's width with the shape of the view.</summary>
/// <param name="source_size">The node's size in a 9:16 view.</param>
public sealed class UIFitter(Vector2 source_size) : Component
{
    const float SOURCE_ASPECT = 9f / 16;

    public void Sync() => Node.Width = View.Width / View.Height / SOURCE_ASPECT * source_size.X;

    protected override void Start() => Sync();
}
