namespace Gleam.Engine;

/// <summary>
/// How a <see cref="ParticleSystem"/> emits and how its particles live. Lengths are in the units of its node, so an effect grows with
/// its node's scale: world units in the world, canvas units in a layout.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle shows one of these.</summary>
    public required Sprite[] Sprites { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Seconds of emitting.</summary>
    public float Duration { get; init; } = 1;

    public float StartDelay { get; init; }

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run through the duration.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    /// <summary>Particles for each world unit that the node travels.</summary>
    public float PerDistance { get; init; }

    /// <summary>Particles start within this circle...</summary>
    public float Radius { get; init; }

    /// <summary>...and within a box of this size around that.</summary>
    public Vector2 Box { get; init; }

    public Spread Lifetime { get; init; } = 0.6f;

    /// <summary>Degrees; 90 is up. A particle that starts off centre starts on this side.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>The width of the picture.</summary>
    public Spread Size { get; init; } = 0.2f;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns a second about its own long axis, as a falling scrap of paper makes.</summary>
    public Spread Flutter { get; init; }

    /// <summary>Downward on the screen, whichever way the node is turned.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second, compounded.</summary>
    public float Drag { get; init; }

    public Curve SizeOverLife { get; init; } = Curve.Constant(1);

    public Curve AlphaOverLife { get; init; } = [(0.6f, 1), (1, 0)];

    /// <summary>Points the picture's right side along the particle's way.</summary>
    public bool FacesVelocity { get; init; }

    /// <summary>Particles stay where they were emitted when the node moves on.</summary>
    public bool WorldSpace { get; init; }

    public bool Additive { get; init; }
}
