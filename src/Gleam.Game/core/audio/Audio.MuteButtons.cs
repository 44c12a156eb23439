namespace Gleam.Game;

public sealed partial class Audio
{
    const float MUTED_BUTTON_ALPHA = 0.7f;

    /// <summary>A mute button may hold a node of this name, which is shown while it is muted.</summary>
    public const string MUTED_MARK = "muted_mark";

    readonly Dictionary<Button, bool> is_music_by_button = [];

    /// <summary>Makes the button the music or the sound switch, in place of whatever it did before.</summary>
    public void RegisterToMute(Button btn, bool is_music)
    {
        is_music_by_button[btn] = is_music;
        btn.SetListener(() =>
        {
            PlaySound("click");
            OnClickMuteButton(is_music);
        });
        MuteGraphicsSet();
    }

    public void MuteGraphicsSet()
    {
        foreach (var (button, is_music) in is_music_by_button)
        {
            if (button.IsDestroyed) is_music_by_button.Remove(button);
            else DrawMuteButton(button.Node, is_music ? MuteM : MuteS);
        }
    }

    static void DrawMuteButton(Node button, bool muted)
    {
        button.FindInChildren<Image>()?.Color = Color.White.WithAlpha(muted ? MUTED_BUTTON_ALPHA : 1);
        button.FindDeep(MUTED_MARK)?.SetActive(muted);
    }
}
