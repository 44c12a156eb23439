namespace Gleam.Game;

// The camera opens a level on its last room, travels up to the first, and then follows play down.
public sealed partial class QX_World
{
    const float CAMERA_MAX_VELOCITY = 13;
    const float CAMERA_VELOCITY_ADD = 0.4f;
    const float CAMERA_EASE_RANGE = 3;
    const float CAMERA_MIN_EASE_RANGE = 0.05f;
    const float CAMERA_ARRIVAL_DISTANCE = 0.001f;
    const float PARALLAX_PER_ROOM = 0.2f;

    /// <summary>The camera rests; spawning and the room rules run only then.</summary>
    public bool create_balls;

    public bool camera_moving;

    /// <summary>A one-shot request to put the camera straight on the last room.</summary>
    public bool t_c;

    bool camera_set_bottom_once = true;
    float camera_velocity;
    SpriteRenderer? room_bg;

    /// <summary>Where a level opens: on the last room, with its floor and the floor's rim above the bottom bar.</summary>
    float BottomTarget => rooms[^1].Min.Y + View.WorldHeight / 2 - 1.2f * controller.BottomBarHeight + offset_bars_center;

    public void CameraTraceObjects()
    {
        if (is_display) return;
        if (!SceneChanger.Get().is_running) camera_set_bottom_once = false;

        bool is_held = SceneChanger.Get().is_running && !controller.game_over;
        float target = CurrentRoom.Center.Y - offset_bars_center;
        if (t_c || (is_held && rooms.Count > 1 && camera_set_bottom_once))
        {
            t_c = false;
            target = BottomTarget;
            Camera.Position = Camera.Position.WithY(target);
        }

        if (MathF.Abs(target - Camera.Position.Y) > CAMERA_ARRIVAL_DISTANCE) MoveCameraToward(target);
        else if (!is_held) RestCamera();
        SlideBackground();
    }

    void MoveCameraToward(float target)
    {
        create_balls = false;
        camera_moving = true;

        float y = Camera.Position.Y;
        float distance = MathF.Abs(target - y);
        camera_velocity += MathF.CopySign(CAMERA_VELOCITY_ADD, target - y);
        camera_velocity = Math.Clamp(camera_velocity, -CAMERA_MAX_VELOCITY, CAMERA_MAX_VELOCITY);

        float ease = Math.Max(float.SinPi(Math.Min(distance / CAMERA_EASE_RANGE, 1) / 2), CAMERA_MIN_EASE_RANGE);
        float step = ease * camera_velocity * Time.Delta;

        bool skips_opening_pan = (Input.Pressed || controller.IS_RECORDING) && step > 0 && controller.moves_used == 0;
        if (skips_opening_pan) step = float.PositiveInfinity;
        y = target > y ? Math.Min(y + step, target) : Math.Max(y + Math.Min(step, distance), target);
        Camera.Position = Camera.Position.WithY(y);
    }

    void RestCamera()
    {
        create_balls = true;
        camera_moving = false;
        camera_velocity = 0;
    }

    void ShowBackground()
    {
        room_bg ??= Pool.room_bg().GetInChildren<SpriteRenderer>();
        room_bg.SortingOrder = QX_StaticRules.DRAW_ORDER_BG;
        room_bg.Node.SetParent(world_screen);

        var size = room_bg.Sprite!.WorldSize;
        room_bg.Node.SetScale(Math.Max(View.WorldWidth / size.X, View.WorldHeight / size.Y));
        SlideBackground();
    }

    /// <summary>The background travels with the camera, lagging by a share of the height that it has to spare.</summary>
    internal void SlideBackground()
    {
        if (room_bg is null) return;
        float spare_height = room_bg.Sprite!.WorldSize.Y * room_bg.Node.WorldScale.Y - View.WorldHeight;
        float span = rooms[0].Center.Y - rooms[^1].Center.Y;
        float lag = span > 0 ? ((Camera.Position.Y - BottomTarget) / span - 0.5f) * rooms.Count * PARALLAX_PER_ROOM : 0;
        room_bg.Node.Position = new Vector2(0, Camera.Position.Y - spare_height * Math.Clamp(lag, -0.5f, 0.5f));
    }

    void ClearCamera()
    {
        create_balls = camera_moving = t_c = false;
        camera_set_bottom_once = true;
        camera_velocity = 0;
    }
}
