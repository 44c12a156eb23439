using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>
/// The frame of an offer for real money: an illustration, a line of words, the goods in a well, and the "buy_button" with its
/// "price_text". The illustration is inside the frame, which leaves the title free for the mascot.
/// </summary>
public static class OfferFrame
{
    public const float HEIGHT = 1200;
    public const float WELL_HEIGHT = 300;
    public const float BUTTON_Y = -422;

    const float CONTENT_WIDTH = 788;
    const float BANNER_HEIGHT = 300;

    /// <param name="banner_art">Drawn at 788 by 300.</param>
    /// <param name="goods">Placed from the middle of the well.</param>
    public static Node Create(PopupLook look, string title, string banner_art, string pitch, params IEnumerable<Node> goods) =>
        Popup.Frame(look, title, HEIGHT,
            Banner(banner_art).At(0, 326),
            Text("pitch_text", pitch, TextStyles.Brown(44).Wrapped() with { ReadsColorTags = true }, CONTENT_WIDTH, 120).At(0, 88),
            Inset("well", CONTENT_WIDTH, WELL_HEIGHT).At(0, -140).With(goods),
            BuyButton().At(0, BUTTON_Y).With(Animator.Playing(Motions.Pulse)));

    public static Node Banner(string art) =>
        Picture("banner", art, CONTENT_WIDTH, BANNER_HEIGHT).With(Sparkles("sparkles", CONTENT_WIDTH - 120, BANNER_HEIGHT - 80));

    public static Node BuyButton(string name = "buy_button", Hue? hue = null, float width = 440, float height = 150)
    {
        var style = ButtonText(hue, height);
        return BlankButton(name, hue, width, height, Row("price", 4,
            Text("currency", "$", style, style.Size * 0.8f),
            Text("price_text", "", style, 0).With(new TextWidthFitter(width - 130))));
    }

    /// <summary>One of the goods in the well: a picture in rays of light, with its amount across its foot.</summary>
    public static Node Item(string name, string art, string text_name, float size = 180) => Box(name,
        Shine("shine", size * 1.45f).At(0, 22),
        Icon("icon", art, size).At(0, 26),
        Text(text_name, "", TextStyles.Outlined(54), size * 1.4f).At(0, -size * 0.44f)).Sized(size, size);

    /// <summary>The sign between two goods.</summary>
    public static Node Plus() => Icon("plus", "common/plus", 64).At(0, 20);

    /// <summary>The time that the offer has left, as "time_left_text", on the illustration's lower edge.</summary>
    public static Node TimeLeft() => Timer("time_left_back", "time_left_text").At(0, 180);

    /// <summary>For an offer that is switched on over another popup: it dims that popup and takes its clicks.</summary>
    public static Node Veil() => Plate("veil", 3 * View.Width, 3 * View.Height, Palette.Ink.WithAlpha(0.7f));
}
