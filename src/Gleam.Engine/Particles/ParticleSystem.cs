/*
 * Keeps its live particles in one list, in the node's space or, for a world-space style, in the
 * world's. LateStep first ages what is out and then emits what is due, so a new particle keeps age
 * zero until the next step. Spawn draws a particle's random values once, while Draw derives its
 * size and opacity from its age. Restart rewinds the clock that EmitDue advances, and EmitDue also
 * decides whether a finished run loops or ends.
 */
using System.Runtime.InteropServices;

namespace Gleam.Engine;

/// <summary>Emits and draws particles. Playing, stopping and clearing reach the systems below its node too.</summary>
public sealed class ParticleSystem : Visual
{
    /// <summary>
    /// Limits both the live particles and the debt in owed, so a slow frame or a far jump cannot
    /// ask for thousands of spawns.
    /// </summary>
    private const int MostParticles = 400;

    private readonly List<Particle> particles = [];
    private float time;
    /// <summary>
    /// Carries fractions of a particle between frames: at 0.6 a frame, the first frame spawns none,
    /// the second reaches 1.2, spawns one and keeps 0.2.
    /// </summary>
    private float owed;
    private bool burstIsDue;
    private Vector2? lastPosition;

    public ParticleSystem(ParticleStyle style, int sortingOrder = 0) : base(sortingOrder) => (Style, Additive) = (style, style.Additive);

    public ParticleStyle Style { get; set; }

    public bool PlaysOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int Count => particles.Count;

    internal override Rect? LocalBounds => null;

    internal override bool HasContent => particles.Count > 0;

    /// <summary>Whether a system on or below a node is playing.</summary>
    public static bool AnyPlaying(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleSystem { IsRunning: true, IsPlaying: true }) return true;
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (AnyPlaying(node.Children[i])) return true;
        }
        return false;
    }

    /// <summary>Emits from the start again.</summary>
    public void Play() => ForTree(Node, static system => system.Restart());

    /// <summary>Stops emitting; the particles that are out live on.</summary>
    public void Stop() => ForTree(Node, static system => system.IsEmitting = false);

    public void Clear() => ForTree(Node, static system => system.particles.Clear());

    /// <summary>Adds particles at once, whether or not the system is emitting.</summary>
    public void Emit(int count)
    {
        // Each takes its own slice of the directions, so that a small burst does not come out lopsided.
        for (int i = 0; i < count; i++) Spawn(Vector2.Zero, Style.Direction.Slice(i, count));
    }

    public override void LateStep()
    {
        if (particles.Count > 0) Age(Time.Delta);
        if (IsEmitting) EmitDue(Time.Delta);
    }

    internal override void Draw(Painter painter)
    {
        // Read before the loop, which overwrites painter.Transform for each particle.
        var (space, origin) = Style.WorldSpace ? (TreeContext.CameraToScreen, Camera.Position) : (painter.Transform, Vector2.Zero);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            float life = particle.Age / particle.Lifetime;
            // Scales by width and keeps the proportions: a 2 by 1 sprite at size 0.2 is drawn 0.2
            // by 0.1.
            var size = particle.Sprite.Size * (particle.Size * Style.SizeOverLife.At(life) / particle.Sprite.Size.X);
            // The cosine turns negative for half of each turn; Vector2.Abs below makes the size
            // positive again.
            size.Y *= MathF.Cos(particle.Age * particle.Flutter * MathF.Tau);
            float rotation = particle.Rotation + (Style.FacesVelocity ? particle.Velocity.Angle() : 0);

            var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
            pose.Translation = particle.Position - origin;
            painter.Transform = pose * space;
            var color = particle.Color.WithAlpha(particle.Color.A * Style.AlphaOverLife.At(life));
            painter.DrawParticle(particle.Sprite, Vector2.Abs(size), color);
        }
    }

    protected internal override void OnEnable()
    {
        // Restart and not Play, so that systems further down are left to their own PlaysOnEnable.
        if (PlaysOnEnable) Restart();
    }

    protected internal override void OnDisable()
    {
        IsEmitting = false;
        particles.Clear();
    }

    private static void ForTree(Node node, Action<ParticleSystem> action)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleSystem system) action(system);
        }
        for (int i = 0; i < node.Children.Count; i++) ForTree(node.Children[i], action);
    }

    /// <summary>
    /// The start delay is counted as negative time. Particles already out are kept.
    /// </summary>
    private void Restart() => (IsEmitting, burstIsDue, time, owed, lastPosition) = (true, true, -Style.StartDelay, 0, null);

    private void Age(float delta)
    {
        // Exponential, so the factor over a second is the same at any frame rate: a Drag of 1
        // leaves about 37% of the speed.
        float slowing = MathF.Exp(-Style.Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + particle.Gravity * delta) * slowing;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void EmitDue(float delta)
    {
        var travelled = Node.Position - (lastPosition ?? Node.Position);
        // Updated during the start delay too, so that distance covered while waiting is not owed
        // afterwards.
        lastPosition = Node.Position;
        time += delta;
        if (time < 0) return;

        if (burstIsDue) Emit(Style.Burst);
        burstIsDue = false;

        // Spread along the way that the node came, so that a fast flight leaves a line and not clumps.
        owed = MathF.Min(owed + Style.PerSecond * delta + Style.PerDistance * travelled.Length(), MostParticles);
        // With 4 particles over 8 units, they start 0, 2, 4 and 6 units back; the fraction stays
        // in owed.
        for (int count = (int)owed, i = 0; i < count; i++, owed--) Spawn(-travelled * i / count, Style.Direction);

        // A loop starts again at zero, not at minus the delay, so the delay is waited out only
        // once.
        if (time < Style.Duration) return;
        (IsEmitting, burstIsDue, time) = (Style.Loops, true, 0);
    }

    private void Spawn(Vector2 worldOffset, Spread directions)
    {
        if (particles.Count >= MostParticles) return;

        var (style, random) = (Style, Rng.Decor);
        var direction = Mathf.Direction(directions.Draw());
        var inBox = style.Box * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
        // The square root spreads particles evenly over the disc, since half the radius holds only
        // a quarter of its area. Gravity is turned against the node's rotation, which Draw applies
        // again.
        var particle = new Particle
        {
            Sprite = random.Pick(style.Sprites),
            Color = random.Pick(style.Colors),
            Position = direction * style.Radius * MathF.Sqrt(random.NextSingle()) + inBox,
            Velocity = direction * style.Speed.Draw(),
            Gravity = new Vector2(0, -style.Gravity).Rotated(-Node.Rotation),
            Size = style.Size.Draw(),
            Rotation = style.Rotation.Draw(),
            Spin = style.Spin.Draw(),
            Flutter = style.Flutter.Draw(),
            Lifetime = style.Lifetime.Draw(),
        };
        // These particles no longer follow the node, so its transform is applied once, here; only
        // they use worldOffset.
        if (style.WorldSpace)
        {
            float scale = MathF.Abs(Node.WorldScale.X);
            particle.Position = Node.ToWorld(particle.Position) + worldOffset;
            particle.Velocity = Vector2.TransformNormal(particle.Velocity, Node.WorldMatrix);
            particle.Gravity = new Vector2(0, -style.Gravity * scale);
            particle.Size *= scale;
        }
        particles.Add(particle);
    }
}
