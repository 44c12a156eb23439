namespace Gleam.Game;

/// <summary>Small clips for any node: <c>node.With(Animator.Playing(Motions.Pulse))</c>.</summary>
public static class Motions
{
    /// <summary>A clockwise turn at that many degrees a second.</summary>
    public static Clip Spin(float degrees_per_second) =>
        new Clip("spin", 360 / degrees_per_second, loops: true).Rotation("", Curve.Between(0, -360));

    public static readonly Clip SlowTurn = new Clip("slow_turn", 18, loops: true).Rotation("", Curve.Between(0, -360));

    public static readonly Clip Pulse = new Clip("pulse", 1.3f, loops: true).Scale("", Curve.Swing(1, 1.06f));

    /// <summary>A gentle rocking and breathing that leaves the node's position alone.</summary>
    public static readonly Clip Bob = new Clip("bob", 3.2f, loops: true)
        .Rotation("", Curve.Swing(-2.5f, 2.5f))
        .Scale("", Curve.Swing(1, 0.985f, 2), Curve.Swing(1, 1.025f, 2));

    /// <summary>A shake now and then, for something that waits to be claimed.</summary>
    public static readonly Clip Wiggle = new Clip("wiggle", 2, loops: true)
        .Rotation("", [(0.6f, 0), (0.66f, 9), (0.73f, -9), (0.8f, 6), (0.87f, -4), (0.94f, 0)])
        .Scale("", [(0.58f, 1), (0.7f, 1.1f), (0.95f, 1)]);

    public static readonly Clip PopIn = new Clip("pop_in", 0.3f).Scale("", Curve.Between(0, 1, Ease.OutBack));
}
