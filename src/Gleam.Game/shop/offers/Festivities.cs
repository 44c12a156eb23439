namespace Gleam.Game;

/// <summary>The mascot, confetti and fanfare with which a special offer opens.</summary>
public static class Festivities
{
    public static void Begin(PanelBase panel)
    {
        Character.Get().ShowAtPanel(panel, true, Mascot.FACE_CALM, 0.2f);
        ConfettiRain.Get().Show();
        Audio.Play("purchase");
    }

    public static void End(PanelBase panel)
    {
        Character.Get().ShowAtPanel(panel, false, Mascot.FACE_CALM, 0);
        ConfettiRain.Get().Hide();
    }
}
