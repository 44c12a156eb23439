/*
 * Builds the node tree of the receipt and fills in its coin row. Build puts three pages under one
 * root, each a frame with a column of goods rows; PurchasePanel activates one page at a time,
 * calls ShowCoins on it, and FitCoins for the item page alone. Pages reuse row names such as
 * coin_parent, so a row has to be looked up through its page. PurchasePanel finds pages, rows and
 * texts by these names, so a rename must be made on both sides.
 */
namespace Gleam.Game;

/// <summary>The three looks of the receipt.</summary>
static class PurchasePanelLayout
{
    public const string ITEM = "panel_back_item";
    public const string BUNDLE = "panel_back_bundle";
    public const string RETRY_HELP = "panel_back_retryhelp";

    const float ROW_WIDTH = 780;
    const float COINS_HEIGHT = 370;
    const float COINS_GROWTH = 130;

    public static Node Build() =>
        Popup.Root("purchase_panel",
            Page(ITEM, 1160, Coins(), Lives(), Moves()),
            Page(BUNDLE, 1200, Coins(), Lives(), Boosters()),
            Page(RETRY_HELP, 1200, Coins(), Lives(), TimedBoosters()))
        .With(new PurchasePanel());

    /// <summary>The coins take up the room that hidden rows leave.</summary>
    public static void FitCoins(Node page, int other_rows)
    {
        // With both the lives and the moves row showing, the height stays 370 and the scale 1;
        // with one it is 500 and about 1.35, with none 630 and about 1.7.
        float height = COINS_HEIGHT + (2 - other_rows) * COINS_GROWTH;
        page.Require("coin_parent").Sized(ROW_WIDTH, height).Require("heap").Scaled(height / COINS_HEIGHT);
    }

    /// <summary>The amount, under the shop's pile that comes nearest to it from below.</summary>
    public static void ShowCoins(Node page, int coins)
    {
        // Leaving out the smallest amount makes anything below 500 pile 0, so the result runs from
        // 0 to 5. For 1200 coins, 500 and 1000 count, which gives pile 2.
        int pile = IAPPanel.item_coins.Skip(1).Count(amount => amount <= coins);
        page.Require("coin").Require<Image>("icon").Sprite = Art.Get(OfferWidgets.PileArt(pile));
        page.SetText("coin_text", $"{coins}");
    }

    static Node Page(string name, float height, params IEnumerable<Node> rows) =>
        Popup.Frame(new PopupLook { Name = name }, "Thank You!", height,
            Widgets.Column("goods", 22, rows).At(0, 68),
            Widgets.Sparkles("sparkles", 700, 600).At(0, 68),
            Widgets.Button("claim_button", "Claim", Palette.Green, 480, 160).At(Anchor.Bottom, 0, Popup.FOOTER + 80)).At(0, -120);

    /// <summary>
    /// Picture and amount sit inside heap so that FitCoins scales them together. The claimed prize
    /// takes off from the image called icon inside the box called coin; the lives, moves and
    /// booster rows follow the same pattern.
    /// </summary>
    static Node Coins() => new Node("coin_parent").Sized(ROW_WIDTH, COINS_HEIGHT).With(Widgets.Box("heap",
        Widgets.Shine("shine", 400).At(0, 20),
        Widgets.Box("coin", Widgets.Picture("icon", OfferWidgets.PileArt(0), 390, 300)).At(0, 34),
        Widgets.Text("coin_text", "", TextStyles.Outlined(104, Palette.Yellow), 600).At(0, -122)));

    static Node Lives() => Widgets.Inset("lives_parent", ROW_WIDTH, 150).With(
        Widgets.Box("lives", Widgets.Icon("icon", "common/heart_unlimited", 130)).At(-290, 0),
        Widgets.Text("lives_text", "", TextStyles.Ink(54), 560).At(80, 0));

    static Node Moves() => Widgets.Inset("moves_parent", ROW_WIDTH, 150).With(
        Widgets.Box("moves", Widgets.Icon("icon", "common/moves", 130)).At(-290, 0),
        Widgets.Text("moves_text", "", TextStyles.Ink(54).Right(), 110).At(-106, 0),
        Widgets.Text("moves_caption", "extra moves!", TextStyles.Ink(54).Left(), 380).At(154, 0));

    /// <summary>
    /// Cells 0 to 5 become item1 to item6. Cell 4 is item5 and shows bottom-bar booster 4 % 3 = 1,
    /// the same pairing by which PurchasePanel launches the icons.
    /// </summary>
    static Node Boosters() => Widgets.Row("boosters", 6, Enumerable.Range(0, 6).Select(Booster)).Sized(ROW_WIDTH, 170);

    /// <summary>The three pre-game boosters come first, then the three of the bottom bar.</summary>
    static Node Booster(int cell) => Widgets.Inset($"item{cell + 1}", 125, 170).With(
        Widgets.Icon("icon", Prize.GetSpriteById(cell < 3 ? Prize.ID_PREGAME_BOOSTERS : Prize.ID_BOTTOM_BOOSTERS, cell % 3), 108)
            .At(0, 22),
        Widgets.Badge("count", "", Palette.Red, 84, 58).At(0, -58));

    static Node TimedBoosters() => Widgets.Inset("bboost3", ROW_WIDTH, 170).With(
        Widgets.Text("time_text", "", TextStyles.Ink(54), 280).At(235, 0),
        Widgets.Row("icons", 6, Enumerable.Range(0, 3).Select(index =>
            Widgets.Icon("booster", Prize.GetSpriteById(Prize.ID_PREGAME_BOOSTERS, index), 120))).At(-180, 0),
        Widgets.Icon("unlimited", "common/infinity", 80).At(55, 0));
}
