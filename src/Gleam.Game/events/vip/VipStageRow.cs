/*
 * Builds and fills one row of the pass's stage list. Build makes a blank row with every mark,
 * button and cell in place; Fill then switches them on or off for a given stage, so one row can be
 * filled again for another. Fill sets the number, tick or lock in the middle and leaves each track
 * to FillTrack, which reads claims and prizes from VipEvent.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>One stage of the VIP pass: the free track on the left, the VIP track on the right.</summary>
static class VipStageRow
{
    public const float WIDTH = 812;
    public const float HEIGHT = 250;

    const int MOST_PRIZES = 3;
    const float PRIZE_SIZE = 96;
    const float PRIZE_GAP = 12;
    const float TRACK_WIDTH = 366;
    const float LIFT_OVER_BUTTON = 56;
    const float ROOMY_SCALE = 1.4f;

    /// <summary>
    /// The tracks' centres come to (366 - 812) / 2 + 8 = -215 and 215, which puts them under the
    /// headings in VipEventPanelLayout.
    /// </summary>
    public static Node Build() => Box("item",
        Picture("addative", "events/vip_current", WIDTH, HEIGHT + 10),
        Picture("spine", "events/vip_spine", 30, HEIGHT + 30),
        Track("free", Card("bg", TRACK_WIDTH, HEIGHT - 12)).At((TRACK_WIDTH - WIDTH) / 2 + 8, 0),
        Track("vip", GoldCard("bg", TRACK_WIDTH, HEIGHT - 12)).At((WIDTH - TRACK_WIDTH) / 2 - 8, 0),
        Picture("stage_number", Art.Get("ui/button_round", Palette.Purple), 92, 92).With(
            Text("text", "", TextStyles.Outlined(46, Palette.Purple), 74).At(0, 6),
            EventWidgets.Tick("V", 62).At(0, 6),
            Icon("lock", "common/lock", 56).At(0, 6))).Sized(WIDTH, HEIGHT);

    public static void Fill(Node row, int stage, Action<bool> on_claim)
    {
        // Once all stages are reached this is one past the last, so every row shows its tick.
        int current = VipEvent.Get().GetProgress().Stage;
        var mark = row.Require("stage_number");
        mark.SetText("text", stage == current ? $"{stage}" : "");
        mark.Require("V").SetActive(stage < current);
        mark.Require("lock").SetActive(stage > current);
        row.Require("addative").SetActive(stage == current);

        FillTrack(row, "free", stage, vip: false, stage < current, on_claim);
        FillTrack(row, "vip", stage, vip: true, stage < current, on_claim);
    }

    static Node Track(string name, Node card) => Box(name,
        card,
        Row("prizes", PRIZE_GAP, Enumerable.Range(0, MOST_PRIZES).Select(_ => PrizeCell.Create("prize", PRIZE_SIZE, PRIZE_SIZE + PRIZE_GAP - 4))),
        Button($"claim_button_{name}", "Claim", Palette.Green, 230, 88).At(0, -58),
        EventWidgets.Tick($"V_{name}", 84).At(0, -56));

    static void FillTrack(Node row, string name, int stage, bool vip, bool reached, Action<bool> on_claim)
    {
        var pass = VipEvent.Get();
        var track = row.Require(name);
        bool claimed = pass.GetClaimedLevel(stage, vip);
        // On the VIP track a claim alone shows no tick; the pass must be bought too.
        track.Require($"V_{name}").SetActive(reached && claimed && (!vip || pass.BoughtVip()));

        var button = track.Require<Button>($"claim_button_{name}");
        // The pass is not checked here, so on_claim(true) can also come from a player without it.
        button.Node.SetActive(reached && !claimed);
        // Only the track is passed on; the caller's on_claim has to know the stage.
        button.SetListener(() => on_claim(vip));

        var cells = track.Require("prizes").At(0, reached ? LIFT_OVER_BUTTON : 10);
        var prizes = pass.GetPrizeByLevel(stage, vip);
        // Two prizes enlarged take (2 * 96 + 12) * 1.4, about 286 of the card's 366. Three would
        // take about 437, so they keep their size, as does a reached row, which needs room for its
        // button or tick.
        cells.SetScale(reached || prizes.Count >= MOST_PRIZES ? 1 : ROOMY_SCALE);
        PrizeCell.ShowAll(cells, prizes);
        cells.Get<LayoutGroup>().Arrange();
    }
}
