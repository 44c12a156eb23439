/*
 * Builds the popup's nodes, which GiftCollectPanel.Init looks up by name to wire clicks and fill
 * its fields, so a renamed node must be renamed there too. The children of "prizes" become the
 * slots in their order here. The claim, offer and refusal buttons are all built, and the panel's
 * ShowButtons picks which are seen.
 */
namespace Gleam.Game;

/// <summary>The look of the gift popup. The gift itself is not part of it: it lands on the "shadow".</summary>
static class GiftCollectPanelLayout
{
    const float ICON_SIZE = 236;

    /// <summary>
    /// "bg" spans the view and has a button of its own, so a tap beside the buttons also reaches
    /// OnClick.
    /// </summary>
    public static Node Build() =>
        new Node("gift_collect_panel").Sized(View.Width, View.Height).With(
            Widgets.Picture("bg", sprite: null, View.Width, View.Height).With(new Button()),
            Widgets.Picture("shadow", "gifts/shadow", 640, 148).At(0, -290),
            new Node("prizes").Sized(600, 210).At(0, 500).With(PrizeSlot("prize_1"), PrizeSlot("prize_2"), PrizeSlot("prize_3")),
            Widgets.Button("claim_button", "Open", Palette.Green, 480, 164, text_name: "action_text").At(0, -640),
            VideoOffer().At(0, -460),

            // Where "Open" was, so that a double click claims and does not start a video.
            Widgets.Button("no_thanks_button", "No Thanks", Palette.Blue, 400, 116).At(0, -640))
        .With(new GiftCollectPanel());

    /// <summary>
    /// Offsets count from the middle of the 236-unit square: the text's top lies at -196 + 60 =
    /// -136, which is 18 below the icon's lower edge at -118.
    /// </summary>
    static Node PrizeSlot(string name)
    {
        // The mask sits on the icon's node at the icon's size and limits the taller, tilted glow
        // strip to its shape.
        var shape = new SpriteMask(Art.Get("common/coin")) { Size = new Vector2(ICON_SIZE) };
        var glow = Widgets.Picture("glow", "gifts/shine", 90, 320).Rotated(-20).Hidden();
        glow.Get<Image>().Mask = shape;

        var flash = Widgets.Icon("addative", sprite: null, ICON_SIZE);
        flash.Get<Image>().Additive = true;

        var sparks = new ParticleSystem(EffectLayouts.Sparks(count: 16, speed: 1000, size: 56)) { FollowsCanvas = true };
        return new Node(name).Sized(ICON_SIZE, ICON_SIZE).With(
            Widgets.Box("particle", Widgets.Shine("shine", 420), new Node("sparks").With(sparks)),
            Widgets.Icon("icon", sprite: null, ICON_SIZE).With(shape).With(glow),
            flash,
            Widgets.Text("text", "", (TextStyles.Outlined(48) with { AlignsTop = true }).Wrapped(), 326, 120).At(0, -196),
            Widgets.Icon("unlimited", "common/infinity", 120).At(84, -84));
    }

    /// <summary>
    /// Holds both bonuses; OfferVideo switches on the one that matches the prize. The amounts come
    /// from the constants that PayBonus adds, so the label and the payment agree.
    /// </summary>
    static Node VideoOffer() =>
        Widgets.BlankButton("double_button", Palette.Purple, 580, 164,
            Widgets.Row("content", 30,
                Widgets.Icon("video", "common/video", 108),
                Bonus("coin_image", $"+{GiftCollectPanel.BONUS_COINS}", "common/coin"),
                Bonus("live_image", $"+{GiftCollectPanel.BONUS_MINUTES}m", "common/heart_unlimited")));

    /// <summary>
    /// Fits 290 units: the text covers -145 to 35 and the picture 40 to 144.
    /// </summary>
    static Node Bonus(string name, string amount, string art) => new Node(name).Sized(290, 110).With(
        Widgets.Text("amount", amount, TextStyles.Outlined(74, Palette.Purple), 180).At(-55, 0),
        Widgets.Icon("picture", art, 104).At(92, 0));
}
