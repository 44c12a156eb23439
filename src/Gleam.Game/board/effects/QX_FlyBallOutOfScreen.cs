/*
 * Play takes the node's current position and scale as the start, and Step interpolates both from
 * there by elapsed time, deactivating the node at the end.
 */
namespace Gleam.Game;

/// <summary>A ball's picture thrown away from a blast, growing as it leaves the screen.</summary>
public sealed class QX_FlyBallOutOfScreen : Component
{
    const float DURATION = 0.45f;
    const float DISTANCE = 15;
    const float GROWTH = 3;

    Vector2 start_pos, end_pos;
    Vector2 start_scale;
    float time_flown;

    public void Play(Vector2 booster_pos)
    {
        start_scale = Node.LocalScale;
        start_pos = Node.Position;
        // Normalizing makes the throw 15 units long however near the blast was.
        end_pos = start_pos + DISTANCE * (start_pos - booster_pos).Normalized();
        time_flown = 0;
    }

    public override void Step()
    {
        time_flown += Time.Delta;
        float t = Mathf.Clamp01(time_flown / DURATION);
        Node.Position = Vector2.Lerp(start_pos, end_pos, t);
        Node.LocalScale = start_scale * Mathf.Lerp(1, GROWTH, t);
        if (t >= 1) Node.SetActive(false);
    }
}
