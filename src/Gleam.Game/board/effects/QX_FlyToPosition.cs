namespace Gleam.Game;

/// <summary>Carries a picture to an objective's slot or into a lock, sizing it to fit on the way.</summary>
public sealed class QX_FlyToPosition : Component
{
    const float SECONDS_PER_UNIT = 0.1f;
    const float SHORTEST_DURATION = 0.1f;
    const float MID_FLIGHT_SWELL = 0.4f;

    static readonly Vector2 ARC = new(0, 0.4f);

    public Node? graphic_obj;

    Flight? flight;
    Vector2 source_scale, target_scale;
    Action<Node>? on_finish;

    /// <summary>Flies the picture to a point and answers the seconds until it arrives.</summary>
    /// <param name="random_direction">Swerves and varies the pace, so that pictures launched together do not fly as one.</param>
    public float Run(Node graphic_obj, Vector2 target, Vector2 target_scale, Action<Node>? on_finish, bool random_direction)
    {
        var source = graphic_obj.Position;
        this.target_scale = target_scale;
        this.on_finish = on_finish;
        PickUp(graphic_obj);

        float duration = Vector2.Distance(source, target) * SECONDS_PER_UNIT + SHORTEST_DURATION;
        var bulge = random_direction ? RandomSwerve(target - source) : ARC;

        // The moment of arrival opens locks, so the pace is part of the game and not of its decoration.
        if (random_direction) duration *= Rng.Game.Range(0.8f, 1.2f);

        flight = new Flight(source, target, bulge, duration);
        Node.SetActive(true);
        return duration;
    }

    /// <summary>Flies the picture to a node, following it for as long as <paramref name="can_track_target"/> allows.</summary>
    public float Run(
        Node graphic_obj, Node target_transfom, Func<bool> can_track_target, Vector2 target_scale, Action<Node>? on_finish,
        bool random_direction)
    {
        float duration = Run(graphic_obj, target_transfom.Position, target_scale, on_finish, random_direction);
        flight!.Followed = target_transfom;
        flight.CanFollow = can_track_target;
        return duration;
    }

    public override void Step()
    {
        if (flight is null || graphic_obj is null) return;

        flight.Advance(Time.Delta);
        Node.Position = flight.Position;
        Node.SetScale(1 + MID_FLIGHT_SWELL * flight.Swell);
        graphic_obj.LocalScale = Vector2.Lerp(source_scale, target_scale, flight.Progress * flight.Progress);
        if (flight.HasArrived) Arrive(graphic_obj);
    }

    static Vector2 RandomSwerve(Vector2 way) =>
        Mathf.Direction(way.Angle() + Rng.Decor.Range(-90f, 90f)) * Rng.Decor.Range(-1f, 1f);

    void PickUp(Node picture)
    {
        graphic_obj = picture;
        source_scale = picture.WorldScale;
        Node.Position = picture.Position;
        Node.WorldScale = Vector2.One;
        picture.SetParent(Node, keepWorld: true);
    }

    void Arrive(Node picture)
    {
        flight = null;
        on_finish?.Invoke(Node);
        on_finish = null;
        graphic_obj = null;

        Node.SetActive(false);
        picture.SetActive(false);
        picture.SetParent(null);
    }
}
