namespace Gleam.Game;

/// <summary>The board's physics layers and which of them meet.</summary>
public static class BoardLayers
{
    public const int Loose = 0;
    public const int Keys = 9;
    public const int Walls = 10;
    public const int Links = 11;

    /// <summary>Golden links and bars: solid like any other, and the only layer that stops a blast.</summary>
    public const int BlocksBoosters = 13;

    public const int Locks = 14;

    /// <summary>Spin bars, bells and the shells of machines.</summary>
    public const int Furniture = 15;

    /// <summary>The balls and paddles inside a machine.</summary>
    public const int Display = 16;

    /// <summary>A bell's clapper and the stops that it swings against.</summary>
    public const int Bell = 17;

    static readonly int[] ALL = [Loose, Keys, Walls, Links, BlocksBoosters, Locks, Furniture, Display, Bell];

    // A key passes through locks: it would rest against one farther away than the distance at which it opens it.
    static readonly (int, int)[] COLLIDING =
    [
        (Loose, Loose), (Loose, Keys), (Loose, Walls), (Loose, Links), (Loose, BlocksBoosters), (Loose, Locks), (Loose, Furniture),
        (Keys, Keys), (Keys, Walls), (Keys, Links), (Keys, BlocksBoosters), (Keys, Furniture),
        (Display, Display), (Bell, Bell),
    ];

    public static void Configure(PhysicsWorld physics)
    {
        foreach (int a in ALL)
        {
            foreach (int b in ALL) physics.SetLayersCollide(a, b, COLLIDING.Contains((a, b)) || COLLIDING.Contains((b, a)));
        }
    }
}
