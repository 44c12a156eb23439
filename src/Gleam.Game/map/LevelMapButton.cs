namespace Gleam.Game;

/// <summary>
/// A round thing on the map that can be tapped. Higher priorities are asked first; a handler that answers true keeps the tap.
/// </summary>
public sealed record LevelMapButton(int priority, Node node, float radius, Func<bool> on_click)
{
    public bool Contains(Vector2 point) =>
        node.ActiveInHierarchy && Vector2.Distance(point, node.Position) <= radius * node.WorldScale.X;
}
