/*
 * Sets up the level start panel for each of its uses, with one game early on the map and one at a
 * hard level. Shoot clears open popups, runs the given set-up, opens the panel and photographs it
 * after 2.4 seconds. Player and event state is changed between the shots and carries over, so
 * moving a shot can change its layout. Goals also serves LevelPopupsPage.
 */
namespace Gleam.Tools;

/// <summary>Every layout of the level start panel, and the rows of its progress strip.</summary>
public sealed class LevelStartPage : IGalleryPage
{
    /// <summary>
    /// Looked up on each use, because each game brings its own panel and a stored one would outlive
    /// its game.
    /// </summary>
    private static LevelStartPanel Panel => LevelStartPanel.instance;

    public void Draw(Album album)
    {
        DrawEarlyLevels(album);
        DrawLateLevels(album);
    }

    private static void DrawEarlyLevels(Album album)
    {
        using var game = MapDriving.StartOnMap(6, save => save.PreGameBoosters(0, 2, 0));
        Shoot(album, game, "start_tutorial", () => Panel.SetStartLevel(7));

        // Level 3 needs saved stars and a score for its start panel to show a replay.
        PlayerData.SetLevelStars(3, 2);
        PlayerData.SetLevelScore(3, 4820);
        Panel.OnClickBoosterButton(1);
        Shoot(album, game, "start_replay", () => Panel.SetStartLevel(3));
        Shoot(album, game, "restart", () => Panel.SetRestartLevel(7));
        Shoot(album, game, "retry_help", () => Panel.SetRestartHelpLevel(7));
        Shoot(album, game, "win", () => Panel.SetWinLevel(3, 2, 3950, false, Goals(3)));

        Shoot(album, game, "win_piggy_and_promotion", () => Panel.SetWinLevel(3, 2, 3950, false, Goals(3)), ShowSideButtons);
        // Drops the piggy values written by hand, so that they do not show in the strip below.
        Panel.RefreshPiggy();

        // Bypasses Shoot, whose waits would let the stars finish landing before the first frame.
        Panel.SetWinLevel(3, 3, 4820, false, Goals(2));
        PanelBase.AddAndPop(Panel);
        album.Strip("win_stars", game, pictures: 18, framesBetween: 5);
    }

    private static void DrawLateLevels(Album album)
    {
        using var game = MapDriving.StartOnMap(43, save => save.PreGameBoosters(3, 12, 1).NoPromotion());
        Shoot(album, game, "hard_offer", () => Panel.SetStartLevel(44));
        // The offer opened over the start panel and is closed here, so that start_hard shows the
        // panel itself.
        HardLevelOfferPanel.instance.OnClickExitButton();

        WinStreakEvent.Get().SetCurrentCount(2);
        PlayerData.SetIsDoubleTokens(true);
        TimedBoosters.AddTime(TimedBoosters.T_BOOST_2, 90);
        TimedBoosters.AddTime(TimedBoosters.T_MOVES, 30);
        Shoot(album, game, "start_hard", () => Panel.SetStartLevel(44));

        // Each event here adds something to the win panel's progress strip, so all are set before
        // the one picture with every row.
        TreasureHuntEvent.Get().StartEvent(24);
        TreasureHuntEvent.Get().Claim(34);
        WinStreakEvent.Get().SetCurrentCount(3);
        VipEvent.Get().OnBoughtVip();
        VipEvent.Get().pending_item_collect = 4;
        Shoot(album, game, "win_hard_all_rows", () => Panel.SetWinLevel(44, 1, 12480, true, Goals(4)));

        WinStreakEvent.Get().SetCurrentCount(0);
        // The offer comes up over the restart panel, so it is closed one second after opening,
        // which leaves 1.4 seconds before the picture.
        Shoot(album, game, "restart_hard", () => Panel.SetRestartLevel(44), DontGiveUpOfferPanel.instance.OnClickExitButton);
        Shoot(album, game, "retry_help_hard", () => Panel.SetRestartHelpLevel(44));
    }

    /// <summary>
    /// Makes new nodes on each call from the current game's pool, so a game must be running. Counts
    /// above 4 still give four goals, and a type without a factory throws.
    /// </summary>
    internal static List<Node> Goals(int count) =>
        [.. new[] { QX_Node.T_COLOR_BALL_2, QX_Node.T_BALLOON, QX_Node.T_WOOD_BALL, QX_Node.T_BRING_DOWN }
            .Take(count).Select(type => QX_Pool.instance.GetObjectiveObj(type)!())];

    /// <summary>The piggy bank is switched off and no other game is promoted, so neither button comes by itself.</summary>
    private static void ShowSideButtons()
    {
        var piggy = Panel.Node.Require("piggy_parent");
        piggy.SetActive(true);
        piggy.SetText("piggy_coin_text", "260");
        piggy.Require<Image>("piggy_front").Fill = 0.6f;
        piggy.Get<Animator>().Play("piggy_coin_add");
        Panel.Node.Require("cp_button").SetActive(true);
        Panel.Node.Require<Image>("cp_icon").Sprite = Art.Get("common/gem");
    }

    private static void Shoot(Album album, GameDriver game, string name, Action setUp, Action? meanwhile = null)
    {
        PanelBase.Pop(PanelBase.POPUPS);
        setUp();
        PanelBase.AddAndPop(Panel);
        game.Wait(1);
        // Runs after the panel has opened, so changes made by hand are not overwritten by its own
        // set-up.
        meanwhile?.Invoke();
        game.Wait(1.4f);
        album.Shoot(name, game);
    }
}
