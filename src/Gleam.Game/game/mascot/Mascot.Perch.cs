namespace Gleam.Game;

// Sliding in onto a perch, idling there and sliding out again.
public abstract partial class Mascot
{
    const float SLIDE_DURATION = 0.3f;
    const float SLIDE_DEPTH = 2;

    /// <summary>A hide with a smaller share of its slide than this takes no time at all.</summary>
    const float NO_SLIDE = 0.01f;

    bool is_sliding_in;
    float slide_time;
    bool has_idle_clip;
    float idle_time;

    /// <summary>What the mascot sits on: a popup or an anchor, as <see cref="cur_state"/> tells.</summary>
    protected Node? perch { get; private set; }

    /// <summary>Where on its perch the mascot sits, in the world.</summary>
    protected virtual Vector2 Seat => perch!.Position;

    /// <param name="animation_time_p">The share of the slide that is played, counted from its end.</param>
    protected void Perch(CSTATE state, Node target, bool show, int face, float animation_time_p, int sorting_order)
    {
        (cur_state, perch, is_sliding_in) = (state, target, show);
        slide_time = SLIDE_DURATION * animation_time_p;
        idle_time = SLIDE_DURATION;
        has_idle_clip = face != FACE_HAPPY;
        can_blink = true;

        Node.SetActive(true);
        SetSortingOrder(sorting_order);
        ShowBottom(false);
        ShowFace(face);
        UnBlink();
        anim_player.Stop();
        anim_player.StepAnim(MascotClips.InOut.Name, 1);
        LateStep();

        if (!show && animation_time_p < NO_SLIDE) Leave();
    }

    protected void PerchUpdate()
    {
        if (cur_state is not (CSTATE.PANEL or CSTATE.TRANSFORM) || perch is null) return;

        if (perch.IsDestroyed) Leave();
        else if (slide_time > 0) StepSlide();
        else StepIdle();
    }

    protected virtual void OnSlidIn()
    {
    }

    void StepSlide()
    {
        float progress = Countdown.Advance(ref slide_time, is_sliding_in ? SLIDE_DURATION : SLIDE_DURATION / 2);
        float shown = is_sliding_in ? progress : 1 - progress;
        anim_player.StepAnim(MascotClips.InOut.Name, shown);

        // It rises in the first half of the clip and settles in the second.
        Node.Position = Seat - Vector2.UnitY * SLIDE_DEPTH * (1 - Math.Min(1, 2 * shown));
        if (progress < 1) return;

        if (!is_sliding_in)
        {
            Leave();
            return;
        }

        slide_time = 0;
        OnSlidIn();
        if (cur_state == CSTATE.PANEL && has_idle_clip) PlayIdleClip();
    }

    void StepIdle()
    {
        Node.Position = Seat;
        idle_time -= Time.Delta;
        if (has_idle_clip && idle_time <= 0) PlayIdleClip();
    }

    void PlayIdleClip()
    {
        idle_time = cur_state == CSTATE.PANEL ? Rng.Decor.Range(7, 10) : Rng.Decor.Range(20, 30);
        anim_player.PlayAnim(MascotClips.Idle.Name, false, 1);
    }

    void Leave()
    {
        perch = null;
        Node.SetActive(false);
    }
}
