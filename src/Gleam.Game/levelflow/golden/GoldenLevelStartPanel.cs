/*
 * Announces the level and closes on OK. The mascot slides in only once the panel has finished
 * opening, and is sent away before the base class hides the panel.
 */
namespace Gleam.Game;

/// <summary>Tells the player that a golden level begins.</summary>
public sealed class GoldenLevelStartPanel : PanelBase
{
    PanelMascot mascot = null!;

    public static GoldenLevelStartPanel instance => Singleton<GoldenLevelStartPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<GoldenLevelStartPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        mascot = Node.Add(new PanelMascot(this));
        // OK uses the inherited exit handler, so it closes like any exit button.
        Node.OnClick("ok_button", OnClickExitButton);
    }

    public override void OnShowFinish() => mascot.Show(slide: 0.1f);

    public override void Hide()
    {
        mascot.Hide();
        base.Hide();
    }
}
