namespace Gleam.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and waits to be activated.</summary>
    public const float Built = 0.9f;

    private readonly Func<IEnumerable<Node>> build;
    private readonly bool inBackground;
    private readonly List<Node> nodes = [];
    private IEnumerator<Node>? builder;

    internal SceneLoad(string name, Func<IEnumerable<Node>> build, bool inBackground) =>
        (Name, this.build, this.inBackground) = (name, build, inBackground);

    public string Name { get; }

    /// <summary>Rises to <see cref="Built"/>, and to 1 when the scene has replaced the one before.</summary>
    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    /// <returns>Whether the scene is to be activated now.</returns>
    internal bool Advance()
    {
        builder ??= build().GetEnumerator();
        while (Progress < Built && builder.MoveNext())
        {
            nodes.Add(builder.Current);

            // The number of nodes is not known ahead, so the progress only approaches its end.
            Progress = Built * nodes.Count / (nodes.Count + 1);
            if (inBackground) return false;
        }
        Progress = Built;
        return AllowActivation;
    }

    internal List<Node> Finish()
    {
        Progress = 1;
        return nodes;
    }
}
