/*
 * Copies vectors across without scaling them and maps body kinds; angles are left to the callers,
 * as Body works in degrees and the library in radians.
 */
using Aether = nkast.Aether.Physics2D;

namespace Gleam.Engine;

/// <summary>Translates between the engine's values and the physics library's.</summary>
internal static class AetherConversions
{
    public static Aether.Common.Vector2 ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this Aether.Common.Vector2 vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Kinds without an arm of their own become static.
    /// </summary>
    public static Aether.Dynamics.BodyType ToAether(this BodyKind kind) => kind switch
    {
        BodyKind.Dynamic => Aether.Dynamics.BodyType.Dynamic,
        BodyKind.Kinematic => Aether.Dynamics.BodyType.Kinematic,
        _ => Aether.Dynamics.BodyType.Static,
    };
}
