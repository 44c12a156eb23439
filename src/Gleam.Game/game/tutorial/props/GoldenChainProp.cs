namespace Gleam.Game;

/// <summary>An upright golden chain, which flashes when the blast reaches it.</summary>
sealed class GoldenChainProp : TutorialProp
{
    const float COLUMN = 3.67f;

    QX_Chain chain = null!;

    public override void OnHitList(QX_TutorialRoutine routine) => chain.PlayGoldenEffect();

    protected override void OnCreate() => chain = AddChain(WorldPlace(COLUMN, -0.6f), WorldPlace(COLUMN, 6.9f), golden: true);
}
