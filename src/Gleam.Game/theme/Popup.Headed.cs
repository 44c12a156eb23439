using static Gleam.Game.Widgets;

namespace Gleam.Game;

// The frame of the events and of every offer for money.
public static partial class Popup
{
    const float PICTURE_WIDTH = 800;
    const float PICTURE_HEIGHT = 340;

    /// <summary>Under a taller frame the header shrinks, to keep both inside the view.</summary>
    const float TALLEST_POPUP = 1830;

    /// <summary>The ribbon hides the header's lower edge.</summary>
    const float PICTURE_LIFT = 8;

    /// <summary>A frame under its header illustration, the two centred in the view together.</summary>
    public static Node HeadedFrame(string header_art, Skin skin, string title, float height, params IEnumerable<Node> content)
    {
        float header_height = MathF.Min(PICTURE_HEIGHT, TALLEST_POPUP - height - PICTURE_LIFT);
        float scale = header_height / PICTURE_HEIGHT;
        return Box("body",
            Box("header",
                Picture("header_shade", "ui/header_shade", 1400, 900).At(0, -60),
                Shine("spin_light", 520).At(0, -40),
                Picture("illustration", header_art, PICTURE_WIDTH, PICTURE_HEIGHT),
                Sparkles("sparkles", 620, 240)).Scaled(scale).At(0, (height + header_height) / 2 + PICTURE_LIFT),
            Frame(new PopupLook { Skin = skin }, title, height, content)).At(0, -header_height / 2);
    }
}
