namespace Gleam.Game;

/// <summary>Plays one clip of an animator at a time, forward or backward, and holds its last pose.</summary>
/// <param name="animator">Unless one is given, the first on or below the node.</param>
public class AnimPlayer(Animator? animator = null) : Component
{
    public string current_anim_name = "";
    public float current_anim_duration;
    public bool current_anim_playing;

    bool current_reverse;
    float current_time;

    Animator Animator => animator ??= Node.GetInChildren<Animator>();

    public virtual void Init() => animator ??= Node.GetInChildren<Animator>();

    /// <param name="speed">Multiplies the duration: 0.5 plays twice as fast.</param>
    /// <returns>The seconds that it will take.</returns>
    public float PlayAnim(string name, bool reverse = false, float speed = 1)
    {
        if (Animator.FindClip(name) is { } clip) current_anim_duration = clip.Length * speed;
        current_anim_name = name;
        current_reverse = reverse;
        current_time = current_anim_duration;
        current_anim_playing = true;
        Step();
        return current_anim_duration;
    }

    public override void Step()
    {
        if (!current_anim_playing) return;
        float progress = Countdown.Advance(ref current_time, current_anim_duration);
        current_anim_playing = progress < 1;
        StepAnim(current_anim_name, current_reverse ? 1 - progress : progress);
    }

    /// <summary>Poses a clip; the pose shows at once.</summary>
    /// <returns>Whether the pose lies between the clip's ends.</returns>
    public bool StepAnim(string anim_name, float p)
    {
        Animator.Pose(anim_name, p);
        return p is > 0 and < 1;
    }

    public void Stop() => current_anim_playing = false;
}
