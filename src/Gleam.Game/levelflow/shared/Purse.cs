namespace Gleam.Game;

/// <summary>The player's coins, as the popups that charge them show and spend them.</summary>
public sealed class Purse(Label amount) : Component
{
    /// <summary>A counter for the lower edge of a frame: over the board, there is no other in view.</summary>
    public static Node Create()
    {
        var amount = Widgets.Text("coins_owned", "", TextStyles.Plain(40, Color.White), 160).At(26, 1);
        return Widgets.Picture("purse", "ui/bar_track", 250, 66).At(Anchor.Bottom, 0, 40)
            .With(amount, Widgets.Icon("purse_coin", "common/coin", 80).At(Anchor.Left, 22, 0))
            .With(new Purse(amount.Get<Label>()));
    }

    public static bool Covers(int price) => PlayerData.GetCoins() >= price;

    public static void Pay(int price)
    {
        PlayerData.AddCoins(-price, iap: false);
        CurrencyTracker.SyncText();
    }

    /// <summary>Opens the shop. The popup steps aside, and is back when the shop closes.</summary>
    public static void TopUp(PanelBase popup)
    {
        if (PanelBase.current[PanelBase.POPUPS] == popup) popup.Withdraw();
        PanelBase.Add(popup);
        IAPPanel.AddAndShow(null);
    }

    public override void LateStep() => amount.SetNumber(PlayerData.GetCoins());
}
