namespace Gleam.Game;

/// <summary>Says that a purchase did not go through. An offer comes back through this popup's hide action.</summary>
public sealed class IAPErrorPanel : PanelBase
{
    public static IAPErrorPanel instance => Singleton<IAPErrorPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<IAPErrorPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("close_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void OnClickExitButton()
    {
        if (is_showing) base.OnClickExitButton();
    }
}
