using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>One round thing that a level can place, with its diameter in ball sizes.</summary>
internal sealed record Piece(int Type, float Size, int Meta = 0, Layers Layers = Layers.None)
{
    public static readonly Piece Popcorn = new(T_POPCORN, 0.8f);
    public static readonly Piece Tnt = new(T_TNT, 1.2f);
    public static readonly Piece Acorn = new(T_BRING_DOWN, 1.5f);
    public static readonly Piece Key = new(T_KEY, 1.2f);
    public static readonly Piece Bell = new(T_BELL, 2);

    public Piece Pinned => With(Layers.Pinned);

    public Piece Iced => With(Layers.Iced);

    public Piece Chained => With(Layers.Chained);

    /// <summary>Stays where it is put, at least until it is hit.</summary>
    public bool IsFixed => Layers.HasFlag(Layers.Pinned) || Type is T_BELL or T_BALL_MACHINE;

    public static Piece Ball(int color) => new(LevelBuilder.BallType(color), 1.1f);

    public static Piece Magic(int color) => new(T_MAGIC_BALL_1 + color - 1, 1.1f);

    public static Piece Bottle(int color) => new(T_BOTTLE_COLOR_1 + color - 1, 1.2f);

    public static Piece Machine(int color) => new(T_BALL_MACHINE, 2.7f, color);

    public static Piece Ice(int hits = 1) => new(T_ICE_BALL, 1.2f, hits - 1);

    public static Piece Wood(int hits = 1) => new(T_WOOD_BALL, 1.2f, hits - 1);

    public static Piece Bush(int hits = 2) => new(T_BUSH, 2, hits);

    public static Piece Cookie(int bites) => new(T_COOKIE, (bites + 1) / 2 + 1.5f, bites);

    public static Piece Balloon(int stage) => new(T_BALLOON, QX_Balloon.GetBallonSize(stage), stage);

    /// <summary>How much clearing a placed element adds to its goal: a balloon splits in two at every stage.</summary>
    public static int Yield(int type, int meta) => type == T_BALLOON ? (2 << (QX_Balloon.LAST_STAGE - meta)) - 1 : 1;

    private Piece With(Layers layer) => this with { Layers = Layers | layer };
}
