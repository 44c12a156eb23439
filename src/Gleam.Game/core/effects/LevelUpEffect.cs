namespace Gleam.Game;

/// <summary>The celebration of a new XP level: a banner, confetti and a fanfare.</summary>
public sealed class LevelUpEffect : Component
{
    public const float DURATION = 3;

    const float FANFARE_AT = 0.4f;

    /// <returns>The seconds that it takes.</returns>
    public float Play()
    {
        Node.SetParent(Camera.Node);
        Node.LocalPosition = Vector2.Zero;
        Node.SetActive(true);
        Node.Require<Label>("level_text").SetNumber(XPEvent.Get().GetXPLevel());
        Node.StartRoutine(Celebrate());
        return DURATION;
    }

    IEnumerable<Wait> Celebrate()
    {
        ConfettiRain.Get().Show();
        yield return Wait.Seconds(FANFARE_AT);
        Audio.Play("league_win");
        yield return Wait.Seconds(DURATION - FANFARE_AT);
        ConfettiRain.Get().Hide();
        Node.SetActive(false);
    }
}
