namespace Gleam.Game;

/// <summary>The bubble over a tapped opponent, with their league, name and score.</summary>
public sealed class AvatarInfo(Node node) : Component
{
    const float SECONDS_SHOWN = 5;

    readonly Animator anim = node.GetInChildren<Animator>();
    float auto_hide_time;

    /// <summary>The record shown; none while the bubble is hidden or on its way out.</summary>
    public LevelMapPlayerAvatarLeagueData? data { get; private set; }

    public void Show(LevelMapPlayerAvatarLeagueData opponent)
    {
        data = opponent;
        auto_hide_time = SECONDS_SHOWN;
        Node.SetText("title_text", opponent.title);
        Node.SetText("description_text", opponent.description);
        Node.Require<Label>("score_text").SetNumber(opponent.score);
        Node.Require<Image>("score_icon").Sprite = opponent.score_icon;
        anim.PlayIn();
    }

    public void Hide()
    {
        if (data is null) return;
        data = null;
        anim.PlayOut();
    }

    public override void LateStep()
    {
        auto_hide_time -= Time.Delta;
        if (auto_hide_time > 0 && data is { is_valid: true, avatar_obj: { } avatar }) Node.Position = avatar.pin.Position;
        else Hide();
    }
}
