namespace Gleam.Game;

/// <summary>The bomb: a round burst that grows with its power.</summary>
public sealed class QX_BoosterArea : QX_Booster
{
    protected override void ShowBlast() => ShowBurst(ball_sizes: sub_type switch { 3 => 10, 2 => 7, _ => 5 });
}
