using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The pieces that the shop's offers have in common.</summary>
static class OfferWidgets
{
    public static string PileArt(int index) => $"shop/coins_{index + 1}";

    public static string BundleArt(int index) => $"shop/bundle_{index + 1}";

    /// <summary>The headed frame for an offer that the mascot presents: its illustration leaves the middle to the mascot.</summary>
    public static Node MascotFrame(string header_art, Skin skin, string title, float height, params IEnumerable<Node> content)
    {
        var body = Popup.HeadedFrame(header_art, skin, title, height, content);
        body.Require("spin_light").SetActive(false);

        // It would lie over the mascot, who brings a shade of its own.
        body.Require("header_shade").SetActive(false);
        return body;
    }

    /// <summary>A large picture in turning light, over its amount.</summary>
    public static Node Showpiece(string name, string art, string text_name, string text = "") => Box(name,
        Shine("shine", 380).At(0, 10),
        Picture("icon", art, 400, 310).At(0, 30).With(Animator.Playing(Motions.Bob)),
        Text(text_name, text, TextStyles.Outlined(92, Palette.Yellow), 360).At(0, -120));

    /// <summary>The three pre-game boosters and the three of the bottom bar, each with a count.</summary>
    public static Node SixBoosters(string count = "") => Row("boosters", 6,
    [
        .. EventWidgets.PRE_GAME_BOOSTERS.Select((art, index) => Booster($"booster{index + 1}", art, count)),
        .. EventWidgets.IN_GAME_BOOSTERS.Select((art, index) => Booster($"bottom_booster{index + 1}", art, count)),
    ]);

    public static Node BuyButton(string text_name, string price = "") =>
        Button("buy_button", price, text_name: text_name).With(Animator.Playing(Motions.Pulse));

    static Node Booster(string name, string art, string count) => Inset(name, 126, 160).With(
        Icon("icon", art, 108).At(0, 18),
        Badge("count", count, Palette.Red, 84, 58).At(0, -58));
}
