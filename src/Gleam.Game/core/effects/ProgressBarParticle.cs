namespace Gleam.Game;

/// <summary>Sparks at the end of a bar's fill, which fly while the fill grows or moves.</summary>
public sealed class ProgressBarParticle : Component
{
    /// <summary>Seconds that the sparks outlast the last change, which bridges a bar that grows in steps.</summary>
    const float LINGER = 0.1f;

    ParticleSystem particle = null!;
    (Vector2 position, Vector2 size) last_shape;
    float particle_time;

    (Vector2, Vector2) Shape => (Node.Parent!.LocalPosition, Node.Parent.Size);

    /// <summary>A node to put under the fill.</summary>
    public static Node Create()
    {
        var sparks = EffectLayouts.Sparks(count: 0, speed: 420, size: 34) with { Loops = true, PerSecond = 60, WorldSpace = true };
        return new Node("bar_particle").At(Anchor.Right)
            .With(new ParticleSystem(sparks) { FollowsCanvas = true, PlaysOnEnable = false })
            .With(new ProgressBarParticle());
    }

    public override void Step()
    {
        particle_time = Shape == last_shape ? particle_time - Time.Delta : LINGER;
        last_shape = Shape;
        if (particle_time <= 0) particle.Stop();
        else if (!particle.IsEmitting) particle.Play();
    }

    protected override void OnEnable() => (particle, last_shape) = (Node.Get<ParticleSystem>(), Shape);
}
