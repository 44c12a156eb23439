namespace Gleam.Game;

/// <summary>What the support team has sent: a text, and perhaps coins or a level that wait to be taken.</summary>
public readonly record struct SupportAnswer(string Text, int Coins, int Level)
{
    const int LONGEST_TRIVIAL_TEXT = 3;

    public static readonly SupportAnswer NONE = new("", 0, 0);

    public bool OffersCoins => Coins > 0;

    public bool OffersLevel => Level > PlayerData.GetMaxLevelCompleted();

    public bool IsNews =>
        OffersCoins || OffersLevel || (Text.Length > LONGEST_TRIVIAL_TEXT && Text != PlayerData.GetContactUsReplayText());

    /// <summary>A level past the end of the road offers the last one.</summary>
    public static SupportAnswer Read(JsonView data) => new(
        data["R"].Text == "non" ? "" : data["R"].Text, data["COINS"].AsInt(), Math.Min(data["LVL"].AsInt(), LevelMapRules.LAST_LEVEL));
}
