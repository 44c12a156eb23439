namespace Gleam.Game;

/// <summary>The one short message that rises a little and fades. It never takes a click.</summary>
public sealed class FadeTextMessage(Node plate) : Component
{
    const float DURATION = 4;
    const float FADE_FROM = 0.9f;
    const float RISE = 0.2f;
    const float HIGHEST = 4;
    const float TEXT_WIDTH = 900;

    static readonly Vector2 padding = new(96, 52);

    readonly Label text = plate.GetInChildren<Label>();
    float height_over_camera;
    float time;

    public static FadeTextMessage Get() => Singleton<FadeTextMessage>.Instance ??= Create();

    /// <summary>Shows a message at the height of what it concerns.</summary>
    public void ShowMessage(string msg, float world_y)
    {
        // Held inside the view at the bottom too: far up the map, a small world y lies well below it.
        height_over_camera = Math.Clamp(world_y - Camera.Position.Y, -HIGHEST, HIGHEST);
        text.Text = msg;
        plate.Size = Label.Measure(msg, text.Style, TEXT_WIDTH) + padding;
        time = DURATION;
        Node.SetActive(true);
        Step();
    }

    /// <summary>Shows a message in the middle of the view.</summary>
    public void ShowMessage(string msg) => ShowMessage(msg, Camera.Position.Y);

    public override void Step()
    {
        float progress = Countdown.Advance(ref time, DURATION);
        float height = height_over_camera + RISE * MathF.Sin(progress * MathF.PI / 2);
        plate.LocalPosition = new Vector2(0, height * View.UnitsPerWorld);
        plate.Get<Group>().Alpha = Mathf.InverseLerp(1, FADE_FROM, progress);
    }

    static FadeTextMessage Create()
    {
        var plate = Widgets.Plate("plate", 0, 0, Color.Black.WithAlpha(0.2f), radius: 48).With(new Group()).With(
            Widgets.Text("text", "", (TextStyles.Outlined(58) with { OutlineColor = Color.Black }).Wrapped(), TEXT_WIDTH));

        var canvas = Stage.Add(Canvas.Create("fade_message_canvas", DrawOrders.TOAST).With(plate).Hidden());
        canvas.SurvivesSceneLoad = true;
        return canvas.Add(new FadeTextMessage(plate));
    }
}
