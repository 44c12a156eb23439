/*
 * Builds the piggy bank's popup with its states laid over one another. "saving" and "claimed_all"
 * fill the same frame, and inside "saving" the timers, tier contents, hints and buttons share
 * their spots. PiggyBankPanel shows the parts that fit the bank's state and finds them by the
 * names given here, so names must change on both sides.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the piggy bank's popup. The mascot takes the place above the title, so the illustration is inside.</summary>
static class PiggyBankPanelLayout
{
    /// <summary>
    /// The frame and the last chance strip both take this height, so the strip follows when the
    /// popup is resized.
    /// </summary>
    const float HEIGHT = 1330;
    /// <summary>
    /// Shared by the finish, OK, free and buy buttons, of which the panel's state shows one.
    /// </summary>
    const float BUTTON_Y = -492;

    public static Node Build() => Popup.Root("piggy_bank_panel",
        Box("body",
            Popup.Frame(new PopupLook { Skin = new Skin(Palette.Pink, Palette.Purple) }, "Piggy Bank", HEIGHT,
                Picture("illustration", "events/header_piggy", EventWidgets.CONTENT_WIDTH, 374).At(0, 345).With(
                    Icon("piggy", sprite: null, 310).At(0, 6).With(Animator.Playing(Motions.Bob)),
                    Badge("tier", "", Palette.Purple, 130, 64, "tier_text").At(-305, 135),
                    Badge("label", "Bonus coins!", Palette.Red, 260, 62).At(250, 130).Rotated(-8),
                    Sparkles("sparkles", 600, 280)),
                Saving(),
                Box("claimed_all",
                    EventWidgets.Tick("done", 170).At(0, -10),
                    Caption("claimed_text", "You have emptied all three piggy banks. New ones will come soon!", 720, 200).At(0, -230),
                    Button("finish_button", "Great!").At(0, BUTTON_Y))),
            LastChanceStrip.Create("Last chance! Leave now and the saved coins are lost.", HEIGHT)).At(0, -84))
        .With(new PiggyBankPanel());

    /// <summary>
    /// The wells extras0, extras1 and extras2 belong to tiers 1, 2 and 3. The names coin_spot,
    /// lives_image, moves_image and bboost1 onwards also mark where the pictures of bought goods
    /// take off, with one bboost icon for each entry of PRE_GAME_BOOSTERS.
    /// </summary>
    static Node Saving() => Box("saving",
        EventWidgets.TimeLeft().At(10, 158),
        Timer("colect_time_left_back", "collect_time_left_text", 380).At(10, 158),
        Badge("last_chance_back", "Last chance!", Palette.Red, 380, 72).At(0, 158),
        ProgressBar("bar", 680, 80, Palette.Yellow, "bar_coins_text").At(30, 45)
            .With(Icon("coin_spot", "common/coin", 124).At(-340, 2)),
        Inset("well", EventWidgets.CONTENT_WIDTH, 230).At(0, -140).With(
            Caption("extras0", "Every level you win drops coins in. The first piggy is yours for free!", 720, 190, 42),
            Box("extras1",
                Row("boosters", 10, EventWidgets.PRE_GAME_BOOSTERS.Select((art, i) => Icon($"bboost{i + 1}", art, 130))).At(-150, 0),
                Icon("unlimited", "common/infinity", 100).At(220, 44),
                Text("boost3_text", "", TextStyles.Outlined(56), 280).At(220, -40)),
            Row("extras2", 150,
                EventWidgets.Goods("lives_image", "common/heart_unlimited", "lives_text", "", 160),
                EventWidgets.Goods("moves_image", "common/moves", "moves_text", "", 160)).At(0, 14)),
        Hint("fill_text", "Win levels to fill the piggy bank halfway."),
        Hint("claim_text", "Break it now, or keep saving for more!"),
        Hint("full_text", "The piggy bank is full. Break it!"),
        Button("ok_button", "OK").At(0, BUTTON_Y),
        Button("free_button", "Free").At(0, BUTTON_Y),
        Button("buy_button", "", text_name: "price_text").At(0, BUTTON_Y));

    /// <summary>
    /// The hints lie on the same line below the well, so a new one needs a condition in SyncState
    /// that excludes the others.
    /// </summary>
    static Node Hint(string name, string text) => Text(name, text, TextStyles.Brown(40), 780).At(0, -332);
}
