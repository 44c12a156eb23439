/*
 * Moves a node from one place to another while its size and rotation change, then fires a
 * callback. One of the Init methods must come first; the longer builds on the shorter. Each Step
 * waits out the delay or advances the clock, poses the node, and calls Arrive once progress
 * reaches 1.
 */
namespace Gleam.Game;

/// <summary>Carries its node's children along a curve, slowly at first. On arrival it lets them go and destroys its node.</summary>
public sealed class FlyToPosition : Component
{
    const float USUAL_DURATION = 0.8f;
    const float USUAL_SWELL = 0.25f;

    /// <summary>
    /// Null in a flight between fixed points. If a node is destroyed on the way, its last known
    /// position stays in use.
    /// </summary>
    Node? start_pos_t, end_pos_t;
    Vector2 start_pos, bend_pos, end_pos;
    Vector2 start_scale, bend_scale, end_scale;
    float start_angel, end_angel;
    float delay, duration, time;
    bool scale_time_map_skip;
    Action? on_finish;

    /// <summary>The action that flies a prize from its image, or from the middle of the view, to its counter and grants it there.</summary>
    public static Action<Prize, Image?> CommonFlyToPrizeAction() => PrizeFlight.Start;

    /// <summary>
    /// The fraction is not clamped: from 10 to 20, 0.5 gives 15 and 1.5 gives 25.
    /// </summary>
    public static float getPt(float a, float b, float perc) => a + (b - a) * perc;

    /// <summary>
    /// The curve is pulled towards bend_pos without reaching it: on one axis, 0, 10, 0 at p 0.5
    /// gives 5.
    /// </summary>
    public static Vector2 Biez(Vector2 start_pos, Vector2 bend_pos, Vector2 end_pos, float p) =>
        Vector2.Lerp(Vector2.Lerp(start_pos, bend_pos, p), Vector2.Lerp(bend_pos, end_pos, p), p);

    /// <summary>A flight of the usual length between two points.</summary>
    public void Init(
        Vector2 start_pos, Vector2 start_scale, Vector2 end_pos, Vector2 end_scale, Vector2 bend_pos,
        Action? on_finish, bool scale_time_map_skip)
    {
        (this.start_pos, this.bend_pos, this.end_pos) = (start_pos, bend_pos, end_pos);
        (this.start_scale, bend_scale, this.end_scale) = (start_scale, USUAL_SWELL * start_scale, end_scale);
        this.on_finish = on_finish;
        this.scale_time_map_skip = scale_time_map_skip;
        duration = time = USUAL_DURATION;
    }

    /// <summary>A flight between two nodes that may move meanwhile.</summary>
    public void Init(
        Node start_pos_t, Vector2 start_scale, Node end_pos_t, Vector2 end_scale, Vector2 bend_pos, Vector2 bend_scale,
        Action? on_finish, float fly_duration, float start_angel, float end_angel, float delay, bool scale_time_map_skip)
    {
        // Must come first, because the lines below overwrite the bend scale and duration that it
        // sets.
        Init(start_pos_t.Position, start_scale, end_pos_t.Position, end_scale, bend_pos, on_finish, scale_time_map_skip);
        (this.start_pos_t, this.end_pos_t) = (start_pos_t, end_pos_t);
        (this.start_angel, this.end_angel) = (start_angel, end_angel);
        this.bend_scale = bend_scale;
        this.delay = delay;
        duration = time = fly_duration;
        // Poses the node at once and, during a delay, hides the children that it has by now.
        Step();
    }

    public override void Step()
    {
        float speed = scale_time_map_skip && LevelMap.instance is { } map ? map.GetSkipClickedSpeed() : 1;
        float progress = 0;
        // Progress stays 0 while waiting. Time beyond the end of the delay is dropped: the flight
        // starts with the next step.
        if (delay > 0) WaitOut(Time.Delta * speed);
        else progress = Countdown.Advance(ref time, duration, speed);

        if (start_pos_t is { IsDestroyed: false }) start_pos = start_pos_t.Position;
        if (end_pos_t is { IsDestroyed: false }) end_pos = end_pos_t.Position;
        Pose(progress);
        if (progress >= 1) Arrive();
    }

    void WaitOut(float seconds)
    {
        delay -= seconds;
        // The call that ends the delay is the last one, and it shows the children.
        for (int i = 0; i < Node.Children.Count; i++) Node.Children[i].SetActive(delay <= 0);
    }

    void Pose(float progress)
    {
        // Squaring gives the slow start: at half the time, way is 0.25. Rotation uses plain
        // progress and turns evenly.
        float way = progress * progress;
        Node.Position = Biez(start_pos, bend_pos, end_pos, way);
        // The sine is 0 at both ends and 1 at way 0.5, so bend_scale counts in full only midway.
        Node.LocalScale = Vector2.Lerp(start_scale, end_scale, way) + bend_scale * MathF.Sin(MathF.PI * way);
        Node.Rotation = getPt(start_angel, end_angel, progress);
    }

    void Arrive()
    {
        while (Node.Children.Count > 0) Node.Children[0].SetParent(null, keepWorld: true);
        Enabled = false;
        Node.Destroy();
        OneShot.Fire(ref on_finish);
    }
}
