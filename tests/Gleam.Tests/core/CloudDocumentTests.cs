/*
 * Restores cloud save documents into a running game and checks what the game then holds and writes
 * back. Apply parses the text and hands it to PlayerProgress, which spreads it over the player's
 * data, the VIP pass and the XP event; GetCurrentProgress goes the other way. Between them the
 * tests cover a full round trip, merging with what the player has locally, broken or absurd input,
 * and counts at the limits of an int.
 */
namespace Gleam.Tests;

public sealed class CloudDocumentTests
{
    /// <summary>
    /// The document carries the current week because VIP points from another week are dropped on
    /// restore. The space before "xp" only keeps its quote apart from the raw string's delimiter,
    /// and the round-trip test removes it before comparing.
    /// </summary>
    private static string Document =>
        """{"mlc":"40","c":"730","ads":"1","aid":"7","pn":"Tasty Cat","mid":"1,0,2","ws":"2","sc":"11","vipp":"25","vipb":"1",""" +
        $$""" "xp":"100","xpl":"12","pgb":"3,0,5","bgb":"1,2,4","vipw":"{{ThisWeek}}"}""";

    /// <summary>The number of the VIP pass's week.</summary>
    private static int ThisWeek => (TimeParser.GetTimeStamp() - 4 * TimeParser.DAY) / TimeParser.WEEK;

    [Fact]
    public void A_restored_document_is_written_back_the_same()
    {
        // The save differs from the document on purpose: the one-star levels and the unlimited
        // lives must both give way to the restore.
        using var game = GameDriver.StartPanels(save: save => save.UnlimitedLives(300).LevelsCompleted(5, stars: 1));
        Apply(Document);

        Assert.Equal(Document.Replace(", ", ","), PlayerProgress.GetCurrentProgress());
        // The stated level 12 wins over the one that the xp would give, since even 145 xp alone is
        // only level 1.
        Assert.Equal((12, false), (XPEvent.Get().GetXPLevel(), XPEvent.Get().CanClaim()));
        // The document has no stars, so each level up to its "mlc" of 40 counts as three, also
        // level 1, which was saved with one.
        Assert.Equal([3, 3, 0], new[] { 1, 40, 41 }.Select(PlayerData.GetLevelStars));
        // Claims are not in the document either but follow from the points: 25 reach stage 2, so
        // stages 0 to 2 count as taken and stage 3 is still open.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(stage => VipEvent.Get().GetClaimedLevel(stage, false)));
        Assert.Equal((true, false), (PlayerData.DidRateUs(), LivesManager.IsUnlimitedLives()));
    }

    /// <summary>
    /// The first number is added to this week, so -1 is last week and null leaves the week out;
    /// both lose the cloud's points and pass. In the second row the pass was bought only here, so
    /// its prizes were not yet paid and stay open.
    /// </summary>
    [Theory]
    [InlineData(0, "1", false, 25, true)]
    [InlineData(0, "0", true, 25, false)]
    [InlineData(0, "1", true, 25, true)]
    [InlineData(-1, "1", false, 0, false)]
    [InlineData(null, "1", false, 0, false)]
    public void A_restore_keeps_what_was_bought_here_and_pays_no_vip_prize_twice(
        int? weeksAgo, string cloudPass, bool passBoughtHere, int points, bool passPrizesTaken)
    {
        using var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(30));
        PlayerData.SetNoAds(true);
        if (passBoughtHere) VipEvent.Get().OnBoughtVip();
        string week = weeksAgo is { } ago ? $$""","vipw":"{{ThisWeek + ago}}" """ : "";
        Apply($$"""{"mlc":"40","ads":"0","vipp":"25","vipb":"{{cloudPass}}"{{week}}}""");

        var vip = VipEvent.Get();
        bool bought = passBoughtHere || (weeksAgo == 0 && cloudPass == "1");
        Assert.Equal((true, bought, points), (PlayerData.HaveNoAds(), vip.BoughtVip(), vip.GetScore()));
        Assert.Equal([points > 0, points > 0, false], Enumerable.Range(1, 3).Select(stage => vip.GetClaimedLevel(stage, false)));
        Assert.Equal([passPrizesTaken, passPrizesTaken, false], Enumerable.Range(1, 3).Select(stage => vip.GetClaimedLevel(stage, true)));
    }

    /// <summary>
    /// Level 1 ends at 145 xp, and 15 is the top: the largest int gives no more than 816 does.
    /// </summary>
    [Theory]
    [InlineData(145, 1)]
    [InlineData(146, 2)]
    [InlineData(816, 15)]
    [InlineData(int.MaxValue, 15)]
    public void Without_a_level_one_is_derived_from_the_xp(int xp, int level)
    {
        using var game = GameDriver.StartPanels();
        Apply($$"""{"xp":"{{xp}}"}""");
        Assert.Equal(level, XPEvent.Get().GetXPLevel());
    }

    /// <summary>
    /// A list entry that can't be read keeps the local value, so "3,x,5" over 1,1,1 gives 3,1,5,
    /// but coins that can't be read become 0. Text that is cut off or is no object changes nothing,
    /// not even the coins of 9 that stand before the cut.
    /// </summary>
    [Theory]
    [InlineData("""{"c":"9"}""", 9, "1,1,1")]
    [InlineData("""{"pgb":"3,x,5"}""", 70, "3,1,5")]
    [InlineData("""{"c":"lots","pgb":{},"mid":",,x,,","vipp":"99999999999","xp":[],"xpl":"-4","ws":null}""", 0, "1,1,1")]
    [InlineData("""{"c":"9","pg""", 70, "1,1,1")]
    [InlineData("[1,2]", 70, "1,1,1")]
    public void A_partial_or_garbled_document_changes_only_what_it_names(string text, int coins, string boosters)
    {
        using var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(8).Coins(70).PreGameBoosters(1, 1, 1));
        Apply(text);
        game.Wait(1);

        var after = JsonView.Parse(PlayerProgress.GetCurrentProgress());
        Assert.Equal((8, coins, boosters), (after["mlc"].AsInt(), after["c"].AsInt(), after["pgb"].Text));
    }

    [Theory]
    [InlineData(int.MaxValue, "play_button")]
    [InlineData(-7, "booster_tnt")]
    public void The_game_comes_up_after_a_document_of_absurd_numbers(int number, string shown)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(8));
        string[] members = ["mlc", "c", "aid", "mid", "ws", "sc", "vipp", "xp", "xpl", "pgb", "bgb"];
        // Each member gets the same number, also those that hold a list, so the lists arrive with
        // a single entry.
        Apply($"{{{string.Join(',', members.Select(member => $"\"{member}\":\"{number}\""))}}}");
        // The restart makes the game come up from the stored numbers, which is where a bad one
        // could stop it.
        game.Restart();
        game.WaitPastSplash();
        game.Wait(5);
        Assert.True(game.IsShown(shown) || game.IsShown("level_objectives_panel") || QX_Game.instance.AcceptsTaps);
    }

    [Fact]
    public void Counts_stop_at_the_most_they_hold_and_the_game_takes_every_document_that_it_writes()
    {
        using var game = GameDriver.StartPanels(save: save => save.Coins(50).PreGameBoosters(1, 1, 1));
        PlayerData.AddCoins(int.MaxValue, iap: false);
        PlayerData.AddPreGameBoosterCount(1, int.MaxValue, bought: false);
        PlayerData.AddBottomBoosterCount(2, int.MaxValue, bought: true);
        // The second add starts from a full count, where a plain sum would wrap round to a
        // negative number.
        PlayerData.AddBottomBoosterCount(2, int.MaxValue, bought: true);
        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue),
            (PlayerData.GetCoins(), PlayerData.GetCoinsNoIap(), PlayerData.GetPreGameBoosterCount(1), PlayerData.GetBottomBoosterCount(2)));
        PlayerData.AddCoins(-30, iap: false);
        Assert.Equal(int.MaxValue - 30, PlayerData.GetCoins());
        Assert.False(PlayerProgress.IsDamaged(JsonView.Parse(PlayerProgress.GetCurrentProgress())));

        // What an earlier version could leave behind: a level past the end of the road, and a purse that went round.
        PlayerData.SetMaxLevelCompleted(LevelMapRules.LAST_LEVEL + 1);
        PlayerData.SetCoins(int.MinValue + 20);
        var document = JsonView.Parse(PlayerProgress.GetCurrentProgress());
        Assert.False(PlayerProgress.IsDamaged(document));
        // Both values are brought into range as the document is written: the level goes back to
        // the last one and the negative purse becomes 0.
        Assert.Equal((LevelMapRules.LAST_LEVEL, 0), (document["mlc"].AsInt(), document["c"].AsInt()));
    }

    [Fact]
    public void Saving_and_loading_fail_at_once_without_both_ids()
    {
        using var game = GameDriver.StartPanels();
        var replies = new List<(string, bool)>();
        PlayerProgress.SetIDS("user", "");
        PlayerProgress.Save(false, (text, error) => replies.Add((text, error)));
        PlayerProgress.Load((text, error) => replies.Add((text, error)));
        // No frame is run before this check, so both callbacks must have been called within Save
        // and Load themselves.
        Assert.Equal([("null", true), ("null", true)], replies);
    }

    private static void Apply(string text) => PlayerProgress.SetCurrentProgress(JsonView.Parse(text));
}
