/*
 * Films a level in play, with a newly built board for each scene so that no blast or booster
 * disturbs the next. SettledBoard builds the level, stocks the boosters and waits for the balls to
 * come to rest. The scenes then act either through taps and clicks or directly on the controller's
 * world, and film the result. ReplaceBall and BallNearest find their target by position, since
 * where the balls settle is not fixed by the level.
 */
using Gleam.Game;
using Gleam.Harness;

namespace Gleam.Tools;

/// <summary>A level in play: a match, a merge, each blast, the boosters of the bottom bar and the win.</summary>
public sealed class PlayPage : IGalleryPage
{
    private static readonly Rect BoardArea = new(new Vector2(0, 200), new Vector2(View.Width, 1400));

    /// <summary>
    /// Read afresh on each use, because every scene has its own game; a stored controller would
    /// belong to an earlier one.
    /// </summary>
    private static QX_Game Controller => QX_Game.instance;

    public void Draw(Album album)
    {
        ShootMatchAndMerge(album);
        foreach (var (name, type) in new[]
        {
            ("rocket", QX_Object.TYPE_BOOSTER_HORZ), ("cross", QX_Object.TYPE_BOOSTER_HORZ_VERT),
            ("bomb", QX_Object.TYPE_BOOSTER_AREA), ("tnt", QX_Object.TYPE_TNT),
        })
        {
            using var game = SettledBoard();
            var booster = ReplaceBall(type, power: 2, At(0, 4));
            game.Wait(1);
            Controller.MatchBooster(booster);
            album.Strip($"blast_{name}", game, crop: BoardArea);
        }

        foreach (var (name, index) in new[] { ("hammer", 0), ("dynamite", 1), ("shuffle", 2) })
        {
            using var game = SettledBoard();
            game.Click($"booster{index}");
            game.Wait(0.4f);
            game.TapWorld(BallNearest(At(0, 4)).Position);
            // The shuffle is filmed every 2 frames, the other two boosters every 6.
            album.Strip(name, game, framesBetween: index == 2 ? 2 : 6, crop: BoardArea);
        }

        ShootWin(album);
    }

    private static void ShootMatchAndMerge(Album album)
    {
        using var game = SettledBoard();
        album.Shoot("board", game);

        // Taps a ball of the largest group on the board, so the match is a big one. The merge
        // below takes boosters_in_game[0] and fails if this match has left no booster.
        game.TapWorld(Controller.world.color_balls_in_game.MaxBy(ball => Controller.FindGroup(ball).Count)!.Position);
        album.Strip("match", game, framesBetween: 4);

        game.Wait(3);
        ReplaceBall(QX_Object.TYPE_BOOSTER_HORZ, power: 1, Controller.world.boosters_in_game[0].Position);
        album.Strip("merge", game, framesBetween: 5, crop: BoardArea);
    }

    private static void ShootWin(Album album)
    {
        using var game = SettledBoard();
        var bot = new Bot(game);
        // The loop has no body: each call makes one move, and the first false ends it.
        while (bot.MakeMove()) { }

        game.WaitUntil(() => Controller.game_over);
        album.Strip("win", game, framesBetween: 15);
    }

    private static GameDriver SettledBoard()
    {
        var level = LevelBuilder.Well().Colors(1, 2, 3, 4).Balls(75).Moves(20).Stars(2000, 5000)
            .Goal(QX_Node.T_COLOR_BALL_2, 20).Goal(QX_Node.T_COLOR_BALL_3, 20);
        var game = GameDriver.OnBoard(level.ToBytes(), prepare: () =>
        {
            for (int index = 0; index < 3; index++) PlayerData.AddBottomBoosterCount(index, 2, false);
        });
        game.WaitForPlay();
        game.Wait(7);
        return game;
    }

    /// <summary>
    /// Converts a place counted in balls to world units: with a ball size of 0.5, At(0, 4) is (0,
    /// 2).
    /// </summary>
    private static Vector2 At(float x, float y) => new Vector2(x, y) * Controller.world.GetBallSize();

    private static QX_ColorBall BallNearest(Vector2 point) =>
        Controller.world.color_balls_in_game.MinBy(ball => Vector2.Distance(ball.Position, point))!;

    /// <summary>
    /// The booster takes the place of the nearest ball, not the exact point asked for, so it fits
    /// among the settled balls. The board must hold at least one ball.
    /// </summary>
    private static QX_Booster ReplaceBall(int type, int power, Vector2 near)
    {
        var ball = BallNearest(near);
        ball.SilentRemove();
        return Controller.world.CreateBooster(type, power, ball.Position);
    }
}
