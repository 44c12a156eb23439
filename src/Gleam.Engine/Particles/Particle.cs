namespace Gleam.Engine;

/// <summary>One live particle, in its system's node's space or, for a world-space system, in the world.</summary>
internal struct Particle
{
    public Sprite Sprite;
    public Color Color;
    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Gravity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Flutter;
    public float Age;
    public float Lifetime;
}
