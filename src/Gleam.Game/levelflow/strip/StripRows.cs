namespace Gleam.Game;

/// <summary>What a layout of the level start panel asks of the <see cref="ProgressStrip"/>.</summary>
/// <param name="LevelsAdded">How far the level just won has brought the next gift or chest.</param>
/// <param name="VipAdded">The VIP points of the level just won.</param>
public readonly record struct StripRows(
    bool Vip = false, bool Gift = false, bool DoubleTokens = false, bool DoubleTokensWon = false, int LevelsAdded = 0, int VipAdded = 0)
{
    public static StripRows AfterWin(bool is_new_level)
    {
        var rows = new StripRows(Vip: true, Gift: true);
        if (!is_new_level) return rows;

        bool is_doubled = PlayerData.GetIsDoubleTokens();
        return rows with
        {
            DoubleTokens = is_doubled,
            DoubleTokensWon = is_doubled,
            LevelsAdded = 1,
            VipAdded = VipEvent.Get().pending_item_collect,
        };
    }
}
