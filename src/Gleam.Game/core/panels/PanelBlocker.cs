/*
 * Fades the dimmer as popups come and go. Show and Hide set a direction and a countdown, and Step
 * moves the alpha and switches the node off after a fade-out.
 */
namespace Gleam.Game;

/// <summary>Dims what lies behind the popups. It takes no clicks: each popup blocks them itself.</summary>
public sealed class PanelBlocker : Component
{
    const float MAX_ALPHA = 0.3f;
    const float DURATION = 0.2f;

    float time;

    public bool is_showing { get; private set; }

    public static Node Create() =>
        new Node("dimmer").Filling().With(new Canvas(DrawOrders.DIMMER)).With(new Image { Color = Color.Clear })
            .With(new PanelBlocker()).Hidden();

    public void Show()
    {
        // Pop also calls this when one popup replaces another; without the check the fade would
        // start over.
        if (is_showing) return;
        Node.SetActive(true);
        Fade(show: true);
    }

    public void Hide()
    {
        if (is_showing) Fade(show: false);
    }

    public override void Step()
    {
        if (time <= 0) return;

        float progress = Countdown.Advance(ref time, DURATION);
        float shown = is_showing ? progress : 1 - progress;
        var image = Node.Get<Image>();
        // The blend weight is shown as well, so a finished fade-in lands exactly on MAX_ALPHA.
        image.Alpha = Mathf.Lerp(image.Alpha, shown * MAX_ALPHA, shown);
        if (progress >= 1 && !is_showing) Node.SetActive(false);
    }

    void Fade(bool show)
    {
        is_showing = show;
        time = DURATION;
        Step();
    }
}
