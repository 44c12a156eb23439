/*
 * Builds the two golden level popups and attaches their panels. GoldenLevelStartPanel and
 * GoldenLevelPanel look nodes up by name, so the names here must match their code. The texts left
 * empty are filled by GoldenLevelPanel.Sync before each showing.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The looks of the popups at the start and at the end of a golden level.</summary>
static class GoldenLayouts
{
    /// <summary>
    /// ExitName is null here, and ok_button does the closing through the panel's exit handler.
    /// </summary>
    public static Node Start() => Popup.Root("golden_level_start_panel",
        Popup.Frame(new PopupLook { Skin = Skin.Golden, ExitName = null }, "Golden Level!", 900,
            LevelFlowWidgets.Banner("levelflow/banner_golden").At(0, 170),
            Caption("description_text", "Collect the golden crowns!\nWin, and each one pays a coin.").At(0, -80),
            Button("ok_button", "OK").At(0, -270)).At(0, -60))
        .With(new GoldenLevelStartPanel());

    public static Node End()
    {
        // The warning sheet is a sibling of panel_back, the node it is told to slide out from. The
        // empty claim_coins_icon box only marks where the collected coins start their flight.
        var body = Box("body",
            SlidingSheet.Create(190,
                Icon("firefly", "common/firefly_sad", 150).At(-316, 6),
                Text("warning_text", "Are you sure? This deal\nwill not be offered again!", TextStyles.Outlined(46, Palette.Gold), 620, 130)
                    .At(76, 8)),
            Popup.Frame(new PopupLook { Name = "panel_back" }, "Golden Level!", 1240,
                LevelFlowWidgets.Banner("levelflow/banner_golden").At(0, 346).With(Box("claim_coins_icon")),
                Notice("collected", Palette.Purple, 820, 100).At(0, 186).With(Words("description_text", 52, 680, 70)),
                Deal().At(0, -116),
                Row("buttons", 28, VideoBonus(), OfferWidgets.BuyButton("price_text")).At(0, -446)));
        // The skin is applied to the finished body, after all its parts are in place.
        Skin.Golden.ApplyTo(body);
        return Popup.Root("golden_level_panel", body.At(0, -50)).With(new GoldenLevelPanel());
    }

    /// <summary>
    /// The red plate strikes through low_coin_text, the shop item's usual number of coins, beside
    /// the larger number of the deal.
    /// </summary>
    static Node Deal() => Picture("deal", Art.Get("ui/frame", Palette.Night), EventWidgets.CONTENT_WIDTH, 470).With(
        Shine("shine", 280).At(-130, 0),
        Words("multiply_text", 48, 700, 120).At(0, 146),
        Icon("coins", "common/coins", 180).At(-130, -4),
        Text("low_coin_text", "", TextStyles.Outlined(44), 160).At(130, 42).With(Plate("stroke", 120, 5, Palette.Red.Main, 2).Rotated(14)),
        Words("coin_text", 92, 290, 110).At(130, -34),
        Words("total_text", 48, 700, 64).At(0, -146));

    static Node VideoBonus() => BlankButton("video_button", Palette.Purple, 320, 150,
        Icon("video", "common/video", 80).At(-98, 0),
        Text("video_coin_text", "", TextStyles.Outlined(52, Palette.Purple), 124).At(6, 0),
        Icon("video_coin_icon", "common/coin", 62).At(104, 0));

    /// <summary>
    /// Sync wraps numbers in color tags, so these texts must read them. Texts that get bare
    /// numbers, such as low_coin_text, use Text directly.
    /// </summary>
    static Node Words(string name, float size, float width, float height) =>
        Text(name, "", TextStyles.Outlined(size) with { ReadsColorTags = true }, width, height);
}
