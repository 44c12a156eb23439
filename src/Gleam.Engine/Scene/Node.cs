namespace Gleam.Engine;

/// <summary>
/// A named place in the scene tree that carries components. A new node is detached and inert, which is how layouts and templates
/// are built; it comes alive when it is put under the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> children = [];

    public string Name { get; set; } = name;

    /// <summary>Null for a detached node and for one at the top of the scene.</summary>
    public Node? Parent => Holder is { IsStageRoot: false } ? Holder : null;

    public IReadOnlyList<Node> Children => children;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this top-level node stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>The place among its siblings; later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Holder?.children.IndexOf(this) ?? 0;
        set
        {
            if (Holder is null) return;
            Holder.children.Remove(this);
            Holder.children.Insert(Math.Clamp(value, 0, Holder.children.Count), this);
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private Node? Holder { get; set; }

    private bool IsStageRoot { get; init; }

    /// <summary>A new node that is in the scene at once, at its top unless a parent is given.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }

    internal static Node CreateStageRoot() => new("stage") { IsStageRoot = true, ActiveInHierarchy = true };

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the node to the end of a parent's children, or to the top of the scene for null.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= Stage.Root;
        if (parent == Holder || IsDestroyed) return;
        if (parent.IsUnder(this)) throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Holder?.children.Remove(this);
        Holder = parent;
        parent.children.Add(this);
        Moved();
        if (keepWorld) (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
    }

    /// <summary>Appends children, keeping their local transforms.</summary>
    public Node With(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) node.SetParent(this);
        return this;
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Whether this node is the given one or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Holder?.IsUnder(ancestor) ?? false);

    /// <summary>The direct child of that name; "a/b" goes down two levels.</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0) return FindChild(path[..slash])?.FindChild(path[(slash + 1)..]);
        foreach (var child in children)
        {
            if (path.SequenceEqual(child.Name)) return child;
        }
        return null;
    }

    /// <summary>The shallowest node of that name, searching breadth-first from this node itself, inactive ones included.</summary>
    public Node? FindDeep(string name)
    {
        var queue = new Queue<Node>();
        for (var node = this; node is not null; queue.TryDequeue(out node))
        {
            if (node.Name == name) return node;
            foreach (var child in node.children) queue.Enqueue(child);
        }
        return null;
    }

    /// <summary><see cref="FindDeep"/> for a node that the layout is known to have.</summary>
    public Node Require(string name) => FindDeep(name) ?? throw new KeyNotFoundException($"Cant find {name} under {Path}");

    /// <summary>Removes the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed) return;
        SetActive(false);
        Holder?.children.Remove(this);
        Holder = null;
        MarkDestroyed();
    }

    public override string ToString() => Path;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components) component.NotifyDestroyed();
        foreach (var child in children.ToArray()) child.MarkDestroyed();
    }

    private void RefreshActive()
    {
        // All flags change before any callback runs, so that every callback sees the finished tree.
        if (SpreadActiveFlag()) RefreshComponents();
    }

    private bool SpreadActiveFlag()
    {
        bool active = ActiveSelf && Holder is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy) return false;
        ActiveInHierarchy = active;
        foreach (var child in children) child.SpreadActiveFlag();
        return true;
    }

    private void RefreshComponents()
    {
        if (!ActiveInHierarchy) StopRoutines();
        foreach (var component in components) component.RefreshRunning();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf) child.RefreshComponents();

            // A callback may have taken children away; refreshing one twice is harmless, skipping one is not.
            if (i >= children.Count || children[i] != child) i = -1;
        }
    }
}
