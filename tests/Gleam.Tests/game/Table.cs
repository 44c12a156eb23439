using Gleam.Game;
using Gleam.Harness;

namespace Gleam.Tests;

/// <summary>Boards on which nothing falls in, so that a test lays out every object itself. Lengths are in ball sizes.</summary>
internal static class Table
{
    public const int Yellow = 1, Red = 2, Blue = 3, Green = 4;

    /// <summary>Balls this far apart touch; the next but one does not.</summary>
    public const float Pitch = 1.15f;

    public static QX_Game Controller => QX_Game.instance;

    public static QX_World World => Controller.world;

    /// <summary>An empty well with a goal that nothing on it can meet.</summary>
    public static LevelBuilder Unwinnable() => Empty().Goal(QX_Node.T_COLOR_BALL_6, 99);

    public static LevelBuilder Empty() => new LevelBuilder().Room(0, 12).Edge(
        [new(-9, 20), new(-5, 20), new(-5, 0), new(5, 0), new(5, 20), new(9, 20), new(9, -9), new(-9, -9)]);

    public static Vector2 At(float x, float y) => new Vector2(x, y) * World.GetBallSize();

    public static int Count(int nodeType) => World.CountOnBoard(nodeType);

    public static int Balls(int color) => Count(LevelBuilder.BallType(color));

    /// <summary>A booster that hangs in the air.</summary>
    public static QX_Booster Hang(int type, int power, float x, float y)
    {
        var booster = World.CreateBooster(type, power, At(x, y));
        booster.body.Kind = BodyKind.Kinematic;
        return booster;
    }

    /// <summary>Touching balls from left to right, pinned where they are unless told otherwise.</summary>
    public static LevelBuilder Row(
        this LevelBuilder level, int color, int count, float x, float y, Layers layers = Layers.Pinned, int meta = 0)
    {
        for (int i = 0; i < count; i++) level.Ball(color, x + i * Pitch, y, layers, meta);
        return level;
    }

    public static GameDriver Open(this LevelBuilder level, int number = BoardDriving.PlainLevel, Action? prepare = null)
    {
        var driver = GameDriver.OnBoard(level.ToBytes(), number, seed: 1, prepare);
        driver.WaitForPlay();
        return driver;
    }

    /// <summary>Taps a point of the board, and waits for what follows.</summary>
    public static void TapAt(this GameDriver driver, float x, float y, float thenWait = 0.7f)
    {
        driver.TapWorld(At(x, y));
        driver.Wait(thenWait);
    }
}
