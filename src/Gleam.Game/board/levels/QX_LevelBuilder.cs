namespace Gleam.Game;

/// <summary>What a level editor holds: its palette and the points laid out so far.</summary>
public sealed class QX_LevelBuilder : Component
{
    public readonly Dictionary<int, Node> buttons_by_node_type = [];
    public readonly List<QX_Node> edge_nodes = [];
    public readonly List<QX_Node> element_nodes = [];
}
