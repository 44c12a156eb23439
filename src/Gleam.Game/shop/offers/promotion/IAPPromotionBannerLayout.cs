/*
 * Builds the banner as a framed picture rather than a popup root, and attaches its panel. Texts
 * start empty and are filled by IAPPromotionBanner.Sync through the node names. The pile art for
 * index 1 is just a start, as Sync replaces it with the art of the item on sale.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the promotion banner.</summary>
static class IAPPromotionBannerLayout
{
    public static Node Build() => Picture("iap_promotion_banner", Art.Get("ui/frame", Palette.Gold), 1000, 330).With(
        Picture("field", "shop/banner_field", 948, 268).At(0, 6),
        Text("description_text", "", TextStyles.Outlined(50) with { ReadsColorTags = true }, 880).At(0, 88),
        Box("1_bundle_image",
            Shine("shine", 200),
            Picture("pile", OfferWidgets.PileArt(1), 208, 160).At(0, 8),
            Text("text", "", TextStyles.Outlined(52, Palette.Yellow), 200).At(0, -56)).At(-320, -32),
        Icon("plus", "common/plus", 64).At(-170, -34),
        Extra("lives_image", "common/heart_unlimited"),
        Extra("moves_image", "common/moves"),
        OfferWidgets.BuyButton("buy_text").Sized(300, 130).At(286, -42),
        Badge("progress", "", Palette.Red, 104, 60, "progress_text").At(416, 18),
        Badge("time", "", Palette.Red, 700, 64, "time_text").At(0, 158))
        .With(new IAPPromotionBanner());

    /// <summary>
    /// Lives and moves are placed on the same spot; the banner shows the one that fits its type.
    /// </summary>
    static Node Extra(string name, string art) => Box(name,
        Icon("icon", art, 136).At(0, 8),
        Text("text", "", TextStyles.Outlined(46), 240).At(0, -56)).At(-10, -32);
}
