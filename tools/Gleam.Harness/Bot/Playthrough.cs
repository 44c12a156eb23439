namespace Gleam.Harness;

/// <summary>
/// Plays on and on by input alone, as someone would who pays for nothing: the bot on the board, and between the levels whatever
/// leads on through the map and its popups.
/// </summary>
public sealed class Playthrough(GameDriver game)
{
    private const float SecondsForALevel = 3600;
    private const float SecondsToLook = 0.5f;
    private const string MapPlayButton = "map_hud/play_button";

    /// <summary>Beside every popup: a tap here hurries things along and presses nothing.</summary>
    private static readonly Vector2 Margin = new(20, 1000);

    private static readonly string[] ButtonsThatLeadOn =
        ["advert_close_button", "start_up_confirm_panel/ok_button", "hard_level_offer_panel/exit_button", "claim_button"];

    private int lastMapVisit;

    /// <summary>After every how many wins the player goes back to the map instead of straight on.</summary>
    public int WinsBetweenMapVisits { get; init; } = 1;

    public HashSet<Type> PopupsMet { get; } = [];

    /// <summary>
    /// Asked before each level that would start from the map; it may close the start panel and look around the map, and answers
    /// whether it did.
    /// </summary>
    public Func<bool>? LooksAround { get; init; }

    /// <summary>Whether a level is on the screen and a tap on it would count.</summary>
    public static bool BoardIsPlayable =>
        IsShown(SceneNames.GAME) && QX_Game.instance is { AcceptsTaps: true, game_over: false, MovesLeft: > 0 };

    /// <summary>Whether the map is on the screen with nothing left to watch or to answer.</summary>
    public static bool MapIsReady =>
        IsShown(SceneNames.LEVEL_MAP) && PanelBase.current[PanelBase.POPUPS] is null && LevelMap.instance?.CanClickHUDButton() == true;

    /// <summary>Plays until that level has been won, trying again after each loss.</summary>
    public void Complete(int level)
    {
        game.Use();
        while (PlayerData.GetMaxLevelCompleted() < level)
        {
            int completed = PlayerData.GetMaxLevelCompleted();
            for (float deadline = Time.UnscaledElapsed + SecondsForALevel; PlayerData.GetMaxLevelCompleted() == completed; Act())
            {
                if (Time.UnscaledElapsed > deadline) throw game.Failure($"No way on after level {completed}.");
            }
        }
    }

    private static bool IsShown(string scene) =>
        Input.Modal is null && SceneChanger.Get() is { is_running: false } changer && changer.current_scene_name == scene;

    private void Act()
    {
        game.Wait(SecondsToLook);
        var popup = PanelBase.current[PanelBase.POPUPS];
        if (popup is not null) PopupsMet.Add(popup.GetType());

        if (Array.Exists(ButtonsThatLeadOn, game.TryClick)) return;

        if (BoardIsPlayable) PlayBoard();
        else if (popup is LevelStartPanel && game.CanClick(LevelFlowDriving.PlayButton)) LeaveStartPanel();
        else if (popup is OutOfLivesPanel) WaitForLives();
        else if (MapIsReady) game.TryClick(game.CanClick(MapPlayButton) ? MapPlayButton : "home_btn");
        else if (popup is null or GiftCollectPanel or LevelStartPanel) game.Tap(Margin);
        else game.Back();
    }

    private void PlayBoard()
    {
        if (new Bot(game).PlayLevel().Ending != PlayEnding.Stuck) return;
        game.Back();
        game.Click("exit_game_button");
        game.Click("yes_button");
    }

    private void LeaveStartPanel()
    {
        if (!IsShown(SceneNames.GAME) && LooksAround?.Invoke() == true) return;
        int completed = PlayerData.GetMaxLevelCompleted();
        bool goesToMap = IsShown(SceneNames.GAME) && completed >= lastMapVisit + WinsBetweenMapVisits;
        if (goesToMap) lastMapVisit = completed;
        game.TryClick(goesToMap ? "level_start_panel/exit_button" : LevelFlowDriving.PlayButton);
    }

    private void WaitForLives()
    {
        game.MoveClock(TimeSpan.FromHours(2));
        game.Back();
    }
}
