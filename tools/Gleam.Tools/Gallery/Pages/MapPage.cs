/*
 * Photographs the level map by starting a separate game for each situation, bringing it to the
 * wanted state and handing it to the album. Each drawing method owns its game through a using
 * declaration, so that game is disposed before the next method starts another. Map, Hud, LevelMap
 * and the event objects are reached statically, without naming a game, so use them only while the
 * method's own game is running. The save given to StartOnMap sets the opening state; later changes
 * are followed by a wait, a sync or a return to the map before the picture.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tools;

/// <summary>Every land of the map, its display early and late in the game, and the motions of the after-level sequence.</summary>
internal sealed class MapPage : IGalleryPage
{
    public void Draw(Album album)
    {
        EarlyGame(album);
        Lands(album);
        EveryButton(album);
        AfterALevel(album);
        TreasureHunt(album);
        Balloon(album);
    }

    private static void EarlyGame(Album album)
    {
        using var game = StartOnMap(2, save => save.Coins(50).UnlimitedLives(350));
        game.Wait(5.5f);
        album.Shoot("early", game);
    }

    private static void Lands(Album album)
    {
        using var game = StartOnMap(56, save =>
        {
            // Varies the stars between one and three with no randomness, so the pictures can be
            // compared between runs. The values repeat every five levels as 1, 3, 3, 2, 2: for
            // level 2, 14 % 5 is 4, (4 + 1) % 3 is 2, and adding 1 gives 3.
            for (int level = 1; level <= 56; level++) save.Set(Keys.Get().level_stars + level, 1 + (level * 7 % 5 + 1) % 3);
        });
        game.Wait(2);
        Hud.Node.SetActive(false);
        foreach (var (index, land) in MapLand.ALL.Index())
        {
            // Counts ten buttons to a land and aims inside it: index 0 goes to button 4, index 1
            // to button 14.
            Map.level_map_scroller.GoToButton(10 * index + 4);
            album.Shoot(land.name, game);
        }
        Map.level_map_scroller.GoToButton(61);
        album.Shoot("round_again", game);
    }

    private static void EveryButton(Album album)
    {
        using var game = StartOnMap(19_990, save => save.Coins(128_450).Lives(3).Set(Keys.Get().medals_key, "12,3,1"));
        game.Wait(2);
        album.Shoot("level_19990", game);

        var opponent = Opponent(19_994, 5);
        Opponent(19_988, 8);
        game.Wait(1);
        // Opponent leaves avatar_obj unset, so the wait above has to come first; tapping at once
        // could meet a null.
        game.TapWorld(opponent.avatar_obj!.pin.Position);
        game.Wait(0.5f);
        foreach (var button in Hud.Node.GetAllInChildren<EventButton>()) ShowWithSamples(button);
        Hud.Node.Require("cp_button").SetActive(true);
        Hud.daily_gift_button.SetActive(true);
        LevelMapHud.ShowContactUsIndication(sync: false);
        game.Step();
        album.Shoot("every_button", game);
    }

    private static void ShowWithSamples(EventButton button)
    {
        button.Enabled = false;
        button.Node.SetActive(true);
        // The pattern matches only a label whose text is empty, so a button that already shows a
        // text keeps it.
        if (button.Node.Require<Label>("button_text") is { Text: "" } label) label.Text = "23h 59m";
        if (button is not PlayersLeagueButton league) return;

        league.Node.Require("rank").SetActive(true);
        // Squaring the id gives the leagues ranks of different widths, and the mark goes to
        // multiples of three: id 3 shows #9 with the mark, id 4 shows #16 without it.
        league.Node.SetText("rank_text", $"#{league.id * league.id}");
        league.Node.Require("notify").SetActive(league.id % 3 == 0);
    }

    private static void AfterALevel(Album album)
    {
        using var game =
            StartOnMap(16, save => save.Coins(320).Set(Keys.Get().win_streak_count, 3).Set(Keys.Get().star_chest_stars, 17));
        // The pending amounts are set in the callback, as part of the return from the win, so the
        // sequence has something to pay out. The daily event gets its 6 items only while it is
        // active, otherwise 0.
        game.ReturnFromWin(() =>
        {
            StarChestEvent.Get().pending_delta = 3;
            XPEvent.Get().pending_delta = 10;
            DailyEvent.Get().pending_item_collect = DailyEvent.Get().IsActive() ? 6 : 0;
        });
        album.Strip("after_level", game, 24, 14);
    }

    private static void TreasureHunt(Album album)
    {
        using var game = StartOnMap(8, save => save.Set(Keys.Get().last_cliamed_level_map_gift, 6));
        game.ReturnFromWin();
        // Filming starts once the map has locked the user's scrolling, which marks the beginning
        // of the hunt's own motion.
        game.WaitUntil(() => Map.level_map_scroller.lock_user_scroll_and_constraints);
        album.Strip("hunt_begins", game, 12, 12);
        game.WaitForQuietMap();
        // Puts progress three levels short of the second chest, so a chest at level 30 would give
        // 27. The map is then entered again to show it.
        PlayerData.SetMaxLevelCompleted(TreasureHuntEvent.Get().GetChestLevels()[1] - 3);
        LevelMap.last_played_level = 0;
        game.ReturnToMap();
        game.WaitForQuietMap();
        game.Wait(1);
        album.Shoot("chests", game);
    }

    private static void Balloon(Album album)
    {
        using var server = new TestServer(withSamples: true);
        using var game = StartOnMap(41, save => save.Coins(860).Lives(2).Name("Robin"), server.NewDevice(1));
        // Fills the bar to two thirds. The multiplication comes first: with an integer maximum of
        // 100 the result is 66, while 2 / 3 on its own would be 0.
        XPEvent.Get().SetXP(XPEvent.Get().GetLevelMaxXP(1) * 2 / 3);
        Hud.xp_bar.Sync(level_up: false, effect: false);
        game.WaitForShown("hot_air_ball/count_text", 90);
        album.Shoot("balloon", game);

        game.Click("top_players_btn");
        game.Wait(2);
        album.Shoot("other_tab", game);
    }

    /// <summary>
    /// Registers the record with the map and returns the same object, so the caller can later find
    /// the avatar through it.
    /// </summary>
    private static LevelMapPlayerAvatarLeagueData Opponent(int level, int avatar)
    {
        var record = new LevelMapPlayerAvatarLeagueData
        {
            is_valid = true,
            level = level,
            icon_id = avatar,
            title = "Star League #4",
            description = "Brave Walrus",
            score = 128,
            score_icon = Art.Get("common/star"),
        };
        LevelMap.AddLeagueAvatarData(record);
        return record;
    }
}
