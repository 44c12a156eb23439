/*
 * Builds the node tree of the exclusive offer and attaches the panel that drives it. Step makes
 * one row per step, each holding its goods, button, tick and lock, and Arrow points from one row
 * to the next. The panel finds rows as "center_bg" plus the step number and looks up the other
 * nodes by name, so a renamed node must be renamed there as well.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the exclusive offer: three rows, each of which unlocks the next.</summary>
static class ExclusiveOfferPanelLayout
{
    const float HEIGHT = 1230;
    const float ROW_WIDTH = 812;
    const float ROW_HEIGHT = 236;
    /// <summary>
    /// Distance between row centres, which leaves a gap of 26 between rows that are 236 high.
    /// </summary>
    const float ROW_PITCH = 262;
    /// <summary>
    /// Row centres lie at 270, 8 and -254 for steps 1 to 3.
    /// </summary>
    const float FIRST_ROW_Y = 270;

    /// <summary>
    /// The countdown and the two notices overlap at the top; Sync switches the notices on and off.
    /// Step 2 has an empty claim text because ShowGoods writes "Claim" or "Locked" there, while
    /// step 3 keeps the "Free" price that Step gives each row.
    /// </summary>
    public static Node Build() => Popup.Root("exclusive_offer_panel",
        OfferWidgets.MascotFrame("shop/header_exclusive", new Skin(Palette.Night, Palette.Gold), "Exclusive Offer", HEIGHT,
            EventWidgets.TimeLeft(400).At(0, 448),
            Notice("last_chance_back", "Last Chance!", Palette.Red, 600, 104).At(0, 450),
            Notice("claimed_all", "All Claimed!", Palette.Green, 600, 104).At(0, 450),
            Step(1, "buy_button1", "Claim",
                EventWidgets.Goods("coin_image", "common/coins", "coin_text", "", 150).At(-290, 26),
                EventWidgets.Struck("low_coin_text", 36, 120).At(-290, -84),
                Icon("plus", "common/plus", 60).At(-150, 20),
                EventWidgets.Goods("moves_image", "common/moves", "moves_text", "", 134).At(0, 20),
                Text("moves_caption", "extra moves", TextStyles.Brown(34), 220).At(0, -84)),
            Step(2, "buy_button2", "",
                EventWidgets.Goods("lives_image", "common/heart_unlimited", "lives_text", "", 130).At(-305, 14),
                Boosters(EventWidgets.PRE_GAME_BOOSTERS, size: 104, gap: 8).At(-46, 6)),
            Step(3, "free_button", "Claim", Boosters(EventWidgets.IN_GAME_BOOSTERS, size: 136, gap: 26).At(-130, 14)),
            Arrow(after_step: 1),
            Arrow(after_step: 2),
            Button("finish_button", "Finish", Palette.Blue, 360, 116).At(0, -462))
        .With(LastChanceStrip.Create("Last chance! This offer is gone once you leave.", HEIGHT)).At(0, -90))
        .With(new ExclusiveOfferPanel());

    /// <summary>While a step is locked, a veil dims its whole row. Its button still answers: a paid step sells out of turn.</summary>
    static Node Step(int step, string button_name, string claim_text, params IEnumerable<Node> goods) =>
        Inset($"center_bg{step}", ROW_WIDTH, ROW_HEIGHT).At(0, FIRST_ROW_Y - (step - 1) * ROW_PITCH).With(goods).With(
            BlankButton(button_name, Palette.Green, 244, 160,
                Text("claim_text", claim_text, TextStyles.Outlined(38, Palette.Green), 200).At(0, 30),
                Text("price_text", "Free", TextStyles.Outlined(60, Palette.Green), 200).At(0, -22)).At(264, 0),
            EventWidgets.Tick("V", 150).At(264, 0),
            Plate("lock", ROW_WIDTH, ROW_HEIGHT, Palette.Ink.WithAlpha(0.3f), 40),
            Icon("lock_image", "common/lock", 92).At(368, 76));

    /// <summary>
    /// Names the icons from "booster1" up, which both ShowGoods and FlyBoosters rely on.
    /// </summary>
    static Node Boosters(IReadOnlyList<string> arts, float size, float gap) =>
        Row("boosters", gap, arts.Select((art, index) => EventWidgets.Goods($"booster{index + 1}", art, "text", "", size)));

    /// <summary>
    /// The half step puts the arrow midway between two rows: after step 1 it sits at 270 - 131 =
    /// 139.
    /// </summary>
    static Node Arrow(int after_step) =>
        Icon("arrow", "common/arrow", 76).Rotated(-90).At(-150, FIRST_ROW_Y - (after_step - 0.5f) * ROW_PITCH);
}
