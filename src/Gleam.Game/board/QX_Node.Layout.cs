namespace Gleam.Game;

// The point itself, as a level editor holds it. The game reads finished layouts as QX_ElementData.
public sealed partial class QX_Node
{
    /// <summary>The counter from which node ids are handed out.</summary>
    public static readonly RunLocal<int> GLOBAL_NODE_ID = new();

    public readonly List<QX_Node> linked_nodes = [];

    public Node? scene_object;
    public int node_id = -1;
    public Vector2 position;
    public int type_id = -1;
    public int meta, meta2;
    public bool is_pinned, is_iced, is_chainned;

    // The neighbours along a polyline, and the directions to them.
    public QX_Node? next, prev;
    public Vector2 next_vec, prev_vec;

    public static bool CanLinkToNode(QX_Node node, QX_Node other) => node != other && CanLinkToNode(node.type_id, other.type_id);
}
