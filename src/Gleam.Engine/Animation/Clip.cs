namespace Gleam.Engine;

/// <summary>
/// A named animation: tracks that pose nodes from a normalised time. A track's target is "" for the animator's own node, a name to
/// search for below it, or a path with slashes. Once built, a clip may be shared by any number of animators and runs.
/// </summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    public const float FrameRate = Time.FramesPerSecond;

    private readonly List<(string Target, Action<Node, float> Pose)> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool Loops => loops;

    internal List<(string Target, Action<Node, float> Pose)> Tracks => tracks;

    internal List<(float Time, string Name)> Events => events;

    /// <summary>Any pose that the other tracks do not cover. It must not capture anything that belongs to a run.</summary>
    public Clip Track(string target, Action<Node, float> pose)
    {
        tracks.Add((target, pose));
        return this;
    }

    public Clip X(string target, Curve x) => Track(target, (node, t) => node.AnchoredPosition = node.AnchoredPosition.WithX(x.At(t)));

    public Clip Y(string target, Curve y) => Track(target, (node, t) => node.AnchoredPosition = node.AnchoredPosition.WithY(y.At(t)));

    public Clip Move(string target, Curve x, Curve y) => Track(target, (node, t) => node.At(x.At(t), y.At(t)));

    public Clip Scale(string target, Curve scale) => Track(target, (node, t) => node.SetScale(scale.At(t)));

    public Clip Scale(string target, Curve x, Curve y) => Track(target, (node, t) => node.Scaled(x.At(t), y.At(t)));

    public Clip Rotation(string target, Curve degrees) => Track(target, (node, t) => node.LocalRotation = degrees.At(t));

    /// <summary>Fades the target's <see cref="Group"/>, or else its own visual.</summary>
    public Clip Alpha(string target, Curve alpha) => Track(target, (node, t) =>
    {
        if (node.Find<Group>() is { } group) group.Alpha = alpha.At(t);
        else node.Get<Visual>().Alpha = alpha.At(t);
    });

    /// <summary>Keeps the target active from one time until another, and inactive outside them.</summary>
    public Clip Active(string target, float from, float until = float.MaxValue) =>
        Track(target, (node, t) => node.SetActive(t >= from && t < until));

    /// <summary>Has the animator raise an event when it passes that normalised time going forward.</summary>
    public Clip Event(float time, string eventName)
    {
        events.Add((time, eventName));
        return this;
    }
}
