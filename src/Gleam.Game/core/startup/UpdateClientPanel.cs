namespace Gleam.Game;

/// <summary>Holds the game for good when the server needs a newer version. Only its link to the store works.</summary>
public sealed class UpdateClientPanel : PanelBase
{
    public static UpdateClientPanel instance => Singleton<UpdateClientPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<UpdateClientPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("update_button", AppSettings.OpenStorePage);
    }

    public override void Show()
    {
        Node.SetActive(true);
        Node.MoveToFront();
    }

    public override void Hide() => Node.SetActive(true);

    public override void OnClickExitButton()
    {
    }
}
