namespace Gleam.Game;

/// <summary>Asks before a level is given up.</summary>
public sealed class ExitGameplayPanel : PanelBase
{
    public static ExitGameplayPanel instance => Singleton<ExitGameplayPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<ExitGameplayPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("okay_button", OnClickExitGame);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    void OnClickExitGame()
    {
        Audio.Play("click");
        LevelMapGameBase.Get().GameQuitRestart();

        // A level that was won behind the pause can no longer be quit, and opens nothing in this popup's place.
        if (current[canvas_id] == this) Pop(canvas_id);
    }
}
