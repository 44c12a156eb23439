/*
 * Draws the wall sprite twice, with an additive copy on top that Clear makes invisible and
 * OnHitList flashes.
 */
namespace Gleam.Game;

/// <summary>An upright golden wall, which gleams when the blast reaches it.</summary>
sealed class GoldenWallProp : TutorialProp
{
    const float GLEAM_DURATION = 0.6f;

    readonly SpriteRenderer gleam = new(Art.Get("tutorial/golden_wall"), TutorialStage.EFFECT_ORDER + 2) { Additive = true };

    public override void Clear() => gleam.Alpha = 0;

    public override void OnHitList(QX_TutorialRoutine routine) =>
        Node.Tween(GLEAM_DURATION, t => gleam.Alpha = 0.7f * MathF.Abs(float.SinPi(2 * t)));

    protected override void OnCreate() => Node.Create("wall", Node).At(TutorialStage.Place(3.67f, -0.6f))
        .With(new SpriteRenderer(gleam.Sprite, TutorialStage.EFFECT_ORDER + 1))
        .With(gleam);
}
