/*
 * Strings flags from wall to wall just above the floor and gives the falling acorn its Target
 * there. Stars at that point are shown by OnHitList and hidden again by Clear.
 */
namespace Gleam.Game;

/// <summary>The row of flags that an acorn is brought down to.</summary>
sealed class BuntingProp : TutorialProp
{
    const float ROW = 0.25f;

    Node stars = null!;

    public override Vector2 Target => TutorialStage.Place(TutorialStage.MIDDLE_COLUMN, ROW);

    public override void Clear() => stars.SetActive(false);

    public override void OnHitList(QX_TutorialRoutine routine)
    {
        stars.SetActive(true);
        Audio.Play("qx_bring_down_collect");
    }

    protected override void OnCreate()
    {
        var area = Add<QX_BringDownArea>(QX_Pool.instance.bring_down_area_template, "flags");
        area.Create([WorldPlace(TutorialStage.LEFT_WALL + 0.1f, ROW), WorldPlace(TutorialStage.RIGHT_WALL - 0.1f, ROW)]);
        stars = QX_Pool.instance.objective_hit_effect().At(Target).Hidden();
        // The stars are attached first, so that Admit's walk covers them too.
        TutorialStage.Admit(Node.With(stars));
    }
}
