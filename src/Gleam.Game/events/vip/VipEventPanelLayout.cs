/*
 * Builds the VIP pass popup as a tree of named nodes: the goal well with its bar, the two track
 * headings, the scrolling stage list and, hidden over them, the purchase offer. Build hands the
 * finished tree to a new VipEventPanel, while ShowUpcoming is called later, with prizes, to
 * rearrange the cells that Build placed at the bar's end. Positions are offsets from the parent's
 * centre, so moving a box moves its contents too.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the VIP pass and of its offer.</summary>
static class VipEventPanelLayout
{
    /// <summary>Both tracks' prizes of the first stage.</summary>
    const int MOST_UPCOMING = 6;
    const float UPCOMING_SIZE = 100;
    const float CROWDED_SCALE = 0.82f;

    /// <summary>
    /// In the buy button, vip_text and info_text share one spot, as do end and all_reached in the
    /// well, give or take a few units, so one of each pair has to be hidden at a time.
    /// </summary>
    public static Node Build() => Popup.Root("vip_event_panel",
        Popup.HeadedFrame("events/header_vip", Skin.Golden, "VIP Pass", 1600,
            EventWidgets.TimeLeft().At(10, 636),
            Inset("well", VipStageRow.WIDTH, 200).At(0, 485).With(
                Text("goal_text", "Set off Bombs in new levels", TextStyles.Brown(32), 520).At(-126, 60),
                ProgressBar("bar", 440, 72, Palette.Yellow, "bar_text").At(-90, -24),
                Icon("points", "common/bomb", 120).At(-326, -22),
                Box("end", Enumerable.Range(0, MOST_UPCOMING).Select(_ => PrizeCell.Create("prize", UPCOMING_SIZE, UPCOMING_SIZE - 4))).At(268, 4),
                Icon("all_reached", "common/trophy", 160).At(270, 0)),
            Notice("free_heading", "Free", Palette.Blue, 350, 96).At(-215, 318),
            BlankButton("buy_button", Palette.Purple, 366, 112,
                Icon("badge", "events/vip_badge", 124).At(-134, 4),
                Text("vip_text", "Activate", TextStyles.Outlined(50, Palette.Purple), 230).At(44, 0),
                Text("info_text", "Active!", TextStyles.Outlined(50, Palette.Purple), 230).At(44, 0)).At(215, 316),
            ScrollView.Create("scroll_view", VipStageRow.WIDTH, 974).At(0, -237)),
        Offer())
        .With(new VipEventPanel());

    /// <summary>Sets the prizes out at the bar's end in one or two centred rows, smaller when there are many.</summary>
    public static void ShowUpcoming(Node end, IReadOnlyList<Prize> prizes)
    {
        PrizeCell.ShowAll(end, prizes);
        end.SetScale(prizes.Count > 2 ? CROWDED_SCALE : 1);
        // Up to three prizes stay in one row. Five give two rows and (5 + 1) / 2 = 3 columns, so
        // three above and two below. An empty list gives zero columns, but then the loop that
        // divides by them never runs.
        int rows = prizes.Count > 3 ? 2 : 1;
        int columns = (prizes.Count + rows - 1) / rows;
        for (int i = 0; i < prizes.Count; i++)
        {
            int row = i / columns;
            // The last row may be short and is centred by its own count: the two lower prizes of
            // five land at x -50 and 50, at y -56.
            int in_row = Math.Min(columns, prizes.Count - row * columns);
            end.Children[i].At(UPCOMING_SIZE * (i % columns - (in_row - 1) / 2f), UPCOMING_SIZE * 1.12f * ((rows - 1) / 2f - row));
        }
    }

    /// <summary>
    /// The reward count in the first benefit is typed into the text, so it must be edited along
    /// with the stage table in VipPrizes.
    /// </summary>
    static Node Offer() => Box("vip_offer",
        Veil().With(new ClickBlocker()),
        Popup.Frame(new PopupLook { Name = "offer_frame", Skin = Skin.Golden, Width = 900 }, "Go VIP!", 1260,
            Shine("shine", 460).At(0, 320),
            Icon("badge", "events/vip_badge", 330).At(0, 325).With(Animator.Playing(Motions.Bob)),
            Sparkles("sparkles", 520, 300).At(0, 325),
            Benefit("common/gift", "Unlock all 20 VIP rewards of this week").At(0, 70),
            Benefit("common/coins", "More coins, boosters and unlimited lives").At(0, -95),
            Benefit("common/video", "No more ads between levels, for good").At(0, -260),
            Button("buy_button", VipEventPanel.PASS_PRODUCT.Price).At(0, -450)).With(Animator.Playing(Motions.PopIn))).Hidden();

    static Node Benefit(string art, string text) => Inset("benefit", 748, 150).With(
        Icon("icon", art, 116).At(-290, 0),
        Text("text", text, TextStyles.Brown(40).Wrapped().Left(), 550, 120).At(70, 0));
}
