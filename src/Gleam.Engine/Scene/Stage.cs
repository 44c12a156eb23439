namespace Gleam.Engine;

/// <summary>The current run's scene tree, and the scenes that can be loaded into it by name.</summary>
public static class Stage
{
    private static readonly RunLocal<State> Local = new(() => new State());

    /// <summary>Holds the top-level nodes.</summary>
    public static Node Root => Local.Value.Root;

    public static string SceneName => Local.Value.SceneName;

    /// <summary>Puts a detached tree at the top of the scene.</summary>
    public static Node Add(Node node)
    {
        node.SetParent(null);
        return node;
    }

    /// <summary>Puts a new component on a new top-level node that survives scene loads: the home of a manager.</summary>
    public static T AddPersistent<T>(T component) where T : Component
    {
        Add(new Node(typeof(T).Name) { SurvivesSceneLoad = true }.With(component));
        return component;
    }

    /// <summary>Names a scene. <paramref name="build"/> yields its detached top-level nodes.</summary>
    public static void RegisterScene(string name, Func<IEnumerable<Node>> build) => Local.Value.Scenes[name] = build;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => BeginLoad(name, inBackground: false);

    /// <summary>Builds a scene one top-level node a frame, and replaces the present one when it is built and allowed to.</summary>
    public static SceneLoad LoadSceneAsync(string name) => BeginLoad(name, inBackground: true);

    internal static void DestroyLater(Node node) => Local.Value.Doomed.Add(node);

    internal static void RemoveDestroyed()
    {
        var doomed = Local.Value.Doomed;
        for (int i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
    }

    internal static void AdvanceLoad()
    {
        var state = Local.Value;
        if (state.Load is not { } load || !load.Advance()) return;

        state.Load = null;
        foreach (var node in Root.Children.Where(node => !node.SurvivesSceneLoad).ToArray()) node.DestroyNow();
        state.SceneName = load.Name;
        Root.With(load.Finish());
    }

    private static SceneLoad BeginLoad(string name, bool inBackground)
    {
        var state = Local.Value;
        if (!state.Scenes.TryGetValue(name, out var build)) throw new KeyNotFoundException($"There is no scene {name}");
        return state.Load = new SceneLoad(name, build, inBackground);
    }

    private sealed class State
    {
        public Node Root { get; } = Node.CreateStageRoot();

        public Dictionary<string, Func<IEnumerable<Node>>> Scenes { get; } = [];

        public List<Node> Doomed { get; } = [];

        public string SceneName { get; set; } = "";

        public SceneLoad? Load { get; set; }
    }
}
