/*
 * Slides full screens in and out sideways, and moves the map along when a screen opens over it or
 * closes onto it. The stack first aims a screen with AimFrom or AimAtHome and then calls Show or
 * Hide; these take the first step at once, so the directions must be set by then. The shared
 * move_home names the one screen that drags the map.
 */
namespace Gleam.Game;

public partial class PanelBase
{
    const float SIDE_LEFT = -1;
    const float SIDE_RIGHT = 1;
    const float TITLE_DELAY = 0.075f;
    const float TITLE_DURATION = 0.3f;

    static readonly RunLocal<Home> home = new(() => new Home());

    float enter_anim_direction = SIDE_LEFT;
    float exit_anim_direction = SIDE_LEFT;
    Node? title_back_obj;
    Vector2 title_back_source_scale;
    float title_time;

    /// <summary>The map's root, which a screen pushes aside as it slides in.</summary>
    public static ref Node? home_content => ref home.Value.content;

    /// <summary>Runs when the last screen has slid off the map.</summary>
    public static ref Action? on_home_show => ref home.Value.on_show;

    /// <summary>Runs when a screen starts to cover the map.</summary>
    public static ref Action? on_home_hide => ref home.Value.on_hide;

    static ref PanelBase? move_home => ref home.Value.mover;

    float SideOfHome => left_to_right_priority <= HOME_PRIORITY ? SIDE_LEFT : SIDE_RIGHT;

    void InitScreen()
    {
        title_back_obj = Node.FindDeepChild("title_back");
        // Kept from before any stretching, so that StepTitle scales from the same base each time
        // and the widths do not pile up.
        title_back_source_scale = title_back_obj?.LocalScale ?? Vector2.One;
    }

    void AimAtHome()
    {
        exit_anim_direction = SideOfHome;
        move_home = this;
    }

    void AimFrom(PanelBase? leaving)
    {
        if (leaving is null)
        {
            enter_anim_direction = SideOfHome;
            move_home = this;
            return;
        }
        enter_anim_direction = left_to_right_priority < leaving.left_to_right_priority ? SIDE_LEFT : SIDE_RIGHT;
        // Both screens travel the same way: place 1 replacing place 3 enters from the left (-1)
        // and the other leaves to the right (1).
        leaving.exit_anim_direction = -enter_anim_direction;
    }

    void StepScreen()
    {
        if (time > 0) StepSlide();
        if (title_time > 0) StepTitle();
    }

    void StepSlide()
    {
        float progress = Countdown.Advance(ref time, duration);
        float shown = is_showing ? progress : 1 - progress;
        float off_screen = View.Width * (is_showing ? enter_anim_direction : exit_anim_direction);

        Node.LocalPosition = new Vector2(off_screen * (1 - shown), 0);
        // The map stays one view width away from the panel: with a width of 1000 and a screen a
        // quarter in from the left, the panel is at -750 and the map at 250.
        if (move_home == this) home_content?.Position = Node.Parent!.ToWorld(new Vector2(-off_screen * shown, 0)).WithY(0);
        if (progress < 1) return;

        bool has_gone = FinishAnimation();
        if (move_home != this) return;
        // Cleared before the callback runs, since that may open another screen which claims the
        // map for itself.
        move_home = null;
        if (has_gone) on_home_show?.Invoke();
    }

    void StepTitle()
    {
        title_time -= Time.Delta;
        if (!is_showing || title_back_obj is null) return;

        float grown = Mathf.Clamp01(1 - title_time / TITLE_DURATION);
        // The width grows from 0.7 to 1 at halfway, peaks near 1.03 and ends on 1.
        float width = 0.7f + 0.3f * grown + 0.15f * MathF.Sin(grown * MathF.PI);
        title_back_obj.LocalScale = title_back_source_scale * new Vector2(width, 1);
    }

    sealed class Home
    {
        public Node? content;
        public Action? on_show;
        public Action? on_hide;
        public PanelBase? mover;
    }
}
