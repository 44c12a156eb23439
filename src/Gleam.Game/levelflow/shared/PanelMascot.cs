namespace Gleam.Game;

/// <summary>The mascot on a popup's title. It ducks while another popup lies over this one, which its paws would show through.</summary>
public sealed class PanelMascot(PanelBase panel) : Component
{
    bool is_wanted;
    bool is_peeking;

    /// <summary>Tells of a cover that is switched on in place, without the popups' stack.</summary>
    public Func<bool>? IsCoveredInPlace { get; init; }

    /// <param name="slide">The share of the slide that is played, counted from its end.</param>
    public void Show(float slide)
    {
        is_wanted = true;
        Peek(true, slide);
    }

    public void Hide(float slide = 0)
    {
        is_wanted = false;
        Peek(false, slide);
    }

    public override void LateStep()
    {
        if (!is_wanted) return;

        bool is_on_top = PanelBase.current[panel.canvas_id] == panel && IsCoveredInPlace?.Invoke() != true;
        if (is_on_top != is_peeking) Peek(is_on_top, slide: 1);
    }

    void Peek(bool show, float slide)
    {
        is_peeking = show;
        Character.Get().ShowAtPanel(panel, show, Mascot.FACE_CALM, slide);
    }
}
