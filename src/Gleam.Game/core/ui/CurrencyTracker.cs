namespace Gleam.Game;

/// <summary>Keeps every coin counter equal to the player's coins. Whoever changes the coins calls <see cref="SyncText()"/>.</summary>
public static class CurrencyTracker
{
    static readonly RunLocal<List<Label>> texts = new(() => []);

    public static void AddText(Label text)
    {
        texts.Value.Add(text);
        text.SetNumber(PlayerData.GetCoins());
    }

    public static void SyncText() => SyncText(PlayerData.GetCoins());

    public static void SyncText(int amount)
    {
        texts.Value.RemoveAll(static text => text.IsDestroyed);
        foreach (var text in texts.Value) text.SetNumber(amount);
    }
}
