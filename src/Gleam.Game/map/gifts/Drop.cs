namespace Gleam.Game;

/// <summary>Lets a gift or a chest fall onto its button and bounce there twice.</summary>
/// <param name="bounciness">The share of its speed that it keeps at a bounce.</param>
public sealed class Drop(Node node, float bounciness)
{
    /// <summary>World units a frame, gained each second.</summary>
    const float GRAVITY = 0.7f;

    const int BOUNCES = 2;
    const float AT_REST = 0.01f;

    float rest_y;
    float velocity;
    int bounces_left;

    /// <summary>Returns whether there is any way to fall.</summary>
    public bool Start(Vector2 from, Vector2 rest)
    {
        bool falls = Vector2.Distance(from, rest) > AT_REST;
        node.LocalPosition = from;
        (rest_y, velocity, bounces_left) = (rest.Y, 0, falls ? BOUNCES : 0);
        return falls;
    }

    public void Stop() => bounces_left = 0;

    /// <summary>Returns whether it hit the ground in this frame.</summary>
    public bool Step()
    {
        if (bounces_left == 0) return false;

        velocity -= GRAVITY * Time.Delta;
        float y = node.LocalPosition.Y + velocity;
        node.LocalPosition = node.LocalPosition.WithY(MathF.Max(y, rest_y));
        if (y >= rest_y) return false;

        bounces_left--;
        velocity *= -bounciness;
        return true;
    }
}
