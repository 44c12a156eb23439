namespace Gleam.Game;

/// <summary>The plain ball that the player matches. Hit, it flashes, swells and bursts in its colour.</summary>
public class QX_ColorBall : QX_Object
{
    const float LANDING_SPEED_BEFORE = 2;
    const float LANDING_SPEED_AFTER = 1;

    /// <summary>The tint of each colour's bursts and projectiles, at index colour - 1.</summary>
    public static readonly IReadOnlyList<Color> effect_colorss =
        [Color.Rgb(0xffcf1f), Color.Rgb(0xf5364b), Color.Rgb(0x2b9bff), Color.Rgb(0x4fd02c), Color.Rgb(0xad4cf5), Color.Rgb(0xff8420)];

    static readonly RunLocal<int> drop_sound_count = new();

    public IReadOnlyList<Sprite> main_sprites = [];

    /// <summary>The ball is being pulled into a new booster.</summary>
    public bool merged_to_center;

    /// <summary>A hit removes the ball at once, without flash or sound.</summary>
    public bool force_hit_remove;

    readonly TimedAnimation hit_pulse = new(0.1f);
    float last_velo;

    public SpriteRenderer main_renderer => field ??= Node.SpriteNamed("sprite");

    protected override float Diameter => 1.1f;

    SpriteRenderer addative_sprite_renderer => field ??= Node.SpriteNamed("addative");

    public override void OnUse()
    {
        base.OnUse();
        collider.Enabled = true;
        main_renderer.Sprite = main_sprites.ForColorIndex(sub_type - 1);
        main_renderer.SortingOrder = QX_StaticRules.DRAW_ORDER_BALLS;
        main_renderer.Color = Color.White;
        main_renderer.Node.SetActive(true);
        addative_sprite_renderer.HideOver(main_renderer);
        ResetSize();

        merged_to_center = force_hit_remove = false;
        last_velo = 0;
        hit_pulse.Stop();
    }

    public override void Hit()
    {
        if (force_hit_remove)
        {
            Remove();
            return;
        }

        addative_sprite_renderer.Node.SetActive(true);
        hit_lock = true;
        hit_pulse.Start();
        Audio.Play("qx_ball_match");
    }

    public override void Step()
    {
        base.Step();
        if (!hit_pulse.Step(Time.Delta, out float t)) return;

        addative_sprite_renderer.SetGlow(float.SinPi(t));
        Resize(1 + 0.3f * float.SinPi(1.5f * t));
        if (t >= 1) Burst();
    }

    public override void LateStep()
    {
        float speed = body.Velocity.Length();
        if (speed < LANDING_SPEED_AFTER && last_velo > LANDING_SPEED_BEFORE) PlayDropSound(++drop_sound_count.Value);
        last_velo = speed;
    }

    /// <summary>Plays one of the two clicks of a ball, chosen by whether the number is even.</summary>
    public static void PlayDropSound(int number) => Audio.Get().PlaySound(number % 2 == 0 ? "qx_ball_drop_1" : "qx_ball_drop_2", 0.1f);

    void Burst()
    {
        Resize(1);
        var effect = ShowEffect(QX_Pool.instance.color_ball_match_particle);
        var tint = effect_colorss.ForColorIndex(sub_type - 1);
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>()) particles.Color = tint;
        effect.SetOrder(EffectOrder);
        Remove();
    }
}
