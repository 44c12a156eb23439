using Gleam.Game;

namespace Gleam.Harness;

/// <summary>
/// Plays a level by real taps, as a sensible player would: it lets the pile settle, goes for goals, gates and big groups,
/// fires its boosters and the free TNT, and buys nothing. One seed gives one play, and plays may run on many threads at once.
/// </summary>
public sealed class Bot(GameDriver driver)
{
    /// <summary>Objects slower than this, in ball sizes a second, are as good as at rest.</summary>
    private const float CalmSpeed = 2;

    /// <summary>Nobody waits for the last few balls to stop rolling.</summary>
    private const int Stragglers = 4;

    private const float ReactionSeconds = 0.3f;
    private const float PatienceSeconds = 2.5f;
    private const float FillingSeconds = 8;
    private const float GivingUpSeconds = 25;
    private const float LookAgainSeconds = 0.25f;
    private const int MaxTapsThroughBonus = 900;

    private readonly TapChooser chooser = new(new Random(driver.Device.Seed));
    private int filledRoom = -1;

    private static QX_Game Controller => QX_Game.instance;

    private static QX_World World => Controller.world;

    private static bool IsOutOfPlay => Controller.game_over || Controller.DidWin() || Controller.MovesLeft <= 0;

    /// <summary>Plays a level on a device of its own.</summary>
    /// <param name="level">The level's number, which sets the extra moves, the easing and the star scores.</param>
    /// <param name="file">A level file to play in place of the shipped one.</param>
    /// <param name="budget">The total of moves to play with, in place of the level's own.</param>
    public static PlayResult Play(int level, int seed, byte[]? file = null, int? budget = null)
    {
        using var driver = GameDriver.OnBoard(file, level, seed);
        if (budget is { } moves) Controller.AddMoves(moves - Controller.max_moves);
        return new Bot(driver).PlayLevel();
    }

    /// <summary>Plays the level that is on the board until its win is handed over, its moves are spent or it is stuck.</summary>
    public PlayResult PlayLevel()
    {
        driver.Use();
        int firstFrame = Time.Frame;
        while (MakeMove()) { }

        PlayEnding ending = IsOutOfPlay ? SeeOut() : PlayEnding.Stuck;
        bool won = ending == PlayEnding.Won;
        return new PlayResult(
            ending,
            MovesUsed: won ? Controller.level_result_data.moves_used : Controller.moves_used,
            Budget: Controller.max_moves,
            Controller.score,
            Stars: won ? Controller.Stars : 0,
            World.current_room,
            GoalsLeft: Controller.objectives.FindAll(goal => goal.count > 0),
            Frames: Time.Frame - firstFrame);
    }

    /// <summary>Waits for the pile and makes one move; false when there is none to make.</summary>
    public bool MakeMove()
    {
        WaitForPile();
        if (!IsOutOfPlay && Controller.bottom_bar.IsTntReady()) PlaceFreeTnt();

        int movesBefore = Controller.moves_used;
        for (float waited = 0; waited < GivingUpSeconds && !IsOutOfPlay; waited += LookAgainSeconds)
        {
            driver.WaitForPlay();
            if (!IsOutOfPlay && chooser.Choose(Controller) is { } target) driver.TapWorld(target.Position);
            if (Controller.moves_used > movesBefore) return true;
            driver.Wait(LookAgainSeconds);
        }
        return false;
    }

    private static bool IsCalm()
    {
        float calmSpeed = CalmSpeed * World.GetBallSize();
        int moving = 0;
        foreach (var obj in World.balls_in_game)
        {
            if (obj.hit_lock && obj is not QX_BringDown) return false;
            if (obj.body.Velocity.LengthSquared() > calmSpeed * calmSpeed) moving++;
        }
        return moving <= Stragglers && !World.locks.Exists(static gate => gate.is_openning);
    }

    private void WaitForPile()
    {
        driver.Wait(ReactionSeconds);
        do
        {
            driver.WaitForPlay();
            if (filledRoom != World.current_room) driver.TryWaitUntil(() => IsOutOfPlay || World.IsBoardFull, FillingSeconds);
            filledRoom = World.current_room;
            driver.TryWaitUntil(() => IsOutOfPlay || IsCalm(), PatienceSeconds);
        }
        while (!IsOutOfPlay && filledRoom != World.current_room);
    }

    private void PlaceFreeTnt()
    {
        if (!Controller.AcceptsTaps) return;
        driver.TapWorld(Controller.bottom_bar.Node.Require("booster_tnt").WorldRect.Center);
        driver.Wait(1);
    }

    /// <summary>Waits for the game's verdict, and taps through the bonus of a win.</summary>
    private PlayEnding SeeOut()
    {
        driver.WaitUntil(() => Controller.game_over, seconds: 60);
        for (int taps = 0; Controller.IsWinPending; taps++)
        {
            if (taps == MaxTapsThroughBonus) throw driver.Failure("The bonus of the win does not end.");
            driver.Tap(View.Size / 2);
        }
        return Controller.level_result_data.win ? PlayEnding.Won : PlayEnding.OutOfMoves;
    }
}
