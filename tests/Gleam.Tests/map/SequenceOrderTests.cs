/*
 * Makes many panels due at the same moment and checks the order in which they open after a win.
 * Each test prepares its state in the action given to ReturnFromWin, then
 * CloseAllBeforeTheStartPanel closes popup after popup and returns their names until the level
 * start panel appears. The lists are compared whole, so a missing, repeated or misplaced panel
 * fails the test.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

/// <summary>When much is due at once, each panel gets its turn, and only after the one before it is done.</summary>
public class SequenceOrderTests
{
    const string Gift = nameof(GiftCollectPanel);

    static PanelBase? Popup => PanelBase.current[PanelBase.POPUPS];

    [Fact]
    public void Rewards_come_first_then_offers_then_claims_and_last_the_next_level()
    {
        using var game = StartOnMap(25, save => save.Set(Keys.Get().star_chest_stars, 29));
        game.ReturnFromWin(() =>
        {
            PlayerData.SetWelcomeGiftClaimed(false);
            PlayerData.SetRateUsLevel(27);
            StarChestEvent.Get().pending_delta = 1;
            // XP starts 5 short of the level's maximum with 10 pending, so the pending gain
            // carries it over. The star chest likewise goes from 29 to 30.
            XPEvent.Get().SetXP(XPEvent.Get().GetLevelMaxXP(1) - 5);
            XPEvent.Get().pending_delta = 10;
            DailyEvent.Get().pending_item_collect = DailyEvent.Get().GetMaxCounts()[1];
            ServerEvents.RunToday(LeagueEvent.T_STAR_LEAGUE);
            ServerEvents.SendStandings(LeagueEvent.T_ITEM_LEAGUE, ServerEvents.Today - 1,
                ServerEvents.Rows(LeagueEvent.T_ITEM_LEAGUE, count: 5, ownRank: 1));
        });

        Assert.Equal(
        [
            Gift, Gift, nameof(IAPPromotionPanel), nameof(WelcomeGiftPanel), "League 4", nameof(RateUsPanel), nameof(VipEventPanel),
            nameof(DailyEventPanel), Gift, nameof(DailyEventPanel),
        ], CloseAllBeforeTheStartPanel(game));
        Assert.False(StarChestEvent.Get().CanClaim() || XPEvent.Get().CanClaim() || DailyEvent.Get().GetClaimIDX() > 0);
    }

    [Fact]
    public void The_servers_events_introduce_themselves_once_from_the_lowest_up()
    {
        using var server = new TestServer();
        using var game = StartOnMap(11, device: server.NewDevice());
        // A stored level of 20 lies above the levels reached here and keeps the rating question
        // out of the expected list.
        PlayerData.SetRateUsLevel(20);
        game.ReturnFromWin(() => Connection.Get().SyncLocalPlayerState());
        Assert.Equal(["League 1", "League 5", nameof(SpecialShopPanel)], CloseAllBeforeTheStartPanel(game));

        game.WaitForQuietMap();
        game.ReturnFromWin();
        Assert.Empty(CloseAllBeforeTheStartPanel(game));
    }

    /// <summary>Leaves each popup open for a while, in which nothing may take its place.</summary>
    static List<string> CloseAllBeforeTheStartPanel(GameDriver game)
    {
        List<string> opened = [];
        // The limit of 20 ends the loop if a panel keeps coming back; the caller's comparison then
        // fails instead of the test hanging.
        while (opened.Count < 20)
        {
            game.WaitUntil(() => Popup is not null, 30);
            var popup = Popup!;
            if (popup is LevelStartPanel) break;

            // League panels share one type, so the event id tells them apart.
            opened.Add(popup is LeagueEventPanel league ? $"League {league.event_id}" : popup.GetType().Name);
            game.Wait(1);
            Assert.Same(popup, Popup);
            if (popup is GiftCollectPanel) game.TakeGift();
            else game.Back();
        }
        return opened;
    }
}
