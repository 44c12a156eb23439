namespace Gleam.Game;

/// <summary>The hammer's swing and the dynamite's fuse. Both strike at the node, at exactly half of their one clip.</summary>
public static class BoosterAnimation
{
    const int ORDER = 3000;

    // The hammer turns about its grip, which lies to the right of the target so that the head comes down flat on it.
    static readonly Vector2 GRIP = new(1.1f, 0.72f);

    static readonly Clip Strike = new Clip("booster_anim", 1.1f)
        .Scale("target", [(0, 2.2f), (0.2f, 1, Ease.Out), (0.48f, 0.85f), (0.5f, 0)])
        .Rotation("target", Curve.Between(90, -90, Ease.Out))
        .Scale("hammer", [(0, 0), (0.16f, 1, Ease.OutBack), (0.8f, 1), (1, 0, Ease.InBack)])
        .Rotation("hammer", [(0, 40), (0.34f, -28), (0.41f, -32), (0.5f, 92, Ease.In), (0.56f, 92), (0.72f, 58, Ease.Out), (1, 66)])
        .Scale("impact", [(0.49f, 0), (0.55f, 1, Ease.Out), (0.7f, 1.2f)])
        .Alpha("impact", [(0.56f, 1), (0.7f, 0)])
        .Scale("shock", [(0.5f, 0), (0.85f, 2.2f, Ease.Out)])
        .Alpha("shock", [(0.55f, 1), (0.85f, 0)])
        .Y("dynamite", [(0, 1.4f), (0.2f, 0, Ease.OutBounce)])
        .Scale("dynamite", [(0, 0), (0.08f, 1), (0.26f, 1), (0.32f, 1.1f), (0.49f, 1.45f, Ease.In), (0.5f, 0, Ease.Step)])
        .Rotation("dynamite", [(0, -35), (0.2f, 0), (0.27f, 7), (0.33f, -8), (0.38f, 9), (0.43f, -10), (0.47f, 10), (0.5f, 0)])
        .Move("spark", [(0.15f, 0.2f), (0.32f, 0.04f), (0.5f, 0)], [(0.15f, 0.63f), (0.32f, 0.58f), (0.5f, 0.36f)])
        .Scale("spark", Curve.Swing(0.7f, 1.1f, 12))
        .Rotation("spark", Curve.Between(0, 900));

    public static Node Create() => new Node("bottom_boosters_animation").Hidden()
        .With(new Animator(Strike))
        .With(new AnimPlayer())
        .With(
            Piece("target", "hud/target"),
            new Node("booster_0").With(
                Piece("shock", "common/ring"), Piece("impact", "hud/impact"), Piece("hammer", "hud/hammer").At(GRIP)),
            new Node("booster_1").With(Piece("dynamite", "hud/dynamite").With(Piece("spark", "hud/fuse_spark"))));

    static Node Piece(string name, string art) => new Node(name).With(new SpriteRenderer(Art.Get(art), ORDER));
}
