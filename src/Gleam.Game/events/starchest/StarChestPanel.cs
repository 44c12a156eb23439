namespace Gleam.Game;

/// <summary>Shows how full the star chest is. A full chest is opened by its button on the map instead.</summary>
public sealed class StarChestPanel : PanelBase
{
    const float LEAST_FILL = 0.15f;

    public static StarChestPanel instance => Singleton<StarChestPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<StarChestPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("ok_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        var chest = StarChestEvent.Get();
        int stars = chest.GetStarsAmount();
        Node.SetText("progress_text", $"{stars}/{chest.stars_needed}");
        Node.Require<ProgressBar>("bar").Value = stars == 0 ? 0 : MathF.Max(LEAST_FILL, (float)stars / chest.stars_needed);
        base.Show();
    }
}
