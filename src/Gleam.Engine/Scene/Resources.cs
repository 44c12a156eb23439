namespace Gleam.Engine;

/// <summary>Node trees by path, each built anew by its factory.</summary>
public static class Resources
{
    private static readonly RunLocal<Dictionary<string, Func<Node>>> Factories = new(() => []);

    public static void Register(string path, Func<Node> build) => Factories.Value[path] = build;

    public static bool Exists(string path) => Factories.Value.ContainsKey(path);

    /// <summary>A new detached tree. A missing resource gives an error line and an empty node.</summary>
    public static Node Build(string path)
    {
        if (Factories.Value.TryGetValue(path, out var build)) return build();
        Log.Error($"Missing resource {path}");
        return new Node(path);
    }

    /// <summary>A new tree under the parent, or at the top of the scene.</summary>
    public static Node Instantiate(string path, Node? parent = null)
    {
        var node = Build(path);
        node.SetParent(parent);
        return node;
    }
}
