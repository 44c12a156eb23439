/*
 * Maps linear progress to eased progress, which Back and elastic shapes may carry outside 0 to 1
 * on the way.
 */
namespace Gleam.Engine;

/// <summary>The formulas of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t)
    {
        if (t <= 0) return 0;
        // Makes Step jump here, and OutElastic, whose formula gives about 1.0005, end exactly.
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(1 - t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => 1 - (1 - t) * (1 - t) * MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI + t * MathF.PI)),
            Ease.Step => 0,
            _ => t,
        };
    }

    /// <summary>
    /// Dips below zero first: Back(0.5) is about -0.088, so OutBack gives 1.088 there.
    /// </summary>
    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);
}
