/*
 * Supplies nodes through the pool under string keys, each with a builder for a new node. A key
 * must tell apart whatever its builder fixes in the node, or one caller could receive another's
 * picture.
 */
namespace Gleam.Game;

/// <summary>The pooled nodes that have no template of their own: carriers, thrown balls and copies of objects.</summary>
static class PooledPictures
{
    const int THROWN_BALL_ORDER = 60;

    public static Node ProjectileCarrier() =>
        QX_Pool.instance.CreateSceneObject("fly_to_ball_obj", static () => new Node("fly_to_ball_obj").With(new QX_FlyToBallEffect()));

    public static Node FlightCarrier() =>
        QX_Pool.instance.CreateSceneObject("QX_FlyToPosition", static () => new Node("QX_FlyToPosition").With(new QX_FlyToPosition()));

    /// <summary>
    /// NodeType is part of the key because the sprite is set at building and not changed here on
    /// reuse.
    /// </summary>
    public static Node ThrownBall(QX_ColorBall ball) =>
        QX_Pool.instance.CreateSceneObject($"{ball.NodeType}QX_FlyBallOutOfScreen", () => new Node("ball_obj")
            .With(new SpriteRenderer(ball.main_renderer.Sprite, THROWN_BALL_ORDER))
            .With(new QX_FlyBallOutOfScreen()));

    public static Node Copy(Func<Node> build, int id)
    {
        // Calls that share an id above 0 share a pool key, so their builders must make the same
        // picture. Other ids build a new node at each call.
        if (id > 0) return QX_Pool.instance.CreateSceneObject($"{id}CreateGraphicClone", () => PicturesOnly(build()));

        Node copy = Stage.Add(PicturesOnly(build()));
        copy.SetActive(true);
        return copy;
    }

    static Node PicturesOnly(Node node)
    {
        // Strips physics and play components from children too, leaving a copy that is only looked
        // at.
        foreach (var component in node.GetAllInChildren<Component>())
        {
            if (component is Hinge or Collider or Body or QX_Object) component.Remove();
        }
        return node;
    }
}
