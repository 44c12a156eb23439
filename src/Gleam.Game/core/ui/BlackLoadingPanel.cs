namespace Gleam.Game;

/// <summary>Darkens the screen and holds all clicks while an advert or a purchase runs. It stays out of the panel stack.</summary>
public sealed class BlackLoadingPanel : PanelBase
{
    public const float SPIN_SPEED = 360;

    const float FADE_PER_SECOND = 5;

    Group cg = null!;

    public static BlackLoadingPanel instance
    {
        get
        {
            PanelsCanvas.Get();
            return Singleton<BlackLoadingPanel>.Instance!;
        }
    }

    public static bool IsActive() => Singleton<BlackLoadingPanel>.Instance is { Node.ActiveSelf: true };

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<BlackLoadingPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        cg = Node.Get<Group>();
    }

    public override void Show()
    {
        Node.SetActive(true);
        Node.MoveToFront();
        cg.Alpha = 0;
    }

    public override void Hide() => Node.SetActive(false);

    public override void Step() => cg.Alpha = Mathf.MoveTowards(cg.Alpha, 1, FADE_PER_SECOND * Time.UnscaledDelta);
}
