/*
 * Builds the blockers as loose nodes whose damage stages are separate child pictures, told apart
 * by the number in their names. Nothing here picks a stage, so all the pictures are simply
 * created. Ice and wood bring their own polygon collider and carry their pictures directly, while
 * the balloon, cookie and popcorn put theirs under Standing.
 */
using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>The loose things that stand in the balls' way, each with a picture for every stage of damage.</summary>
static class BlockerTemplates
{
    /// <summary>
    /// Width and height swing in opposition: 1.03 wide goes with 1.07 high, and half way both are
    /// 1.05.
    /// </summary>
    static readonly Clip BALLOON_BOB = new Clip("bob", 2.4f, loops: true).Scale("", Curve.Swing(1.03f, 1.07f), Curve.Swing(1.07f, 1.03f));

    /// <summary>
    /// Keys are fractions of the clip, so the widest squash, 1.1 by 0.88, comes at 0.08 seconds.
    /// Every curve ends at rest, which leaves the dough undistorted.
    /// </summary>
    static readonly Clip COOKIE_HIT = new Clip("hit", 0.4f)
        .Scale("dough", [(0, 1), (0.2f, 1.1f), (0.5f, 0.93f), (0.75f, 1.03f), (1, 1)], [(0, 1), (0.2f, 0.88f), (0.5f, 1.06f), (1, 1)])
        .Rotation("dough", [(0, 0), (0.25f, -7), (0.6f, 4), (1, 0)]);

    static readonly Clip COOKIE_IDLE = new Clip("idle_1", 0.9f)
        .Scale("dough", Curve.Swing(1, 1.03f))
        .Rotation("dough", [(0, 0), (0.2f, 5), (0.45f, -5), (0.7f, 3), (1, 0)]);

    public static Node Ice() => Loose("ice_ball", new QX_IceBall()).With(Polygon(corners: 6, radius: 0.53f, first_angle: 30)).With(
        Picture("0", "blockers/ice_0").Scaled(1.06f),
        Picture("1", "blockers/ice_1"),
        Picture("2", "blockers/ice_2"));

    public static Node Wood() => Loose("wood_ball", new QX_WoodBall()).With(Polygon(corners: 8, radius: 0.53f, first_angle: 22.5f)).With(
        Picture("0", "blockers/wood"),
        Picture("1", "blockers/wood_planks"),
        Picture("2", "blockers/wood_iron"));

    public static Node Balloon() => Loose("balloon", new QX_Balloon()).With(
        Standing(Picture("0", "blockers/balloon_0"), Picture("1", "blockers/balloon_1"), Picture("2", "blockers/balloon_2"))
            .With(Animator.Playing(BALLOON_BOB)));

    /// <summary>
    /// Both pictures hang under "dough", the node the clips move, so either stage gets the same
    /// squash.
    /// </summary>
    public static Node Cookie() => Loose("cookie", new QX_Cookie()).With(new Animator(COOKIE_HIT, COOKIE_IDLE)).With(
        Standing(new Node("dough").With(Picture("sprite_1", "blockers/cookie"), Picture("sprite_2", "blockers/cookie_bitten"))));

    public static Node Popcorn() => Loose("popcorn", new QX_PopCorn()).With(Standing(
        Picture("1", "blockers/popcorn"),
        Picture("2", "blockers/popcorn_split"),
        Picture("3", "blockers/popcorn_kernel")).With(new Shiver()));

    /// <summary>
    /// Spreads the corners evenly over a full turn: with 8 corners from 22.5 degrees, the next lies
    /// at 67.5.
    /// </summary>
    static PolygonCollider Polygon(int corners, float radius, float first_angle) => new()
    {
        Points = [.. Enumerable.Range(0, corners).Select(i => radius * Mathf.Direction(first_angle + 360f * i / corners))],
        Layer = BoardLayers.Loose,
    };
}
