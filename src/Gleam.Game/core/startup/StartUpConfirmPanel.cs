/*
 * Connects the notice's two buttons by node name: ok_button runs the inherited OnClickExitButton,
 * and policy_link_button goes through OnClickPolicy to GameSettingsPanel. Init also registers the
 * panel as the shared instance.
 */
namespace Gleam.Game;

/// <summary>The notice that a new player confirms before anything else starts.</summary>
public sealed class StartUpConfirmPanel : PanelBase
{
    public static StartUpConfirmPanel instance => Singleton<StartUpConfirmPanel>.Instance!;

    public static void OnClickPolicy() => GameSettingsPanel.OnClickPrivacyPolicy();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<StartUpConfirmPanel>.Instance = this;
        Node.OnClick("ok_button", OnClickExitButton);
        Node.OnClick("policy_link_button", OnClickPolicy);
        base.Init(canvas_id, canvas_draw_order);
    }
}
