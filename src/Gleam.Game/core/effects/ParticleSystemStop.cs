namespace Gleam.Game;

/// <summary>Switches its node off once the particles on and below it are over, which hands a pooled effect back.</summary>
public sealed class ParticleSystemStop : Component
{
    /// <summary>Seconds that a node without particles stays on.</summary>
    public float null_time = 2;

    bool has_particles;
    float time;

    /// <summary>After the particles have aged.</summary>
    public override int StepOrder => 1;

    public override void LateStep()
    {
        time -= Time.Delta;
        if (has_particles ? !ParticleSystem.AnyPlaying(Node) : time <= 0) Node.SetActive(false);
    }

    protected override void OnCreate() => has_particles = Node.FindInChildren<ParticleSystem>() is not null;

    protected override void OnEnable() => time = null_time;
}
