namespace Gleam.Game;

public partial class PanelBase
{
    public const int ANIMATION_IN_OUT = 1;
    public const int ANIMATION_UP_DOWN = 2;

    const float UP_DOWN_DURATION = 0.6f;

    static readonly Clip in_out_clip = new Clip("panel_in_out", 1)
        .Scale("", [(0, 0.55f), (0.65f, 1.06f, Ease.Out), (1, 1)])
        .Alpha("", [(0, 0), (0.4f, 1, Ease.Out)]);

    static readonly Clip up_down_clip = new Clip("panel_up_down", 1)
        .Y("", [(0, View.Height), (0.6f, -70, Ease.Out), (0.82f, 22), (1, 0)]);

    public int animation_id = ANIMATION_IN_OUT;

    AnimPlayer show_hide_anim_player = null!;
    Group popup_group = null!;

    /// <summary>True for a popup that a tap may cut short while it is still growing.</summary>
    protected virtual bool TakesClicksWhileOpening => false;

    void InitPopup()
    {
        popup_group = Node.Find<Group>() ?? Node.Add<Group>();
        show_hide_anim_player = Node.Add(new AnimPlayer(Node.Add(new Animator(in_out_clip, up_down_clip))));
    }

    void StepPopup()
    {
        if (time <= 0) return;

        var (clip, length) = animation_id == ANIMATION_UP_DOWN ? (up_down_clip, UP_DOWN_DURATION) : (in_out_clip, duration);
        float progress = Countdown.Advance(ref time, is_showing ? length : length / 2);
        show_hide_anim_player.StepAnim(clip.Name, is_showing ? progress : 1 - progress);

        // A popup that shrinks away or grows in swallows clicks: a double click must not pay twice, nor buy on the next popup.
        popup_group.Interactable =
            progress >= 1 || (is_showing && animation_id == ANIMATION_UP_DOWN) || (is_showing && TakesClicksWhileOpening);
        if (progress >= 1) FinishAnimation();
    }
}
