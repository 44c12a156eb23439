namespace Gleam.Game;

/// <summary>The rocket: one horizontal beam. Each power has its own picture.</summary>
public sealed class QX_BoosterHorz : QX_Booster
{
    /// <summary>The picture per power, at index power - 1.</summary>
    public IReadOnlyList<Sprite> power_sprites = [];

    public override void OnUse()
    {
        if (sub_type >= 1 && sub_type <= power_sprites.Count) main_renderer.Sprite = power_sprites[sub_type - 1];
        base.OnUse();
    }

    protected override Vector2 ChargeScale(float squeeze, float swell) => new(1 - 0.5f * squeeze + 1.3f * swell, 1 + 0.3f * squeeze);

    protected override void ShowBlast() => ShowBeam(rotation: 0, EffectOrder);
}
