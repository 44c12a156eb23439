/*
 * Drives the panel a level is started from, in its layouts for a new level, a win and a retry, and
 * follows Play through gifts, popups and the scene change to the board. Tests prepare the save,
 * open the panel from the map or set a layout and pop it, then compare lives, boosters, coins and
 * moves before and after. Much depends on the moment: some checks come right after a click, before
 * the cover closes, and others after WaitForBoard. The last tests end the game midway and start it
 * again on the same device.
 */
using static Gleam.Harness.LevelFlowDriving;
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

public sealed class StartPanelTests
{
    private const string Finger = "level_start_panel/finger";

    /// <summary>
    /// Without a stored result all three star fronts show; with two stars stored, two do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 4820, 2)]
    public void It_shows_the_best_result_so_far_in_silence(int stars, int score, int starsShown)
    {
        // The level number is added to the key, so these are the stars and score of level 3.
        using var game = OnMap(4, save => save.Set(Keys.Get().level_stars + 3, stars).Set(Keys.Get().level_score + 3, score));
        game.OpenStartPanel(3);
        // Read before any waiting: with stars stored, the first one is not yet in its resting
        // place.
        Assert.Equal(stars == 0, game.Find("star_front_1")!.LocalPosition == Vector2.Zero);
        game.Wait(2.5f);

        Assert.Equal(starsShown, Enumerable.Range(1, 3).Count(number => game.IsShown($"star_front_{number}")));
        Assert.Equal(score > 0, game.Sees("Top Score"));
        // The star sounds belong to a win; looking at an old result plays none.
        Assert.Equal(0, game.Sounds.CountOf("star_1"));
    }

    [Fact]
    public void A_win_gives_the_life_back_and_drops_its_stars_one_beat_apart()
    {
        using var game = OnMap(4, save => save.Lives(3));
        // The layout has to be set before the panel is popped.
        StartPanel.SetWinLevel(4, 3, 777, is_max_level: false, []);
        PanelBase.AddAndPop(StartPanel);

        var heard = new List<int>();
        foreach (string sound in (string[])["star_1", "star_2", "star_3"])
        {
            game.WaitUntil(() => game.Sounds.CountOf(sound) == 1);
            // Frames are noted instead of seconds, so the gap can be compared exactly: 21 frames
            // between one star and the next.
            heard.Add(Time.Frame);
        }

        game.Wait(2);
        Assert.Equal((21, 21), (heard[1] - heard[0], heard[2] - heard[1]));
        // The win raises the lives from 3 to 4, and the wait has not brought a second round of
        // stars.
        Assert.Equal((4, 1), (LivesManager.GetLivesLeft(), game.Sounds.CountOf("star_1")));
        Assert.True(game.Sees("Score: 777"));
        Assert.InRange(game.Find("star_front_3")!.LocalPosition.Length(), 0, 0.01f);
    }

    [Fact]
    public void The_finger_points_at_Play_until_Play_has_been_pressed_in_that_layout()
    {
        using var game = OnMap(3);
        game.OpenStartPanel(4);
        // The finger stays away for 4.5 seconds and must then appear within the next half second.
        game.Wait(4.5f);
        Assert.False(game.IsShown(Finger));
        game.WaitForShown(Finger, 0.5f);

        game.PressPlay();
        game.QuitLevel();
        // Play was pressed in the layout for a new level, so the retry layout still shows the
        // finger.
        game.WaitForShown(Finger, 5.5f);

        game.Click("level_start_panel/exit_button");
        game.WaitForQuietMap();
        game.OpenStartPanel(4);
        game.Wait(6);
        // Back in the first layout, six seconds pass without it, though it took under five before.
        Assert.False(game.IsShown(Finger));
    }

    [Fact]
    public void A_booster_that_cannot_be_paid_for_waits_behind_the_shop_with_the_start_panel_behind_it()
    {
        // One coin short of the 150 that the pack costs.
        using var game = OnMap(8, save => save.Coins(149));
        game.OpenStartPanel(9);
        game.Click("level_start_panel/booster1");
        game.Click("buy_booster_panel/buy_button");
        game.WaitUntil(() => PanelBase.current[PanelBase.SCREENS] is not null);
        Assert.Equal((0, 149), (PlayerData.GetPreGameBoosterCount(1), PlayerData.GetCoins()));

        // The missing coin arrives while the shop is open, and the pack's panel must be waiting
        // when the shop closes.
        PlayerData.AddCoins(1, iap: true);
        game.Wait(0.5f);
        game.Back();
        game.DoubleClick("buy_booster_panel/buy_button");
        game.WaitForPopup(StartPanel);
        // The double click has bought one pack of three for the 150 coins and led back to the
        // start panel.
        Assert.Equal((3, 0), (PlayerData.GetPreGameBoosterCount(1), PlayerData.GetCoins()));
    }

    /// <summary>
    /// Level 2 costs no life, level 3 does, and unlimited lives spare it.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(2, false, 4)]
    [InlineData(2, true, 5)]
    public void A_life_goes_behind_the_cover_from_the_third_level_on(int completed, bool unlimited, int livesLeft)
    {
        using var game = OnMap(completed, save => save.UnlimitedLives(unlimited ? 10 : 0));
        game.OpenStartPanel(completed + 1);
        game.Click(PlayButton);
        // Right after Play the life is still there; it is gone by the time the board is up.
        Assert.Equal(5, LivesManager.GetLivesLeft());

        game.WaitForBoard();
        Assert.Equal(livesLeft, LivesManager.GetLivesLeft());
    }

    /// <summary>
    /// From the map the player keeps all five lives. In the other case the level started and quit
    /// first has already cost one, so four are left before the unreadable level is tried.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void A_level_that_cannot_be_read_costs_no_life_or_booster_and_leads_back_to_the_map(bool overBoard, int lives)
    {
        const int LevelWithoutFile = 0;
        using var game = OnMap(3, save => save.PreGameBoosters(1, 0, 0));
        // Announced before the level is tried, as the error is part of the test.
        game.ExpectError("level");
        if (overBoard)
        {
            game.StartLevelFromMap(4);
            game.QuitLevel();
            // Changes the start panel that quitting has opened, so Play now retries a level that
            // cannot be read.
            StartPanel.SetRestartLevel(LevelWithoutFile);
        }
        else
        {
            game.OpenStartPanel(LevelWithoutFile);
        }

        game.Click("level_start_panel/booster0");
        game.Click(PlayButton);
        game.WaitForBoard();
        game.WaitForQuietMap();
        // The booster was chosen before Play, yet it is still owned, and no life went.
        Assert.Equal((lives, 1), (LivesManager.GetLivesLeft(), PlayerData.GetPreGameBoosterCount(0)));
        Assert.Equal(SceneNames.LEVEL_MAP, SceneChanger.Get().current_scene_name);

        game.StartLevelFromMap(4);
        // A level that can be read takes both the life and the booster.
        Assert.Equal((lives - 1, 0), (LivesManager.GetLivesLeft(), PlayerData.GetPreGameBoosterCount(0)));
    }

    [Fact]
    public void The_map_is_known_to_have_something_after_milestones_and_when_the_star_chest_fills()
    {
        using var game = OnMap(2);
        Assert.Equal([6, 7, 8, 9], Enumerable.Range(1, 9).Where(LevelStartPanel.HaveCollectInMap));

        // Level 3 was not in the list above, so the star chest alone makes the difference here.
        StarChestEvent.Get().pending_delta = 30;
        Assert.True(LevelStartPanel.HaveCollectInMap(3));
    }

    [Fact]
    public void Play_hands_out_the_roads_gift_first_and_leaves_no_screen_or_tab_open()
    {
        using var game = OnMap(5);
        PlayerData.SetLastClaimedLevelMapGift(0);
        // Opens the shop so that there is a screen and a tab for Play to close.
        game.Click("shop_btn");
        game.OpenStartPanel(6);
        game.Click(PlayButton);
        Assert.Equal((null, LevelMapHud.TAB_HOME), (PanelBase.current[PanelBase.SCREENS], MapDriving.Hud.selected_bottom_button_id));

        game.TakeGift();
        game.WaitForBoard();
        // The gift gave ten coins and is noted as claimed for level 6 before that level starts.
        Assert.Equal((10, 6, 6), (PlayerData.GetCoins(), PlayerData.GetLastClaimedLevelMapGift(), LevelMapGameBase.level_number));
    }

    [Fact]
    public void A_waiting_first_chest_comes_before_the_roads_gift()
    {
        using var game = OnMap(19);
        PlayerData.SetLastClaimedLevelMapGift(6);
        TreasureHuntEvent.Get().StartEvent(10);
        // The chest and the road's gift both wait at level 20, so the test can tell which goes
        // first.
        Assert.Equal((20, 20), (MapGift.GetGiftLevel(), TreasureHuntEvent.Get().GetChestLevels()[0]));

        game.OpenStartPanel(20);
        game.Click(PlayButton);
        game.TakeGift();
        game.WaitForBoard();
        // The chest can no longer be claimed, while the last claimed gift is still that of level
        // 6.
        Assert.Equal((false, 6), (TreasureHuntEvent.Get().CanClaim(20), PlayerData.GetLastClaimedLevelMapGift()));
    }

    [Fact]
    public void The_rating_question_holds_the_road_up_until_it_is_closed()
    {
        // Not through OnMap, which moves the rating level to 1000 and would keep the question
        // away.
        using var game = MapDriving.StartOnMap(4);
        game.OpenStartPanel(5);
        game.Click(PlayButton);
        game.WaitForPopup(RateUsPanel.instance);
        // The scene change has not begun while the question is open.
        Assert.False(SceneChanger.Get().is_running);

        game.WaitForBoard();
        Assert.Equal(5, LevelMapGameBase.level_number);
    }

    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(0, false, false)]
    public void Leaving_a_lost_level_passes_an_interstitial_unless_adverts_are_off_or_the_lives_gone(int lives, bool noAds, bool advert)
    {
        using var game = OnMap(22, save => save.Lives(lives).Set(Keys.Get().no_ads, noAds ? 1 : 0));
        game.WaitForVideo();
        game.Wait(10);
        StartPanel.SetRestartLevel(23);
        PanelBase.AddAndPop(StartPanel);

        game.Click("level_start_panel/exit_button");
        // The loading overlay is the sign of the advert; the map must follow in all three cases.
        Assert.Equal(advert, BlackLoadingPanel.IsActive());
        game.WaitUntil(() => SceneChanger.Get().is_running);
        Assert.Null(ShownPopup);
    }

    [Fact]
    public void The_help_pack_moves_through_its_tiers_and_starts_the_retry_with_five_more_moves()
    {
        using var game = OnMap(8);
        game.StartLevelFromMap(9);
        int budget = QX_Game.instance.MovesLeft;

        // Coins, unlimited lives and boosters grow with each purchase, and the next losing panel
        // shows the next tier.
        foreach (string[] texts in (string[][])[["500", "1 Hour", "30 Min"], ["1000", "3 Hours", "1 Hour"], ["2000", "8 Hours", "2 Hours"]])
        {
            StartPanel.SetRestartHelpLevel(9);
            PanelBase.AddAndPop(StartPanel);
            Assert.Equal(texts, ((string[])["bcoins", "blives", "bboost3"]).Select(name => game.TextOf($"level_start_panel/{name}/text")));

            game.Purchase("retry_help_button");
            game.ClaimReceipt();
            game.WaitForBoard();
            game.WaitForPlay();
            // The budget is that of an ordinary start, so each retry gets five extra moves and
            // they do not add up.
            game.WaitUntil(() => QX_Game.instance.MovesLeft == budget + 5);
        }

        // The id is 2 after the third tier, and the coins are 500 + 1000 + 2000.
        Assert.Equal((2, 3500), (LevelStartPanel.GetRetryHelpID(), PlayerData.GetCoins()));
    }

    [Fact]
    public void The_video_is_asked_about_once_and_pays_five_moves_at_the_levels_start()
    {
        using var game = OnMap(22);
        game.WaitForVideo();
        game.OpenStartPanel(23);
        game.Click("play_video_button");
        game.Click("reward_video_confirm_panel/no_button");
        game.Wait(0.5f);
        // A no leads back to the start panel, with the blocker behind it still up.
        Assert.Equal((StartPanel, true), (ShownPopup, PanelBase.blocker[PanelBase.POPUPS]!.is_showing));

        // The second press asks nothing and goes straight on to the level.
        game.Click("play_video_button");
        game.WaitForBoard();
        // Read before the gift is taken, since the gift is what adds the five moves.
        int budget = QX_Game.instance.MovesLeft;
        game.TakeGift();
        game.WaitUntil(() => QX_Game.instance.MovesLeft == budget + 5);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_start_prize_paid_for_on_the_way_into_a_level_waits_for_the_next_level_over_a_kill_or_a_quit(
        bool killed, bool adverts)
    {
        // Marks the question as already answered, so the video button goes on without asking.
        using var game = OnMap(22, save => save.Set(Keys.Get().reward_video_confirm + 2, 1));
        game.WaitForVideo();
        game.OpenStartPanel(23);
        game.Click("play_video_button");
        // The video has paid and the level has not begun, so the prize exists but has not been
        // handed out.
        game.WaitUntil(() => SceneChanger.Get().is_running, what: "the video to pay and the scene to change");

        // Without analytics, the services that come before the adverts do not start, and the adverts never do.
        if (!adverts) game.Device.Services.Set(new PlatformServices(new MemoryFiles()) { Analytics = new UnavailableAnalytics() });
        // Either way the next launch has to find the prize in the save, with or without adverts
        // running.
        if (killed) game.Kill();
        else game.Restart();

        game.WaitPastSplash();
        PlayLevel23WithItsStartPrize(game);
        // Confirms that the case without adverts really ran without them.
        Assert.Equal(adverts, SDKManager.Get().admob is not null);

        // Handed out once: the level after has no prize waiting.
        game.Restart();
        game.WaitPastSplash();
        game.StartLevelFromMap(23);
        Assert.False(GiftCollectPanel.instance.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_prize_whose_gift_the_game_ends_over_comes_at_the_next_levels_start(bool killed)
    {
        using var game = OnMap(22, save => save.Set(Keys.Get().reward_video_confirm + 2, 1));
        game.WaitForVideo();
        game.OpenStartPanel(23);
        game.Click("play_video_button");
        game.WaitForBoard();
        // The gift is on screen but not taken, so it must not count as handed out when the game
        // ends here.
        game.WaitForText("+5 moves");
        if (killed) game.Kill();
        else game.Restart();

        game.WaitPastSplash();
        PlayLevel23WithItsStartPrize(game);
    }

    /// <summary>Starts level 23 from its start panel and takes the prize that a video paid for: five more moves.</summary>
    private static void PlayLevel23WithItsStartPrize(GameDriver game)
    {
        game.OpenStartPanel(23);
        game.Click(PlayButton);
        game.WaitForBoard();
        int budget = QX_Game.instance.MovesLeft;
        game.TakeGift();
        game.WaitUntil(() => QX_Game.instance.MovesLeft == budget + 5, what: "five more moves");
    }

    /// <summary>
    /// Level 24 is new but not past forty, and level 44 is an old one for a player who has
    /// completed 50. New and past forty together bring the offer.
    /// </summary>
    [Theory]
    [InlineData(23, 24, false)]
    [InlineData(50, 44, false)]
    [InlineData(43, 44, true)]
    public void Only_a_new_hard_level_past_forty_comes_with_an_offer(int completed, int level, bool offered)
    {
        using var game = OnMap(completed);
        game.OpenStartPanel(level);
        game.Wait(1);
        Assert.True(game.Sees($"Hard Level {level}"));
        Assert.Equal(offered, game.IsShown("hard_level_offer_panel"));
    }

    /// <summary>
    /// Reports a failed start at once through done(false) and drops whatever is logged.
    /// </summary>
    private sealed class UnavailableAnalytics : IAnalytics
    {
        public TimeSpan SessionLength => TimeSpan.Zero;

        public void Start(Action<bool> done) => done(false);

        public void Log(string name, IReadOnlyList<(string name, object value)> parameters)
        {
        }

        public void SetUserProperty(string name, string value)
        {
        }
    }
}
