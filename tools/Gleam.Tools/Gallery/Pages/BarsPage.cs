/*
 * Drives one game through two built levels, first with an ordinary level number and then with a
 * hard one, and shoots the bars after a bot has made some moves. States that would take long to
 * play to are set on the top bar directly.
 */
namespace Gleam.Tools;

/// <summary>The board's two bars in both skins and in each of their states.</summary>
internal sealed class BarsPage : IGalleryPage
{
    private static QX_Game Controller => QX_Game.instance;

    public void Draw(Album album)
    {
        using var game = GameDriver.OnBoard(Level(QX_Node.T_COLOR_BALL_2, QX_Node.T_COLOR_BALL_3), prepare: () =>
        {
            PlayerData.SetBottomBoosterCount(0, 3);
            PlayerData.SetBottomBoosterCount(1, 12);
            PlayerData.SetBottomBoosterCount(QX_GameBottomBar.TNT_ID, 1);
        });
        Play(game, moves: 6);
        album.Shoot("normal", game);

        foreach (var (name, button) in new[] { ("hammer", "booster0"), ("dynamite", "booster1") })
        {
            game.Click(button);
            game.Wait(0.5f);
            album.Shoot(name, game);
        }

        // Looks up the first level number that counts as hard, and throws if none up to 200 does.
        // The board itself still comes from the built level; only the number is borrowed.
        int hardLevel = Enumerable.Range(1, 200).First(level => LevelMapLevelButton.GetHardLevelIndex(level) > 0);
        game.StartLevel(Level(QX_Node.T_COLOR_BALL_4, QX_Node.T_ICE_BALL, QX_Node.T_BALLOON, QX_Node.T_BELL), hardLevel);
        Play(game, moves: 10);
        // Written straight to the bar, so one goal shows as reached and another has three digits,
        // whatever the bot achieved.
        Controller.top_bar.SetObjectiveCount(1, 0);
        Controller.top_bar.SetObjectiveCount(2, 120);
        game.Wait(0.5f);
        album.Shoot("hard", game);

        Controller.top_bar.SetMoveNumber(5);
        game.Wait(1);
        album.Shoot("last_moves", game);
    }

    private static byte[] Level(params int[] goals)
    {
        // Both boards allow 12 moves, so the 6 and 10 that the bot is asked for stay within the
        // limit.
        var level = LevelBuilder.Well().Colors(1, 2, 3, 4).Balls(70).Moves(12).Stars(700, 1400);
        foreach (int goal in goals) level.Goal(goal, 80);
        return level.ToBytes();
    }

    private static void Play(GameDriver game, int moves)
    {
        game.WaitForPlay();
        var bot = new Bot(game);
        for (int move = 0; move < moves; move++) bot.MakeMove();
        // Gives the last move's effects four seconds to play out before the caller shoots.
        game.Wait(4);
    }
}
