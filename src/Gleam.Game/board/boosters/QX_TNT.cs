namespace Gleam.Game;

/// <summary>A small charge that cannot be tapped: a match next to it or another blast sets it off.</summary>
public sealed class QX_TNT : QX_Booster
{
    protected override bool TurnsUpright => false;

    public override bool CanBeDestroyedByMatchNear() => true;

    public override void OnUse()
    {
        sub_type = 1;
        base.OnUse();
    }

    protected override void ShowBlast() => ShowBurst(ball_sizes: 3);
}
