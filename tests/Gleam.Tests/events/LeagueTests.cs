/*
 * Drives the league events through a simulated game: server rows are parsed into standings, shown
 * in the panel and turned into rewards for a finished day. Apart from the parser test, a test
 * starts a game with StartEvents, feeds it with RunToday or SendStandings, opens a panel or calls
 * the event directly, then reads the wallet, the popup or the saved data. Standings have to be
 * sent before the panel opens. Restart, Kill and MoveClock come in where a payment or an unsent
 * score has to outlive a session or end with its day.
 */
using static Gleam.Game.LeagueEvent;
using static Gleam.Harness.ServerEvents;
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

public sealed class LeagueTests
{
    [Fact]
    public void Standings_skip_what_does_not_fit_and_keep_the_order_of_ties()
    {
        // Three of the seven rows survive: 8 leads with 9 points, while 7 and 1 tie on 5 and keep
        // the order they arrived in. An empty name, a one-letter team name, a score that is not a
        // number and a row of four columns each drop only their own row.
        var players = LeagueStandings.Parse(T_STAR_LEAGUE, ToView(new object[][]
        {
            [7, 5, """["Tied first", 1, 0, "", "2,x"]""", 20, 21],
            [1, 5, """["Tied second", 1, 0, "", ""]""", 20, 21],
            [8, 9, """["Best", 1, 4, "Team", ""]""", 20, 21],
            [9, 9, """["", 1, 0, "", ""]""", 20, 21],
            [10, 9, """["Short team name", 1, 4, "T", ""]""", 20, 21],
            [11, "many", """["Bad score", 1, 0, "", ""]""", 20, 21],
            [12, 9, """["Short row", 1, 0, "", ""]"""],
        }));
        Assert.Equal(["Best", "Tied first", "Tied second"], players.Select(row => row.name));
        // The medal text "2,x" still gives three counts: the unreadable part and the absent third
        // one become 0.
        Assert.Equal([2, 0, 0], players[1].medals_count);
        Assert.Same(players[2], Assert.Single(players, row => row.is_local));

        var teams = LeagueStandings.Parse(T_TEAM_LEAGUE,
            ToView(new object[][] { [1, 9, 3, "Own", 0, 0, ""], [0, 5, 4, "Other", 0, 0, ""] }));
        Assert.Equal("Other", Assert.Single(teams).team_name);
    }

    [Fact]
    public void Avatar_offsets_are_drawn_once_even_minus_one_and_only_the_latest_are_kept()
    {
        using var game = StartEvents(save: save => save.Set("lavlvlid", "old|").Set("lavlvl", "-1|"));
        // A stored -1 is a real offset and not a sign for "nothing drawn yet", so the saved key
        // list must come out unchanged.
        Assert.Equal((-1, "old|"), (LeagueAvatarOffsets.GetOrDraw("old"), PlayerData.GetAvatarsLevelsIDS()));

        int[] drawn = [.. Enumerable.Range(0, 200).Select(i => LeagueAvatarOffsets.GetOrDraw($"key{i}"))];
        // Reading key19 to key199 again must return the first results. That is 181 keys, and since
        // the saved list now starts with key19, "old" and the first 19 drawn keys have been
        // dropped.
        Assert.Equal(drawn[19..], Enumerable.Range(19, 181).Select(i => LeagueAvatarOffsets.GetOrDraw($"key{i}")));
        Assert.StartsWith("key19|", PlayerData.GetAvatarsLevelsIDS());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unsent_score_outlasts_the_game_until_its_day_is_over(bool killed)
    {
        using var game = StartEvents();
        RunToday(T_STAR_LEAGUE);
        EventsManager.Get().Refresh();
        Assert.True(Get(T_STAR_LEAGUE).AddAmount(4));
        game.Step();
        if (killed) game.Kill();
        else game.Restart();

        Connection.Get();
        // The events are built again before the server has announced the league, so the 4 points
        // can only come from what was saved.
        LiveEvents.CreateAll();
        game.Step();
        Assert.Equal(4, Get(T_STAR_LEAGUE).pending_amounts);
        // The same day announced a second time must not wipe the pending points; the next day's
        // announcement further down must.
        RunToday(T_STAR_LEAGUE);
        EventsManager.Get().Refresh();
        game.Step();
        Assert.Equal(4, Get(T_STAR_LEAGUE).pending_amounts);

        game.MoveClock(TimeSpan.FromDays(1));
        RunToday(T_STAR_LEAGUE);
        EventsManager.Get().Refresh();
        Assert.Equal(0, Get(T_STAR_LEAGUE).pending_amounts);
    }

    [Theory]
    [InlineData(T_ITEM_LEAGUE, 4, 50)]
    [InlineData(T_ITEM_LEAGUE, 15, 20)]
    [InlineData(T_ITEM_LEAGUE, 16, 0)]
    [InlineData(T_STAR_LEAGUE, 0, 20)]
    [InlineData(T_TEAM_LEAGUE, 1, 200)]
    [InlineData(T_TEAM_LEAGUE, 25, 20)]
    [InlineData(T_TEAM_LEAGUE, 26, 0)]
    public void Closing_a_finished_day_pays_its_rank_once(int league, int rank, int coins)
    {
        using var game = StartEvents();
        // The standings belong to yesterday, which makes the league a finished one with a reward
        // to collect. They hold 30 rows with the player at the given rank.
        SendStandings(league, Today - 1, Rows(league, 30, rank));
        // The second visit finds the same coin total as the first, so a repeated payment would
        // show. Rank 15 of the item league still earns 20 coins and rank 16 earns nothing.
        for (int visit = 0; visit < 2; visit++)
        {
            OpenLeague(league);
            game.Click("exit_button");
            game.Wait(1);
            Assert.Equal((coins, false), (PlayerData.GetCoins(), Get(league).have_claim));
        }
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("replaced")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void However_the_team_gifts_are_left_each_reached_gift_is_paid_once(string way)
    {
        using var game = StartEvents(save: save => save.Set("tid", 3));
        SendStandings(T_TEAM_CHEST, Today - 1, Rows(T_TEAM_CHEST, 1, 1, bestScore: 999));
        OpenLeague(T_TEAM_CHEST);
        game.Click("exit_button");
        game.TakeGift();
        // The first gift is worth 10 and the league panel is open again behind it, with a further
        // gift still to be handed out. The ways of leaving branch off from this point.
        Assert.Equal((10, LeagueEventPanel.instance), (GiftWorth, OpenPopup));

        if (way == "exit")
        {
            game.Click("exit_button");
            game.TakeGift();
            game.Click("exit_button");
        }
        if (way == "replaced") game.Open(StarChestPanel.instance);
        if (way is not ("quit" or "kill"))
        {
            // Rank 30 in the item league pays nothing, so this visit leaves the gift total alone.
            // It shows that another league can open and close normally after the team gifts.
            SendStandings(T_ITEM_LEAGUE, Today - 1, Rows(T_ITEM_LEAGUE, 30, 30));
            OpenLeague(T_ITEM_LEAGUE);
            game.Click("exit_button");
            Assert.Null(OpenPopup);
        }
        if (way == "kill")
        {
            // These panels stand without the start-up, which pays what a killed run owed.
            game.Kill();
            PendingGrants.SettleLeftOver();
        }
        else game.Restart();

        // The medium gift is 15 coins or 30 minutes.
        Assert.Contains(GiftWorth, (int[])[25, 30]);
        Assert.Equal(Today - 1, PlayerData.GetLastClaimedLeagueEventDay(T_TEAM_CHEST));
    }

    [Theory]
    [InlineData(T_STAR_LEAGUE, "Edit\nProfile", typeof(PlayerProfilePanel))]
    [InlineData(T_TEAM_LEAGUE, "View\nTeam", typeof(TeamInfoPanel))]
    public void A_tap_on_the_own_row_leads_to_the_profile_or_the_team(int league, string label, Type panel)
    {
        using var game = StartEvents(save: save => save.Set("tid", 3));
        RunToday(league);
        SendStandings(league, Today, Rows(league, 30, ownRank: 20));
        OpenLeague(league);
        game.Click("own_row");
        Assert.Equal(label, game.TextOf("general_button"));

        game.Click("general_button");
        Assert.IsType(panel, OpenPopup);
    }

    [Fact]
    public void The_own_row_holds_the_edge_of_a_long_list_that_builds_few_rows()
    {
        using var game = StartEvents();
        RunToday(T_STAR_LEAGUE);
        SendStandings(T_STAR_LEAGUE, Today, Rows(T_STAR_LEAGUE, 300, ownRank: 20));
        game.Open(LeagueEventPanel.instance);
        var scroll = game.Find("list_panel/scroll_view")!.Get<ScrollView>();
        // The player is at rank 20, below the visible part of the list, so the pinned row sits at
        // the lower edge. Once the list has scrolled past that rank it moves to the upper edge.
        Assert.True(game.Find("own_row")!.LocalPosition.Y < 0);

        ScrollToRow(18);
        // With the real row in view the pinned copy has to go, or the player would appear twice.
        Assert.False(game.IsShown("own_row"));
        Assert.True(game.Sees("Robin"));

        ScrollToRow(200);
        Assert.True(game.Find("own_row")!.LocalPosition.Y > 0);
        // Of the 300 entries only those near the view may exist as nodes.
        Assert.InRange(game.FindAll("player_item").Count(), 5, 12);

        void ScrollToRow(int index)
        {
            // The content height is shared evenly by 300 rows, so index 200 scrolls two thirds of
            // the way down. The two steps afterwards give the list time to rebuild its rows.
            scroll.ScrollTo(scroll.Content.Height * index / 300);
            game.Step(2);
        }
    }
}
