/*
 * Watches LevelMap.NextLevel and, when it changes, plays a clip that swaps the button's text for
 * the level and back. The clip's events carry method names, which the handler set up in OnCreate
 * turns into calls: one writes the level, one sounds, and the last switches the animator off until
 * the next announcement.
 */
namespace Gleam.Game;

/// <summary>Has the map's play button flip over to announce a newly reached level, and answers that clip's events.</summary>
public sealed class PlayButtonAnimListener(Animator mator) : Component
{
    /// <summary>
    /// Only the heights change, so one text folds flat at 0.08 before the other unfolds, and the
    /// reverse at 0.86. SyncText comes at 0.02, while "play_text" is still flat.
    /// </summary>
    static readonly Clip announcement = new Clip("play_button_announcement", 1.6f)
        .Scale("text", Curve.Constant(1), [(0, 1), (0.08f, 0, Ease.In), (0.86f, 0), (1, 1, Ease.OutBack)])
        .Scale("play_text", Curve.Constant(1), [(0.08f, 0), (0.22f, 1, Ease.OutBack), (0.78f, 1), (0.86f, 0, Ease.In)])
        .Event(0.02f, nameof(SyncText))
        .Event(0.08f, nameof(Sound))
        .Event(1, nameof(OnAnimFinish));

    /// <summary>
    /// Null until the first Step, which adopts the current level without announcing it.
    /// </summary>
    int? announced_level;

    /// <summary>Fits a button that has a "text" with the announcement.</summary>
    public static Node AddTo(Node button)
    {
        var text = button.Require("text");
        text.Parent!.With(Widgets.Text("play_text", "", text.Get<Label>().Style, text.Width).At(text.AnchoredPosition).Scaled(1, 0));
        return button.With(new PlayButtonAnimListener(button.Add(new Animator(announcement))));
    }

    public override void Step()
    {
        announced_level ??= LevelMap.NextLevel;
        // During a scene change the old level is kept, so the announcement is put off and not
        // lost.
        if (announced_level == LevelMap.NextLevel || SceneChanger.Get().is_running) return;

        announced_level = LevelMap.NextLevel;
        mator.Enabled = true;
        mator.Play(announcement.Name);
    }

    protected override void OnCreate() => mator.EventRaised += name =>
    {
        if (name == nameof(SyncText)) SyncText();
        else if (name == nameof(Sound)) Sound();
        else if (name == nameof(OnAnimFinish)) OnAnimFinish();
    };

    static void Sound() => Audio.Play("play_button_effect");

    void SyncText() => Node.SetText("play_text", $"Level {LevelMap.NextLevel}");

    void OnAnimFinish() => mator.Enabled = false;
}
