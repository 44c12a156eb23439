namespace Gleam.Game;

/// <summary>Flies the projectile effect that hangs under it in an arc to a ball, then lets it fade and hands it back.</summary>
public sealed class QX_FlyToBallEffect : Component
{
    const float SECONDS_PER_UNIT = 0.15f;
    const float LONGEST_TIMED_DISTANCE = 4;
    const float MOMENT = 0.001f;
    const float LIFETIME_IN_FLIGHTS = 3;

    static readonly Vector2 ARC = new(0, 1);

    List<ParticleSystem> particle_systems = [];
    Flight? flight;
    Action? on_finish;
    bool look_at;
    float disable_time;

    /// <summary>Where the flight ends; it moves along with a followed ball.</summary>
    public Vector2 target { get; private set; }

    /// <summary>Launches the carrier and answers the seconds until it arrives.</summary>
    /// <param name="override_speed">Seconds for each world unit; 0 for the usual pace.</param>
    public float Create(
        Vector2 source_position, Node? target_transfom, Vector2 target_position, Func<bool> can_track_target,
        Action? on_start = null, Action? on_finish = null, float override_speed = 0, bool look_at = false)
    {
        target = target_transfom is not null && can_track_target() ? target_transfom.Position : target_position;
        float pace = override_speed > MOMENT ? override_speed : SECONDS_PER_UNIT;
        float duration = pace * MathF.Min(LONGEST_TIMED_DISTANCE, Vector2.Distance(source_position, target)) + MOMENT;

        flight = new Flight(source_position, target, ARC, duration) { Followed = target_transfom, CanFollow = can_track_target };
        disable_time = LIFETIME_IN_FLIGHTS * (duration + MOMENT);
        this.on_finish = on_finish;
        this.look_at = look_at;
        Node.Position = source_position;
        RestartParticles();

        on_start?.Invoke();
        Node.SetActive(true);
        return duration;
    }

    public override void Step()
    {
        disable_time -= Time.Delta;
        if (flight is not null) Fly(flight);
        if (disable_time <= 0) Release();
    }

    void RestartParticles()
    {
        particle_systems = Node.GetAllInChildren<ParticleSystem>();
        foreach (var particles in particle_systems)
        {
            particles.Clear();
            particles.Play();
        }
    }

    void Fly(Flight way)
    {
        way.Advance(Time.Delta);
        target = way.Target;
        if (look_at) Node.Rotation = (way.Position - Node.Position).Angle() - 90;
        Node.Position = way.Position;
        if (!way.HasArrived) return;

        flight = null;
        foreach (var particles in particle_systems) particles.Stop();
        on_finish?.Invoke();
    }

    void Release()
    {
        Node.SetActive(false);
        for (int i = Node.Children.Count - 1; i >= 0; i--)
        {
            var effect = Node.Children[i];
            effect.SetActive(false);
            effect.SetParent(null);
        }
    }
}
