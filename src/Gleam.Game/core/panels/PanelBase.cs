namespace Gleam.Game;

/// <summary>A popup (canvas 0) or a full screen (canvas 1). It is built once, and shown and hidden through its canvas's stack.</summary>
public partial class PanelBase : Component
{
    public const int POPUPS = 0;
    public const int SCREENS = 1;

    /// <summary>The map's place among the screens, from left to right.</summary>
    public const int HOME_PRIORITY = 2;

    /// <summary>Longer than any animation; the first step cuts it down to the real length.</summary>
    const float RESTART = 1000;

    /// <summary>A screen's place in the bottom bar.</summary>
    public int left_to_right_priority = -1;

    public int canvas_id = -1;
    public int draw_order = -1;

    /// <summary>Run once, at the next show.</summary>
    public Action? on_show_action;

    /// <summary>Run once, when the panel starts to hide. Chains of popups go on from here.</summary>
    public Action? on_hide_action;

    /// <summary>Seconds left of the show or hide animation.</summary>
    public float time;

    public float duration = 0.2f;
    public bool is_showing;

    /// <summary>A child that was looked up by name is missing.</summary>
    public bool validation_error;

    public virtual void Init(int canvas_id, int canvas_draw_order)
    {
        this.canvas_id = canvas_id;
        draw_order = canvas_draw_order;
        if (canvas_id == POPUPS) InitPopup();
        else InitScreen();
    }

    public virtual void Show()
    {
        time = RESTART;
        title_time = TITLE_DELAY + TITLE_DURATION;
        is_showing = true;
        Node.SetActive(true);
        Step();
        if (move_home == this) on_home_hide?.Invoke();
        OneShot.Fire(ref on_show_action);
    }

    public virtual void Hide()
    {
        is_showing = false;
        time = RESTART;
        Step();
        OneShot.Fire(ref on_hide_action);
    }

    public virtual void OnShowFinish()
    {
    }

    public virtual void OnHideFinish()
    {
    }

    public override void Step()
    {
        if (canvas_id == POPUPS) StepPopup();
        else if (canvas_id == SCREENS) StepScreen();
    }

    public virtual void OnClickExitButton()
    {
        Audio.Play("click");
        Pop(canvas_id);
    }

    /// <summary>Searches below <paramref name="parent"/>, or else below the panel.</summary>
    public Node? FindChildByName(string child_name, Node? parent = null)
    {
        if ((parent ?? Node).FindDeepChild(child_name) is { } child) return child;
        validation_error = true;
        Log.Error("Cant find " + child_name);
        return null;
    }

    /// <returns>Whether the panel has gone; <see cref="OnShowFinish"/> may already have hidden it again.</returns>
    bool FinishAnimation()
    {
        if (is_showing) OnShowFinish();
        if (is_showing) return false;

        OnHideFinish();
        Node.SetActive(false);
        return true;
    }
}
