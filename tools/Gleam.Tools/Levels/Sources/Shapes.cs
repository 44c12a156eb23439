/*
 * Defines the room outlines as shared values and sorts them into lists by how they can be used.
 * Chamber and Passage take the points of one side only, with x from 0 outwards, while Lopsided
 * takes the whole line from the left wall to the right one. Named derives further rooms by putting
 * islands into a finished outline. Static fields are set in the order they are written, so a room
 * must stand below the one it is derived from, and the lists below all the rooms.
 */
using static Gleam.Tools.Outlines;
using static Gleam.Tools.RoomShape;

namespace Gleam.Tools;

/// <summary>The rooms that levels are built from. Walls are listed from the top down as (x, y).</summary>
internal static class Shapes
{
    private const float Floor = FloorY;

    // Open chambers: nothing in them can jam a large object.
    public static readonly RoomShape Well = Chamber("well", 1.2f, (5, Floor));
    public static readonly RoomShape Bowl = Chamber("bowl", 2.6f, (5, 4), (2.6f, Floor));
    public static readonly RoomShape Shield = Chamber("shield", 2, (5, 3.8f), (0, 0));
    public static readonly RoomShape Funnel = Chamber("funnel", 1, (5, 7), (1.9f, Floor));
    public static readonly RoomShape Jar = Chamber("jar", 1.4f, (3.5f, 11), (5, 9), (5, Floor));
    public static readonly RoomShape Barrel = Chamber("barrel", 3, (3.8f, 12.4f), (5.5f, 6.6f), (3.6f, Floor));
    public static readonly RoomShape Gem = Chamber("gem", 0.5f, (3.4f, 11.4f), (5, 9), (5, 5.4f), (1.6f, Floor));
    public static readonly RoomShape Vase = Chamber("vase", 1.8f, (5, 12.4f), (3.1f, 9.2f), (5.4f, 4.2f), (3, Floor));
    public static readonly RoomShape Tumbler = Chamber("tumbler", 0.9f, (5, 12.4f), (3.6f, Floor));
    public static readonly RoomShape Terraces =
        Chamber("terraces", 0.5f, (5, 6.2f), (3.7f, 5.6f), (3.7f, 3.5f), (2.3f, 2.9f), (2.3f, Floor));
    public static readonly RoomShape Goblet = Chamber("goblet", 1.5f, (5, 6.6f), (2.4f, 4.6f), (2.4f, Floor));
    public static readonly RoomShape Flask = Chamber("flask", 1.3f, (3.4f, 9), (5.3f, 2.4f), (4.4f, Floor));
    public static readonly RoomShape Octagon = Chamber("octagon", 0.4f, (3.4f, 11.8f), (5, 9.8f), (5, 3.2f), (2.4f, Floor));
    public static readonly RoomShape Lantern =
        Chamber("lantern", 0.9f, (5, 11.4f), (4, 9.4f), (5, 7.4f), (4, 5.4f), (5, 3.4f), (3, Floor));
    public static readonly RoomShape Keyhole = Chamber("keyhole", 1.6f, (3.8f, 12.4f), (5.4f, 9), (3, 5), (4.4f, Floor));

    // Chambers with a waist, where a hatch can be hung.
    public static readonly RoomShape Hourglass =
        Chamber("hourglass", 0.9f, (5, 8.2f), (2.1f, 5.9f), (2.1f, 4.4f), (4.8f, 2.6f), (4.8f, Floor)) with { Neck = new(2.1f, 5) };

    /// <summary>
    /// The neck is at height 4.6, on the upright stretch of wall at x 2.9 between heights 5.6 and
    /// 4. Its width has to match the wall there, so change both together.
    /// </summary>
    public static readonly RoomShape Cellar =
        Chamber("cellar", 0.6f, (5, 6.6f), (2.9f, 5.6f), (2.9f, 4), (4.4f, 3.2f), (4.4f, Floor)) with { Neck = new(2.9f, 4.6f) };

    // Chambers with ridges, shelves and islands.
    public static readonly RoomShape Twins = Chamber("twins", 0.9f, (5, Floor), (0.9f, Floor), (0.7f, 5), (0, 5.8f));
    public static readonly RoomShape Hill = Chamber("hill", 1.4f, (5, Floor), (2.8f, Floor), (0, 4.2f));
    /// <summary>
    /// From the outer wall, the floor rises to a flat top at height 3.6 between x 2.5 and 1.4 and
    /// falls back to the floor at 1.2, which leaves a narrow pit in the middle.
    /// </summary>
    public static readonly RoomShape Trident =
        Chamber("trident", 0.6f, (5, Floor), (2.7f, Floor), (2.5f, 3.6f), (1.4f, 3.6f), (1.2f, Floor));
    public static readonly RoomShape Shelves =
        Chamber("shelves", 0.6f, (5, 7.8f), (2.7f, 6.8f), (2.7f, 5.6f), (5, 4.8f), (5, Floor));
    /// <summary>
    /// Takes its walls from Well and adds only islands, so a change to Well also changes this room,
    /// Roof and Cup.
    /// </summary>
    public static readonly RoomShape Pegs =
        Named(Well, "pegs", Peg(-2.2f, 8.4f, 0.75f), Peg(2.2f, 8.4f, 0.75f), Peg(0, 4.6f, 0.75f));
    public static readonly RoomShape Eye = Named(Bowl, "eye", Peg(0, 6.4f, 1.45f));
    public static readonly RoomShape Kite = Named(Shield, "kite", Diamond(0, 7.2f, 1.7f, 2.3f));
    public static readonly RoomShape Mask = Named(Octagon, "mask", Peg(-2, 7.2f, 0.85f), Peg(2, 7.2f, 0.85f));
    public static readonly RoomShape Roof = Named(Well, "roof", Island(0.6f, (0, 8.4f), (2.5f, 6.2f), (-2.5f, 6.2f)));
    public static readonly RoomShape Pillar = Named(Barrel, "pillar", Island(0.6f, (-0.7f, 9), (0.7f, 9), (0.7f, 4), (-0.7f, 4)));
    public static readonly RoomShape Slope = Lopsided("slope", 1.4f, (-5, 5.6f), (1.6f, Floor), (5, Floor));

    public static readonly RoomShape Stairs =
        Lopsided("stairs", 0.5f, (-5, Floor), (-1.4f, Floor), (-1.4f, 2.5f), (1.8f, 2.9f), (1.8f, 4.8f), (5, 5.2f));

    /// <summary>
    /// The left wall is listed from the top down, then the floor, then the right wall from the
    /// bottom up, so that the points form one unbroken line. River is listed in the same way.
    /// </summary>
    public static readonly RoomShape Zigzag = Lopsided(
        "zigzag", 0.8f, (-5, 10.6f), (-1.4f, 8.6f), (-5, 6.6f), (-5, Floor), (5, Floor), (5, 2.8f), (1.4f, 4.4f), (5, 6.6f));

    public static readonly RoomShape River = Lopsided(
        "river", 2, (-5, 12), (-2.6f, 8), (-5.4f, 3.6f), (-3.6f, Floor), (3.4f, Floor), (2.8f, 4), (5.4f, 8), (5, 12));

    /// <summary>A cup that stands clear of the pile, for the merging tutorial: only what is placed in it gets into it.</summary>
    public static readonly RoomShape Cup = Named(
        Well with { Inlets = [-3.7f, 3.7f] }, "cup",
        Island(
            0.5f, (-2.4f, 9.8f), (-1.3f, 9.8f), (-1.3f, 7.2f), (0, 6.1f), (1.3f, 7.2f), (1.3f, 9.8f), (2.4f, 9.8f),
            (2.4f, 6.6f), (0, 4.7f), (-2.4f, 6.6f)));

    // Passages.
    public static readonly RoomShape Chute = Passage("chute", 1, (5, 6), (2, 2.9f));
    /// <summary>
    /// The outline of a passage ends at its lower opening, here 2.1 from the middle at height 2.8,
    /// and has no point on Floor as the chambers do.
    /// </summary>
    public static readonly RoomShape Spout = Passage("spout", 2.2f, (5, 3.8f), (2.1f, 2.8f));
    public static readonly RoomShape Cone = Passage("cone", 1, (5, 9.6f), (2.1f, 2.8f));
    public static readonly RoomShape Bulb = Passage("bulb", 2, (3.7f, 12.2f), (5.6f, 7.2f), (2.1f, 2.8f));
    public static readonly RoomShape Hopper = Passage("hopper", 0.6f, (5, 4.2f), (3.2f, 2.8f));
    public static readonly RoomShape Urn = Passage("urn", 1.3f, (3.6f, 11.2f), (5, 9.2f), (5, 5), (2.8f, 2.8f));
    public static readonly RoomShape Ledges = Passage("ledges", 0.5f, (5, 7.6f), (3.9f, 7), (3.9f, 4.2f), (2.7f, 3.4f));
    public static readonly RoomShape Ripple = Passage("ripple", 1, (5, 11), (3.9f, 8.8f), (5.2f, 6), (3.1f, 2.9f));
    public static readonly RoomShape Sieve = Named(Hopper, "sieve", Peg(-2.1f, 8.6f, 0.75f), Peg(2.1f, 8.6f, 0.75f));
    public static readonly RoomShape Fork = Named(Urn, "fork", Diamond(0, 8, 1.3f, 1.7f));

    public static readonly RoomShape[] Open =
        [Well, Bowl, Shield, Funnel, Jar, Barrel, Gem, Vase, Tumbler, Terraces, Goblet, Flask, Octagon, Lantern, Keyhole];

    public static readonly RoomShape[] Waisted = [Hourglass, Cellar];

    public static readonly RoomShape[] Broken =
        [Twins, Hill, Trident, Shelves, Pegs, Eye, Kite, Mask, Roof, Pillar, Slope, Stairs, Zigzag, River];

    /// <summary>Passages that lead a key straight to the lock.</summary>
    public static readonly RoomShape[] NarrowPassages = [Chute, Spout, Cone, Bulb];

    /// <summary>
    /// These end 2.7 to 3.2 from the middle, against 2 to 2.1 for the narrow ones, and Sieve and
    /// Fork also have islands in the way. The hand-made levels with a KeyGate use narrow passages
    /// only.
    /// </summary>
    public static readonly RoomShape[] WidePassages = [Hopper, Urn, Ledges, Ripple, Sieve, Fork];

    /// <summary>
    /// The number is the place in the five lists joined in this order: Well is 0, Hourglass 15,
    /// Twins 17, Chute 31 and Hopper 35. Adding or moving a room within a list shifts the numbers
    /// of those after it. A room that is in none of the lists, such as Cup, gives -1.
    /// </summary>
    public static int IndexOf(RoomShape shape) =>
        Array.IndexOf<RoomShape>([.. Open, .. Waisted, .. Broken, .. NarrowPassages, .. WidePassages], shape);

    /// <summary>
    /// Replaces the islands of the shape instead of adding to them, so a room derived from Sieve
    /// would lose its pegs. The rest is kept, which is how Cup holds on to the inlets set just
    /// before.
    /// </summary>
    private static RoomShape Named(RoomShape shape, string name, params Vector2[][] islands) =>
        shape with { Name = name, Islands = islands };
}
