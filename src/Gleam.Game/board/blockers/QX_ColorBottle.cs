namespace Gleam.Game;

/// <summary>A bottle of paint. Hit, it swells and bursts, and the controller paints other balls in its colour.</summary>
public sealed class QX_ColorBottle : QX_Object
{
    public IReadOnlyList<Sprite> main_sprites = [];

    readonly TimedAnimation swell = new(0.15f);

    protected override float Diameter => 1.2f;

    SpriteRenderer Picture => field ??= Node.GetInChildren<SpriteRenderer>();

    public override bool CanBeDestroyedByMatchNear() => true;

    public override void OnUse()
    {
        base.OnUse();
        Picture.Sprite = main_sprites.ForColorIndex(sub_type - 1);
        Picture.SortingOrder = QX_StaticRules.DRAW_ORDER_BALLS;
        Picture.Color = Color.White;
        ResetSize();
        swell.Stop();
    }

    public override void Hit()
    {
        // The end-of-level bonus hits every unlocked object anew in each frame, which would restart the swell for ever.
        hit_lock = true;
        swell.Start();
    }

    public override void Step()
    {
        base.Step();
        if (!swell.Step(Time.Delta, out float t)) return;

        Resize(Diameter * (1 + 0.3f * t * t));
        if (t < 1) return;

        if (send_events) Controller.OnColorBottleHit(this);
        Remove();
        Audio.Play("qx_color_bottle_hit");
    }
}
