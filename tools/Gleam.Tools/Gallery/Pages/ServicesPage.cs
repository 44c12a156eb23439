/*
 * Takes the settings and every popup behind them in a single game, so what one section changes is
 * still there for the next. The sections run in a fixed order, and the adverts come last. Shoot
 * either brings up a given panel or, without one, photographs whatever the preceding clicks have
 * left on the screen. Answers and sign-in results are fed straight to the panels, so no support
 * desk or account is needed.
 */
namespace Gleam.Tools;

/// <summary>The settings with the popups behind them, and the dialogs that stand in for a phone's.</summary>
public sealed class ServicesPage : IGalleryPage
{
    public void Draw(Album album)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(20).Coins(340));
        Settings(album, game);
        Support(album, game);
        CloudSave(album, game);
        Rating(album, game);
        Adverts(album, game);
    }

    private static void Shoot(Album album, GameDriver game, string name, PanelBase? panel = null)
    {
        if (panel is not null) PanelBase.AddAndPop(panel);
        game.Wait(1.2f);
        album.Shoot(name, game);
    }

    private static void Settings(Album album, GameDriver game)
    {
        Shoot(album, game, "settings", GameSettingsPanel.instance);
        game.Click("game_settings_panel/music_button");
        game.Click("chat_button");
        GameSettingsPanel.ShowContactUsIndication(only_refresh: false);
        Shoot(album, game, "settings_switched_off");
        game.Click("exit_game_button");
        Shoot(album, game, "exit_confirmation");
    }

    private static void Support(Album album, GameDriver game)
    {
        Shoot(album, game, "support", ContactUsPanel.instance);
        PlayerData.SetContactUsMessageText("My progress was gone after I moved to a new computer.");
        const string answer = "We are sorry about that! Here are your levels again, and some coins for the trouble.";
        // With two dollar signs only double braces are filled in, and the single ones stay as
        // JSON. The answer is pasted in unescaped, so it must contain no quotation marks or
        // backslashes.
        ContactUsPanel.ParseData(JsonView.Parse($$"""{"R": "{{answer}}", "COINS": "50", "LVL": "120"}"""));
        Shoot(album, game, "support_answer_with_grants", ContactUsPanel.instance);
        // Three copies of the answer show how the panel copes with a long text.
        ContactUsPanel.ParseData(JsonView.Parse($$"""{"R": "{{answer}} {{answer}} {{answer}}"}"""));
        Shoot(album, game, "support_long_answer", ContactUsPanel.instance);
    }

    private static void CloudSave(Album album, GameDriver game)
    {
        Shoot(album, game, "cloud_signed_out", SaveProgressPanel.instance);
        game.Click("facebook_button");
        game.Type("Sunny");
        game.Click("passphrase_input");
        game.Type("short");
        game.Click("sign_in_button");
        Shoot(album, game, "sign_in");
        game.Click("sign_in_cancel_button");
        game.Wait(4);

        // The waiting and saved states are set by hand, and busy is switched off again before
        // success is reported.
        SaveProgressPanel.instance.SetBusy(true);
        Shoot(album, game, "cloud_waiting");
        SaveProgressPanel.instance.SetBusy(false);
        SaveProgressPanel.instance.OnLoginSuccsess();
        Shoot(album, game, "cloud_saved");
        PlayerProgress.SetIDS("user", "game");
        // The panel is brought up again after the ids are set, so that it is drawn for a signed-in
        // player.
        Shoot(album, game, "cloud_signed_in", SaveProgressPanel.instance);
    }

    private static void Rating(Album album, GameDriver game)
    {
        PanelBase.AddAndPop(RateUsPanel.instance);
        // Swaps the question for the thanks by hand; the next picture but one brings the panel up
        // again for the question, and the clicks on it lead to the review.
        RateUsPanel.instance.Node.Require("parent1").SetActive(false);
        RateUsPanel.instance.Node.Require("parent2").SetActive(true);
        Shoot(album, game, "rate_us_thanks");
        Shoot(album, game, "rate_us", RateUsPanel.instance);
        game.Click("rate_us_panel/yes_button");
        game.Click("review_star_4");
        Shoot(album, game, "review");
        game.Click("review_submit_button");
    }

    private static void Adverts(Album album, GameDriver game)
    {
        var sdk = SDKManager.Get();
        // The condition does the work: each check tries to show the advert, and the wait ends at
        // the first result that is not negative, or after 60 seconds.
        game.WaitUntil(() => sdk.ShowInterstital(null) >= 0, seconds: 60);
        Shoot(album, game, "interstitial_advert");
        // Lets the first advert run its full time before the rewarded one is requested.
        game.Wait(PlaceholderAdvert.INTERSTITIAL_SECONDS);
        game.WaitUntil(() => sdk.ShowRewardVideo(null));
        Shoot(album, game, "rewarded_advert");
    }
}
