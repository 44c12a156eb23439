namespace Gleam.Game;

/// <summary>Sinks a button's face while it is pressed, springs it back, and greys it while it is not interactable.</summary>
public sealed class ButtonLook(PointerTarget button, Node face) : Component
{
    private const float PRESSED_SCALE = 0.93f;
    private const float SINK = 70;
    private const float STIFFNESS = 0.42f;
    private const float DAMPING = 0.58f;

    private float scale = 1;
    private float speed;
    private float posed_scale = 1;
    private Hue? own_hue;

    /// <summary>Off for a button that is only ever locked for a moment, and should not flicker.</summary>
    public bool greys_out = true;

    public override void LateStep()
    {
        Spring(button.IsPressed ? PRESSED_SCALE : 1);
        Pose(button is ButtonPressAnim { Squash: < 1 and var squash } ? MathF.Min(scale, squash) : scale);
        bool grey = greys_out && !button.Interactable;
        if (grey && own_hue is null && face.Find<Image>()?.Sprite is { Hue: { } hue })
        {
            Paint(Palette.Grey);
            own_hue = hue;
        }
        else if (!grey && own_hue is not null)
        {
            Paint(own_hue);
            own_hue = null;
        }
    }

    /// <summary>Changes the button's colour; a greyed button takes it when it comes back.</summary>
    public void SetHue(Hue hue)
    {
        if (own_hue is null) Paint(hue);
        else own_hue = hue;
    }

    protected override void OnDisable()
    {
        (scale, speed) = (1, 0);
        Pose(scale);
    }

    private void Spring(float target)
    {
        if (scale == target && speed == 0) return;
        float next_speed = (speed + (target - scale) * STIFFNESS) * DAMPING;
        bool has_settled = MathF.Abs(next_speed) + MathF.Abs(target - scale) < 0.001f;
        (scale, speed) = has_settled ? (target, 0) : (scale + next_speed, next_speed);
    }

    private void Pose(float new_scale)
    {
        if (new_scale == posed_scale) return;
        posed_scale = new_scale;
        face.Scaled(new_scale).At(0, (new_scale - 1) * SINK);
    }

    private void Paint(Hue hue)
    {
        var old_rim = face.Find<Image>()?.Sprite?.Hue?.Rim;
        face.SetHue(hue);
        foreach (var label in face.GetAllInChildren<Label>())
        {
            if (label.Style.OutlineColor == old_rim) label.Node.SetHue(hue);
        }
    }
}
