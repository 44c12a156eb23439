namespace Gleam.Engine;

/// <summary>Plays and poses named clips on its node's tree. While it is disabled, it keeps its pose and can still be posed.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private const float BeforeStart = -1;

    private Dictionary<Clip, Node?[]> targetsByClip = [];
    private bool playing;

    /// <summary>Raised with the name of each clip event that is passed.</summary>
    public event Action<string>? EventRaised;

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Plays the first clip from its start whenever the animator is enabled.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Below zero, clips run backward.</summary>
    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    public Clip? Current { get; private set; }

    public float NormalizedTime { get; private set; }

    public bool IsPlaying => playing && IsRunning;

    /// <summary>An animator that plays its clip by itself, such as an idle loop or the entrance of an effect.</summary>
    public static Animator Playing(params Clip[] clips) => new(clips) { PlaysOnEnable = true };

    public Clip? FindClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }

    /// <summary>Poses a clip at once and lets it run on from there.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        Current = null;
        Pose(name, normalizedTime);
        playing = Current is not null;
    }

    /// <summary>Poses a clip and holds it there. Posing one clip at rising times raises the events in between.</summary>
    public void Pose(string name, float normalizedTime)
    {
        playing = false;
        if (FindClip(name) is not { } clip)
        {
            Log.Error($"Missing clip {name} on {Node.Path}");
            return;
        }
        bool continues = clip == Current && normalizedTime >= NormalizedTime;
        bool restarts = !continues && normalizedTime <= 2 * Time.FixedDelta / clip.Length;
        Current = clip;
        MoveTo(normalizedTime, eventsAfter: continues ? NormalizedTime : restarts ? BeforeStart : normalizedTime);
    }

    /// <summary>Holds the present pose.</summary>
    public void Stop() => playing = false;

    /// <summary>Runs the playing clip on by some seconds.</summary>
    public void Advance(float seconds)
    {
        if (!playing || Current is not { } clip) return;

        float time = NormalizedTime + seconds * Speed / clip.Length;
        if (clip.Loops && time is < 0 or >= 1)
        {
            if (time >= 1) RaiseEvents(clip, NormalizedTime, 1);
            MoveTo(Mathf.Repeat(time, 1), eventsAfter: time >= 1 ? BeforeStart : 1);
            return;
        }
        playing = clip.Loops || (Speed < 0 ? time > 0 : time < 1);
        MoveTo(Mathf.Clamp01(time), eventsAfter: NormalizedTime);
    }

    public override void LateStep() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable) Play(clips[0].Name);
    }

    protected internal override void OnCloned() => targetsByClip = [];

    private void MoveTo(float time, float eventsAfter)
    {
        var clip = Current!;
        NormalizedTime = time;
        if (!targetsByClip.TryGetValue(clip, out var targets)) targetsByClip[clip] = targets = FindTargets(clip);
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target) clip.Tracks[i].Pose(target, time);
        }
        RaiseEvents(clip, eventsAfter, time);
    }

    private void RaiseEvents(Clip clip, float after, float upTo)
    {
        foreach (var (time, name) in clip.Events)
        {
            if (time > after && time <= upTo) EventRaised?.Invoke(name);
        }
    }

    private Node?[] FindTargets(Clip clip) => [.. clip.Tracks.Select(track => FindTarget(clip, track.Target))];

    private Node? FindTarget(Clip clip, string target)
    {
        var node = target == "" ? Node : target.Contains('/') ? Node.FindChild(target) : Node.FindDeep(target);
        if (node is null) Log.Error($"Cant find {target} for clip {clip.Name} on {Node.Path}");
        return node;
    }
}
