/*
 * Runs the pause popup of a level: Init hands both switches to Audio, Show writes the title, and
 * the exit button leads to ExitGameplayPanel, which does the actual quitting.
 */
namespace Gleam.Game;

/// <summary>The pause of a level: the music and sound switches, and the way out.</summary>
public sealed class GameplaySettingsPanel : PanelBase
{
    public static GameplaySettingsPanel instance => Singleton<GameplaySettingsPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<GameplaySettingsPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Audio.Get().RegisterToMute(Node.Require<Button>("music_button"), is_music: true);
        Audio.Get().RegisterToMute(Node.Require<Button>("sound_button"), is_music: false);
        Node.OnClick("exit_game_button", OnClickExitGame);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        // The layout leaves the title empty, and the level number can differ from one show to the
        // next.
        Node.SetText("title", $"Level {LevelMapGameBase.level_number}");
        base.Show();
    }

    static void OnClickExitGame()
    {
        Audio.Play("click");
        AddAndPop(ExitGameplayPanel.instance);
    }
}
