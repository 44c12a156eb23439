namespace Gleam.Game;

/// <summary>The shop as a popup that drops from the top of the view. It owns the list, which the map's shop tab borrows.</summary>
public sealed partial class IAPPanel : PanelBase
{
    const float SLIDE_SECONDS = 0.15f;
    const float SLIDE_OVERSHOOT = 0.33f;

    /// <summary>The share of the slide in which the top bar drops in.</summary>
    const float TOP_BAR_SHARE = 0.3f;

    /// <summary>So many frames after a show, the list is held at its top.</summary>
    const int PINNED_FRAMES = 50;

    Node top_rect = null!;
    Node list_place = null!;
    Group backdrop = null!;
    float slide_time;
    int frames_shown;

    public static IAPPanel instance => Singleton<IAPPanel>.Instance!;

    protected override bool AnimatesWhenReplaced => true;

    /// <summary>Opens the shop from anywhere: as the map's tab on the map, else as the popup.</summary>
    /// <param name="show_at_pop">The popup to come back to when the shop is left.</param>
    public static void AddAndShow(PanelBase? show_at_pop)
    {
        instance.RefreshAdsButton();
        if (SceneChanger.Get().current_scene_name == SceneNames.LEVEL_MAP && IAPPanel2.instance.TryOpen(show_at_pop)) return;

        if (show_at_pop is not null) Add(show_at_pop);
        AddAndPop(instance);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<IAPPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        top_rect = Node.Require("top");
        list_place = Node.Require("list_place");
        backdrop = Node.Require<Group>("backdrop");

        CurrencyTracker.AddText(top_rect.Require<Label>("coin_text"));
        Node.OnClick("exit_button", OnClickExitButton);
        InitList();
        InitFreeCoins();
    }

    public override void Show()
    {
        PlaceList(list_place);
        frames_shown = 0;
        Node.SetActive(true);
        Slide(show: true);
        CurrencyTracker.SyncText();
    }

    public override void Hide() => Slide(show: false);

    public override void OnClickExitButton()
    {
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    public override void Step()
    {
        StepFreeCoins();
        if (slide_time > 0) StepSlide();
    }

    public override void LateStep()
    {
        if (frames_shown++ < PINNED_FRAMES) scroll_view.ScrollTo(0);
    }

    void Slide(bool show)
    {
        is_showing = show;
        Node.Get<Group>().Interactable = show;
        slide_time = SLIDE_SECONDS;
        StepSlide();
    }

    void StepSlide()
    {
        float progress = Countdown.Advance(ref slide_time, SLIDE_SECONDS);
        Pose(is_showing ? progress : 1 - progress);
        if (progress < 1) return;

        if (is_showing) OnShowFinish();
        else Node.SetActive(false);
    }

    void Pose(float shown)
    {
        float view_top = View.Height / 2f;
        top_rect.At(0, view_top + top_rect.Height * (0.5f - Mathf.Clamp01(shown / TOP_BAR_SHARE)));

        float eased = MathF.Sin(shown * MathF.PI / 2);
        float way = eased + SLIDE_OVERSHOOT * MathF.Sin(eased * MathF.PI);
        list_place.At(0, view_top + list_place.Height / 2 - way * (top_rect.Height + list_place.Height));
        backdrop.Alpha = shown;
    }
}
