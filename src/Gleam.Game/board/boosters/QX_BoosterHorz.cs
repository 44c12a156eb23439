namespace Gleam.Game;

/// <summary>The rocket: one horizontal beam. Each power has its own picture.</summary>
public sealed class QX_BoosterHorz : QX_Booster
{


    protected override Vector2 ChargeScale(float squeeze, float swell) => new(1 - 0.5f * squeeze + 1.3f * swell, 1 + 0.3f * squeeze);

    protected override void ShowBlast() => ShowBeam(rotation: 0, EffectOrder);
}
