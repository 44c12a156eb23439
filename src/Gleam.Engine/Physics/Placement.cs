namespace Gleam.Engine;

/// <summary>Where a collider's node stands in the frame of the body that carries it.</summary>
internal readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale)
{
    // A child's placement is derived from two world transforms, so it jitters as its body moves.
    private const float LengthNoise = 0.001f;
    private const float AngleNoise = 0.05f;

    public static Placement Of(Node node, Body? carrier)
    {
        if (carrier is null) return new Placement(node.Position, node.Rotation, node.WorldScale);
        if (carrier.Node == node) return new Placement(Vector2.Zero, 0, node.WorldScale);

        float carrierRotation = carrier.Node.Rotation;
        Vector2 offset = (node.Position - carrier.Node.Position).Rotated(-carrierRotation);
        return new Placement(offset, node.Rotation - carrierRotation, node.WorldScale);
    }

    public Vector2 Apply(Vector2 localPoint) => Position + (localPoint * Scale).Rotated(Rotation);

    public bool IsCloseTo(in Placement other) =>
        this == other
        || (Vector2.Distance(Position, other.Position) < LengthNoise
            && Vector2.Distance(Scale, other.Scale) <= Scale.Length() * LengthNoise
            && MathF.Abs(MathF.IEEERemainder(Rotation - other.Rotation, 360)) < AngleNoise);
}
