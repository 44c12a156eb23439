/*
 * Turns small text drawings into the layouts for pinned pieces. IntroductionLevels names some of
 * them directly, while StampFigure in LevelGenerator draws from All, keeping to figures whose cell
 * count is within its limit and that fit whole at some height. Spaces and blank lines in a drawing
 * carry meaning, as they set the marks apart.
 */
namespace Gleam.Tools;

/// <summary>The figures that pinned pieces are laid out in.</summary>
internal static class Figures
{
    /// <summary>
    /// The one drawing without an x, so callers cannot count on a figure having both marks.
    /// </summary>
    public static readonly Figure Dots = new("o   o   o   o");

    public static readonly Figure Beam = new("o o x o o");

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, and what remains places
    /// the marks. Here the outer rows keep one space, so their marks in columns 1 and 3 fall
    /// between those in 0, 2 and 4.
    /// </summary>
    public static readonly Figure Flower = new("""
         o o
        o x o
         o o
        """);

    public static readonly Figure Ring = new("""
          o o o
         o     o
        o   x   o
         o     o
          o o o
        """);

    public static readonly Figure Diamond = new("""
          o
         o o
        o x o
         o o
          o
        """);

    public static readonly Figure Pyramid = new("""
           x
          o o
         o x o
        o o o o
        """);

    public static readonly Figure Wedge = new("""
        o o o o
         o x o
          o o
           x
        """);

    public static readonly Figure Heart = new("""
         o o   o o
        o   o o   o
         o   x   o
          o     o
           o   o
            o o
        """);

    public static readonly Figure Arch = new("""
          o x o
         o     o
        o       o
        """);

    public static readonly Figure Smile = new("""
          x     x

        o         o
         o       o
          o o o o
        """);

    public static readonly Figure Cross = new("""
        o       o
         o     o
          o   o
            x
          o   o
         o     o
        o       o
        """);

    public static readonly Figure Wings = new("""
        x o       o x
         o o     o o
            o   o
        """);

    public static readonly Figure Towers = new("""
        x       x
         o     o
        o       o
         o     o
        o       o
        """);

    public static readonly Figure Chevrons = new("""
          o   o
           o o
            x
        o       o
         o     o
          x   x
        """);

    public static readonly Figure Clovers = new("""
         o o     o o
        o x o   o x o
         o o     o o
        """);

    public static readonly Figure Lattice = new("""
        o   x   o

          o   o

        o   x   o
        """);

    public static readonly Figure Crown = new("""
        x   x   x
         o o o o
        o o o o o
        """);

    public static readonly Figure Bowtie = new("""
        o o       o o
         x o     o x
        o o       o o
        """);

    public static readonly Figure Tree = new("""
          x
         o o
        o o o
         o o
        o x o
        """);

    public static readonly Figure Corners = new("""
        x o         o x
         o           o


         o           o
        x o         o x
        """);

    /// <summary>
    /// Has to stay below the figures, which are initialised first. StampFigure shuffles this list
    /// with seeded random numbers, so adding, removing or moving an entry can change the level that
    /// a number and variant give.
    /// </summary>
    public static readonly Figure[] All =
    [
        Dots, Beam, Flower, Ring, Diamond, Pyramid, Wedge, Heart, Arch, Smile,
        Cross, Wings, Towers, Chevrons, Clovers, Lattice, Crown, Bowtie, Tree, Corners,
    ];
}
