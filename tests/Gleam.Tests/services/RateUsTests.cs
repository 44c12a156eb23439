/*
 * Checks when the rating question is due and what each way out of it does to the stored level, the
 * rated flag and the flow waiting behind the panel. Ask opens the question with 30 as the stored
 * level and counts in continued how often the panel's hide action runs. A visit to the store page
 * is simulated by clicking, moving the clock and giving the game focus again.
 */
namespace Gleam.Tests;

public sealed class RateUsTests
{
    private int continued;

    /// <summary>
    /// The question is due once the level reaches the stored one, but the check may first rewrite
    /// that: 0 becomes 5, and 45 drops to 20 at level 18 while it stays at level 19.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false, 5)]
    [InlineData(0, 5, true, 5)]
    [InlineData(45, 18, false, 20)]
    [InlineData(45, 19, false, 45)]
    [InlineData(20, 20, true, 20)]
    public void The_question_is_due_from_the_stored_level(int stored, int level, bool due, int storedAfter)
    {
        using var game = GameDriver.Empty();
        PlayerData.SetRateUsLevel(stored);
        Assert.Equal((due, storedAfter), (RateUsPanel.CanRateUs(level), PlayerData.GetRateUsLevel()));
    }

    /// <summary>
    /// Six seconds away count as a rating and five do not. From level 30 the question moves 40
    /// levels on after a rating, to 70, and otherwise 20, to 50.
    /// </summary>
    [Theory]
    [InlineData(5, false, 50)]
    [InlineData(6, true, 70)]
    public void A_visit_to_the_store_page_counts_by_its_length_and_always_postpones(int seconds, bool rated, int next)
    {
        using var game = Ask(completed: 30);
        // Focus gained before the store was opened must not count as a return from it.
        game.Run.SetFocused(true);
        game.Click("rateus_button");
        Assert.Equal([AppSettings.Current.StorePageAddress], game.Device.Shell.Opened);

        game.MoveClock(TimeSpan.FromSeconds(seconds));
        game.Run.SetFocused(true);
        // A second focus must not count the visit again, so continued stays at 1.
        game.Run.SetFocused(true);
        Assert.Equal((rated, next, 1), (PlayerData.DidRateUs(), PlayerData.GetRateUsLevel(), continued));
    }

    [Fact]
    public void A_return_from_the_store_counts_only_while_the_question_is_on_top()
    {
        using var game = Ask(completed: 30);
        game.Click("rateus_button");
        PanelBase.Add(RateUsPanel.instance);
        PanelBase.AddAndPop(RemoveAdsInfoPanel.instance);
        game.MoveClock(TimeSpan.FromSeconds(10));
        game.Run.SetFocused(true);
        Assert.Equal((false, 30, 0), (PlayerData.DidRateUs(), PlayerData.GetRateUsLevel(), PlayerData.GetRateUsShowTimes()));

        game.Click("remove_ads_info_panel/exit_button");
        game.WaitUntil(() => RateUsPanel.instance.IsCurrent);
        // The visit was used up by the return under the other panel, so focus gained now that the
        // question is on top again changes nothing.
        game.Run.SetFocused(true);
        Assert.Equal((false, 30, 0), (PlayerData.DidRateUs(), PlayerData.GetRateUsLevel(), PlayerData.GetRateUsShowTimes()));
    }

    [Fact]
    public void Yes_leads_to_the_review_prompt()
    {
        using var game = Ask(completed: 30);
        game.Click("rate_us_panel/yes_button");
        game.Click("review_star_5");
        game.Click("review_submit_button");
        Assert.Equal((true, 70, 1), (PlayerData.DidRateUs(), PlayerData.GetRateUsLevel(), continued));
    }

    [Fact]
    public void No_leads_to_support_which_takes_over_the_waiting_flow()
    {
        using var game = Ask(completed: 185);
        game.Click("rate_us_panel/no_button");
        // From level 185 a no postpones the question by 25 levels. The hide action has not run
        // yet: it passes to the support panel and runs when that closes.
        Assert.Equal((210, 0), (PlayerData.GetRateUsLevel(), continued));
        game.Click("contact_us_panel/exit_button");
        Assert.Equal(1, continued);
    }

    private GameDriver Ask(int completed)
    {
        var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(completed).Set("rul", 30));
        PanelBase.AddAndPop(RateUsPanel.instance);
        RateUsPanel.instance.on_hide_action = () => continued++;
        return game;
    }
}
