/*
 * Photographs the popups around a level in one game that starts on the map without lives and then
 * enters a level. The draw methods share that game through fields set by Draw, and each leaves
 * behind the state that the next one needs. Shoot opens a panel when given one and otherwise
 * photographs whatever is showing, which is how follow-up questions and hand-made changes are
 * caught.
 */
namespace Gleam.Tools;

/// <summary>The popups that open a level, pause it, rescue it and close a golden one.</summary>
public sealed class LevelPopupsPage : IGalleryPage
{
    private const int PlainLevel = 21;
    private const int HardLevel = 44;

    private Album album = null!;
    private GameDriver game = null!;

    public void Draw(Album album)
    {
        // Starts with no lives, which the first group of popups needs. The driver is disposed when
        // Draw ends, so the fields are of use only during Draw.
        using var started = MapDriving.StartOnMap(HardLevel, save => save.Coins(350).Lives(0).NoPromotion());
        (this.album, game) = (album, started);
        DrawOutOfLives();

        game.StartLevelFromMap(PlainLevel);
        DrawOpening();
        DrawGoldenEnd();
        DrawOutOfMoves();
    }

    private void DrawOutOfLives()
    {
        Shoot("out_of_lives", OutOfLivesPanel.instance);
        // The same popup is shot before and after an advert has loaded, so the first picture has
        // to come before this wait.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        Shoot("out_of_lives_video", OutOfLivesPanel.instance);
        LivesStoragePanel.AddLocalStorage("1", "Maple", "2");
        Shoot("out_of_lives_inbox", OutOfLivesPanel.instance);

        // Without a server no special shop runs, so its layout is switched on by hand.
        LivesManager.AddOneLife();
        // Hides every layout except panel_back_e, so that two layouts never overlap.
        foreach (var frame in OutOfLivesPanel.instance.Node.Require("layouts").Children) frame.SetActive(frame.Name == "panel_back_e");
        OutOfLivesPanel.instance.Node.Require("panel_back_e").SetText("title", "More Lives?");
        Shoot("out_of_lives_shop");

        Shoot("lives_offer", OutOfLivesSpecialOfferPanel.instance);
        PanelBase.Pop(PanelBase.POPUPS);
        // The save began with no lives, so they are filled before Draw starts a level.
        LivesManager.FillLives();
    }

    private void DrawOpening()
    {
        // One number for each goal: four goals with four counts here, two with two below.
        LevelObjectivesPanel.instance.SetObjectives(LevelStartPage.Goals(4), [120, 18, 7, 1]);
        Shoot("objectives", LevelObjectivesPanel.instance);
        // Changes only the number the panels go by, not the level being played. It is set back
        // below, before the ordinary popups.
        LevelMapGameBase.level_number = HardLevel;
        LevelObjectivesPanel.instance.SetObjectives(LevelStartPage.Goals(2), [45, 9]);
        Shoot("objectives_hard", LevelObjectivesPanel.instance);
        // Changes the popup that is already open, so the next Shoot gets no panel; opening it
        // again could undo this.
        LevelObjectivesPanel.instance.Node.Require("video_parent").SetActive(true);
        Shoot("start_gift");
        LevelMapGameBase.level_number = PlainLevel;

        Shoot("golden_notice", GoldenLevelStartPanel.instance);
        Shoot("start_video_offer", StartBoostAdPanel.instance);
        game.Click("start_boost_ad_panel/video_button");
        Shoot("video_question");
        game.Back();

        BuyBoosterPanel.instance.SetUp("Dynamite", 150, () => { }, Art.Get("common/dynamite"));
        Shoot("buy_booster", BuyBoosterPanel.instance);
        Shoot("settings", GameplaySettingsPanel.instance);
        Shoot("exit_question", ExitGameplayPanel.instance);
    }

    private void DrawGoldenEnd()
    {
        GoldenLevelPanel.instance.SetCoins(25);
        PanelBase.AddAndPop(GoldenLevelPanel.instance);
        // The gift covers the panel and has to be taken first. Going back afterwards brings up the
        // warning.
        game.TakeGift();
        Shoot("golden_end");
        game.Back();
        Shoot("golden_end_warning");
    }

    private void DrawOutOfMoves()
    {
        var panel = OutOfMovesPanel.instance;
        // Taken before free_moves is written below, so that the popup still shows its free look.
        panel.SetUp(0, near_win: -1);
        Shoot("out_of_moves_free", panel);

        ManagedPrefs.SetInt("free_moves", 1);
        WinStreakEvent.Get().SetHiddenCount(2);
        panel.SetUp(1, near_win: 3);
        PanelBase.AddAndPop(panel);
        // Leaving with a hidden streak of 2 and near_win at 3 brings up the warnings, so Shoot
        // gets no panel.
        game.Click("out_of_moves_panel/exit_button");
        Shoot("out_of_moves_warnings");

        LevelMapGameBase.level_number = HardLevel;
        panel.SetUp(4, near_win: -1);
        Shoot("out_of_moves_hard", panel);

        // Clears the streak and then drains every life, so leaving leads to the popup for no lives
        // rather than the streak warning.
        WinStreakEvent.Get().SetHiddenCount(0);
        while (LivesManager.GetLivesLeft() > 0) LivesManager.TakeLife();
        panel.SetUp(0, near_win: -1);
        PanelBase.AddAndPop(panel);
        game.Click("out_of_moves_panel/exit_button");
        Shoot("out_of_moves_no_lives");
        Shoot("moves_offer", OutOfMovesSpecialOfferPanel.instance);
    }

    private void Shoot(string name, PanelBase? panel = null)
    {
        if (panel is not null) PanelBase.AddAndPop(panel);
        game.Wait(1.5f);
        album.Shoot(name, game);
    }
}
