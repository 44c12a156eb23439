/*
 * Builds the node tree of the keys popup and attaches a KeysEventPanel to its root. The panel
 * finds its labels, cards, covers and buttons by the names given here, so a name changed on one
 * side must change on the other. The cards and the two covers share one square inset, and the
 * panel switches the covers on and off.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the keys event's popup.</summary>
static class KeysEventPanelLayout
{
    /// <summary>
    /// PlayingCard centres the grid by subtracting 1 from column and row, which fits three of each:
    /// card 0 lands at (-232, -232) and card 5 at (232, 0).
    /// </summary>
    const int COLUMNS = 3;
    const float CARD_SIZE = 220;
    const float CARD_PITCH = 232;
    /// <summary>
    /// Three cards span 2 * 232 + 220 = 684, which leaves a margin of 28 on each side.
    /// </summary>
    const float TABLE_SIZE = 740;

    /// <summary>
    /// The 3, 8 and 15 keys in the last rule are plain text and do not follow a change to the gift
    /// bar.
    /// </summary>
    public static Node Build() => Popup.Root("keys_event_panel",
        Popup.HeadedFrame("events/header_keys", new Skin(Palette.Blue, Palette.Purple), "Hidden Keys", 1600,
            EventWidgets.TimeLeft().At(10, 640),
            GiftLadderBar.Create("key_spot", "events/key").At(24, 466),
            Text("find_keys_text", "", TextStyles.Brown(52), 780).At(0, 326),
            Inset("items_parent", TABLE_SIZE, TABLE_SIZE).At(0, -90).With(
                Box("cards", Enumerable.Range(0, KeyEvent.CARD_COUNT).Select(PlayingCard)),
                Cover("loading_parent",
                    Spinner("sync_image", 160).At(0, 70),
                    Text("loading_text", "Getting the next cards ready...", TextStyles.Outlined(48).Wrapped(), 560, 140).At(0, -120)),
                Cover("finish_parent",
                    Shine("shine", 480).At(0, 110),
                    Icon("trophy", "common/trophy", 290).At(0, 110),
                    Text("finish_time_left_text", "", TextStyles.Outlined(56).Wrapped(), 640, 170).At(0, -190))),
            BundleStrip.Create().At(0, -608),
            EventWidgets.InfoButton()),
        EventWidgets.InfoSheet(
            EventWidgets.Rule("events/card_back", "Turn the cards to find the hidden keys"),
            EventWidgets.Rule("common/video", "The first key is free; an ad plays before each of the others"),
            EventWidgets.Rule("common/gift", "Keys fill the bar: open gifts at 3, 8 and 15 keys")))
        .With(new KeysEventPanel());

    /// <summary>The first card lies at the lower left.</summary>
    static Node PlayingCard(int index) => Pressable($"card{index}", CARD_SIZE, CARD_SIZE,
        Icon("bg_a", "events/card_back", CARD_SIZE).With(Icon("icon_q", "events/card_question", 130).At(0, 6)),
        Icon("bg_b", "events/card_face", CARD_SIZE),
        Icon("icon_k", "events/key", 160).At(0, 6),
        Icon("icon_x", "events/cross_out", 110).At(0, 6))
        .At(CARD_PITCH * (index % COLUMNS - 1), CARD_PITCH * (index / COLUMNS - 1));

    /// <summary>
    /// As large as the table, so that its ClickBlocker lies over the whole grid of cards.
    /// </summary>
    static Node Cover(string name, params IEnumerable<Node> content) =>
        Plate(name, TABLE_SIZE, TABLE_SIZE, Palette.Night.Shade.WithAlpha(0.9f)).With(new ClickBlocker()).With(content);
}
