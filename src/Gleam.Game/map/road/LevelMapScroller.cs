namespace Gleam.Game;

/// <summary>
/// Moves the camera along the road: dragging with inertia, the wheel, the pull back to the player's progress, flights.
/// </summary>
public sealed partial class LevelMapScroller(LevelMap map)
{
    const float INERTIA = 0.8f;
    const float REST_SPEED = 0.01f;
    const float TAP_RANGE = 0.4f;

    /// <summary>With the inertia, one notch travels five times this.</summary>
    const float WHEEL_PUSH = 0.26f;

    const int LOOK_AHEAD_LEVELS = 7;
    const float LOOK_AHEAD_SLACK = 2;
    const float PULL_STRENGTH = 0.05f;
    const float FLIGHT_SPEED = 5;

    public bool is_clicked_down;

    /// <summary>The present press is still a tap.</summary>
    public bool can_send_click_up;

    /// <summary>Set by a camera flight; whoever started the flight clears it.</summary>
    public bool lock_user_scroll_and_constraints;

    Vector2 click_down_pos;
    float click_down_camera_y;
    float last_mouse_y;
    float last_delta;

    float duration;
    float go_to_pos_time;
    float go_to_y;
    float camera_start_y;

    public bool IsDragging => is_clicked_down && !can_send_click_up;

    static float CameraY => Camera.Position.Y;

    public void Create()
    {
        var catcher = map.Node.Require("map_click_obj");
        PanelBase.home_content = map.Node;
        PanelBase.on_home_hide = () => catcher.SetActive(false);
        PanelBase.on_home_show = () => catcher.SetActive(true);

        var trigger = catcher.Get<PointerTrigger>();
        trigger.Pressed += OnClickDown;
        trigger.Released += OnClickUp;
        trigger.WheelTurned += OnWheel;

        SetUpMapParts();
    }

    public void ManagedUpdate()
    {
        UserScrollUpdate();
        BounceTopUpdate();
        GoToPositionUpdate();
    }

    public bool CanScroll() => !lock_user_scroll_and_constraints && !LevelMap.IsPopupOpen;

    public void GoToButton(int level)
    {
        go_to_pos_time = last_delta = 0;
        MoveCameraTo(GetLevelButtonWorldPosition(level).Y);
    }

    /// <summary>Returns the seconds that a flight to this height takes and, unless only those are asked for, starts it.</summary>
    public float LockAndGoToPosition(Vector2 position, bool duration_only)
    {
        float seconds = MathF.Abs(position.Y - CameraY) / FLIGHT_SPEED;
        if (duration_only) return seconds;

        (camera_start_y, go_to_y) = (CameraY, position.Y);
        go_to_pos_time = duration = seconds;
        lock_user_scroll_and_constraints = true;
        return seconds;
    }

    void OnClickDown()
    {
        click_down_pos = Input.WorldPosition;
        click_down_camera_y = CameraY;
        last_mouse_y = click_down_pos.Y;
        is_clicked_down = can_send_click_up = true;
    }

    void OnClickUp()
    {
        bool is_tap = is_clicked_down && can_send_click_up;
        is_clicked_down = false;
        if (is_tap) map.OnClickUp();
    }

    void OnWheel(float notches)
    {
        if (CanScroll()) last_delta += notches * WHEEL_PUSH;
    }

    void UserScrollUpdate()
    {
        if (!CanScroll()) return;

        var pointer = Input.WorldPosition;
        last_delta *= INERTIA;
        if (MathF.Abs(last_delta) < REST_SPEED) last_delta = 0;
        if (is_clicked_down) last_delta = last_mouse_y - pointer.Y;

        // The point under the pointer moves with the camera.
        last_mouse_y = pointer.Y + last_delta;
        if (can_send_click_up && HasLeftTapRange(pointer)) can_send_click_up = false;
        if (last_delta != 0) MoveCameraTo(CameraY + last_delta);
    }

    bool HasLeftTapRange(Vector2 pointer) =>
        Vector2.Distance(pointer, click_down_pos) > TAP_RANGE
        || new Vector2(pointer.X - click_down_pos.X, CameraY - click_down_camera_y).Length() > TAP_RANGE;

    void BounceTopUpdate()
    {
        if (lock_user_scroll_and_constraints) return;

        float excess = CameraY - GetLevelButtonWorldPosition(PlayerData.GetMaxLevelCompleted() + LOOK_AHEAD_LEVELS).Y;
        if (excess <= LOOK_AHEAD_SLACK) return;

        // The pull grows with the square of the distance, so from far above it would overshoot.
        MoveCameraTo(CameraY - MathF.Min(excess, excess * (excess - LOOK_AHEAD_SLACK) * PULL_STRENGTH));
        last_mouse_y = Input.WorldPosition.Y;
    }

    void GoToPositionUpdate()
    {
        if (go_to_pos_time <= 0) return;

        go_to_pos_time = MathF.Max(0, go_to_pos_time - Time.Delta);
        float p = 2 * (1 - go_to_pos_time / duration);
        float eased = p <= 1 ? p * p / 2 : 1 - (2 - p) * (2 - p) / 2;
        MoveCameraTo(Mathf.Lerp(camera_start_y, go_to_y, eased));
    }

    void MoveCameraTo(float y)
    {
        Camera.Position = new Vector2(0, ApplyConstraints(y));
        OnScrolled();
    }

    /// <summary>The view never shows what lies below the first land.</summary>
    static float ApplyConstraints(float camera_y) => MathF.Max(camera_y, View.WorldHeight / 2);
}
