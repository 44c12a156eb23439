/*
 * Builds the scrolling content of the shop as one vertical stack: the bundles, the free-coins
 * card, the coin packs and the "More Offers" button. Build uses the id lists of IAPPanel only for
 * their indexes and turns each index into a Product, which Bundle or Item lays out at fixed
 * offsets. No click handlers are attached here, and the text of the free-coins card starts empty.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The entries of the shop's list. Each product's entry is named after its id.</summary>
static class ShopListLayout
{
    /// <summary>
    /// Shared by bundles, packs and the free-coins card, whose children sit at offsets tuned to it.
    /// The sale badge, 240 wide at 370, ends at 490, just inside the half width of 500.
    /// </summary>
    const float ENTRY_WIDTH = 1000;
    const float BUNDLE_HEIGHT = 440;
    const float ITEM_HEIGHT = 196;

    /// <summary>
    /// Bundle indexes this by product.Index, so a bundle beyond its end throws. A null Sale means
    /// that the entry gets no badge.
    /// </summary>
    static readonly (Hue Frame, string? Sale)[] bundle_looks =
    [
        (Palette.Teal, "Starter"),
        (Palette.Blue, null),
        (Palette.Pink, "Popular"),
        (Palette.Orange, null),
        (Palette.Crimson, null),
        (Palette.Gold, "Best Value"),
    ];

    public static Node Build()
    {
        var list = ScrollView.Create("scroll_view", View.Width, View.Height);
        list.Get<ScrollView>().Content.With(new StackLayout { Gap = 22, Padding = 70, FitsContent = true })
            .With(IAPPanel.bundle_ids.Select((_, index) => Bundle(Product.Bundle(index))))
            .With(FreeCoins())
            .With(IAPPanel.item_ids.Select((_, index) => Item(Product.Item(index))))
            .With(Button("more_button", "More Offers", Palette.Blue, 520, 136));
        return list;
    }

    static Node Bundle(Product product)
    {
        var (hue, sale) = bundle_looks[product.Index];
        var goods = product.Goods;
        // Minutes of unlimited lives are cut to whole hours by integer division: 120 reads "2h",
        // but 90 reads "1h".
        var entry = Picture(product.Id, Art.Get("ui/frame", hue), ENTRY_WIDTH, BUNDLE_HEIGHT).With(
            Card("card", ENTRY_WIDTH - 48, 266).At(0, 64),
            Shine("shine", 270).At(-285, 70),
            Picture("bundle_image", OfferWidgets.BundleArt(product.Index), 320, 258).At(-285, 82),
            Text("coin_text", $"{goods.Coins}", TextStyles.Outlined(76, Palette.Yellow), 300).At(-285, -12),
            Boosters("pre_game", EventWidgets.PRE_GAME_BOOSTERS, goods.Boosters).At(90, 125),
            Boosters("in_game", EventWidgets.IN_GAME_BOOSTERS, goods.Boosters).At(90, 15),
            Inset("extras", 160, 214).At(376, 70).With(
                Icon("lives", "common/heart_unlimited", 128).At(0, 24),
                Text("lives_text", $"{goods.LivesMinutes / 60}h", TextStyles.Outlined(52), 140).At(0, -60)),
            Text("title_text", IAPPanel.bundle_names[product.Index], TextStyles.Outlined(58, hue).Left(), 580).At(-158, -124),
            BuyButton(product, 112).At(310, -128));
        return sale is null ? entry : entry.With(Badge("sale", sale, Palette.Red, 240, 64).At(370, 212).Rotated(-4));
    }

    /// <summary>
    /// One count covers the whole group, so its icons share a single label such as "x3". Bundle
    /// passes the same count to both groups.
    /// </summary>
    static Node Boosters(string name, IReadOnlyList<string> arts, int count) => Inset(name, 392, 104).With(
        Row("icons", 2, arts.Select(art => Icon("icon", art, 88))).At(-48, -2),
        Text("booster_text", $"x{count}", TextStyles.Outlined(46), 96).At(140, -2));

    static Node Item(Product product) => Card(product.Id, ENTRY_WIDTH, ITEM_HEIGHT).With(
        Icon("glow", "common/glow", 230).Tinted(Palette.Yellow.Main).At(-335, 6),
        Picture("pile", OfferWidgets.PileArt(product.Index), 260, 200).At(-335, 14),
        Text("coin_text", $"{product.Goods.Coins}", TextStyles.Outlined(84, Palette.Yellow).Left(), 320).At(-10, 8),
        BuyButton(product, 124).At(310, 6));

    static Node FreeCoins() => Card("coin_ads", ENTRY_WIDTH, ITEM_HEIGHT).Tinted(Color.Rgb(0xf1dcff)).With(
        Picture("picture", "shop/free_coins", 260, 200).At(-335, 10),
        Text("left_text", "", TextStyles.Ink(52).Wrapped().Left(), 330, 150).At(-5, 8),
        IconButton("buy_button", "common/coin", $"+{IAPPanel.COINS_PER_VIDEO}", Palette.Purple, 280, 124).At(310, 6),
        Badge("notify", "!").At(440, 62).With(Animator.Playing(Motions.Wiggle)));

    /// <summary>
    /// Bundles and packs share the name, colour and width, so only the height differs: 112 in a
    /// bundle, 124 in a pack.
    /// </summary>
    static Node BuyButton(Product product, float height) =>
        Button("buy_button", product.Price, Palette.Green, 280, height, "buy_text");
}
