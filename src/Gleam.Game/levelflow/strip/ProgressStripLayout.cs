/*
 * Builds the node tree of the strip as a column of rows in a sliding sheet, and attaches the
 * components that fill it. ProgressStrip sits on the sheet, TreasureRow and VipRow on their rows,
 * and a LevelCountBar on two of the bars. TreasureRow and VipRow find their nodes by name, so a
 * name changed here must change there too.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the sheet under the level start panel.</summary>
static class ProgressStripLayout
{
    const float ROW_WIDTH = 816;
    const float ICON_X = -340;
    const float BAR_WIDTH = 520;
    const float END_X = 316;

    public static Node Build() =>
        SlidingSheet.Create(height: 0, Column("vertical_fit", 0, StreakMeter.Create(), DoubleTokens(), Gift(), Treasure(), Vip()).At(0, 5))
            .With(new ProgressStrip());

    /// <summary>
    /// Slots 0 to 3 lie at x -70, 58, 186 and 314.
    /// </summary>
    public static Vector2 TreasureSlot(int index) => new(-70 + index * 128, 40);

    static Node Row(string name, float height, params IEnumerable<Node> content) =>
        Box(name, Card("row_back", ROW_WIDTH, height - 4)).Sized(ROW_WIDTH, height).With(content);

    /// <summary>
    /// Both texts stand at the same point, so just one of them may be active at a time.
    /// </summary>
    static Node DoubleTokens() => Row("double_event", 92,
        Badge("double_badge", "x2", Palette.Orange, 96, 60).At(ICON_X, 4),
        Text("double_description", "Win to double your event tokens!", TextStyles.Brown(38), 660).At(50, 4),
        Text("double_description_won", "Your event tokens are doubled!", TextStyles.Brown(38), 660).At(50, 4));

    static Node Gift() => Row("gift_parent", 116,
        Icon("flag", "events/level_flag", 84).At(ICON_X, 4),
        Bar(Palette.Green).With(new LevelCountBar()).At(-14, 4),
        GiftLooks.Picture("end_gift", MapGift.GIFT_LOOK, 108).At(END_X, 12),
        Plus().At(-262, 30));

    /// <summary>
    /// The path is 384 wide, three slot steps of 128, and its centre is 192 right of slot 0, so it
    /// runs from slot 0 to slot 3.
    /// </summary>
    static Node Treasure() => Row("treasure_parent", 196,
        Time().At(-270, 40),
        Plate("path", 384, 10, Palette.PaperText.WithAlpha(0.35f), radius: 5).At(TreasureSlot(0) + new Vector2(192, 0)),
        Chest(1), Chest(2), Chest(3),
        Portrait.Create("player_badge", 84).With(Dot(1)),
        Icon("map", "map/items/compass", 76).At(ICON_X, -46),
        Bar(Palette.Yellow).With(new LevelCountBar()).At(-14, -50),
        Box("end_icons",
            ChestPicture("endicon1", 1, 78), ChestPicture("endicon2", 2, 78), ChestPicture("endicon3", 3, 78),
            Icon("endicon4", "common/trophy", 72)).At(END_X - 14, -44),
        Plus().At(-262, -28)).With(new TreasureRow());

    /// <summary>
    /// The bar is 360 wide and centred at -94, which keeps its left edge at -274 as in the other
    /// rows, and leaves room on the right for the prizes that VipRow puts into "end".
    /// </summary>
    static Node Vip() => Row("vip_parent", 132,
        Icon("badge", "events/vip_badge", 104).At(ICON_X, 4),
        Text("time_left_text", "", TextStyles.Brown(32), 360).At(-90, 38),
        Bar(Palette.Purple, BAR_WIDTH - 160).At(-94, -16),
        Box("end").At(END_X - 74, 10),
        Plus().At(-262, 10)).With(new VipRow());

    static Node Bar(Hue hue, float width = BAR_WIDTH) => ProgressBar("bar", width, 54, hue, "bar_count");

    static Node Plus() => Badge("bar_add_icon", "", Palette.Orange, 96, 58).Rotated(10);

    static Node Time() => Timer("time_left_back", "time_left_text", 280).Scaled(0.85f);

    /// <summary>
    /// The badge owns dot1, so chest 1 carries dot2, and TreasureRow looks it up with the same
    /// shift.
    /// </summary>
    static Node Chest(int number) =>
        ChestPicture($"icon{number}", number, 96).With(Dot(number + 1), Icon("V", "common/check", 56).At(36, -24));

    static Node ChestPicture(string name, int number, float size) =>
        GiftLooks.Picture(name, TreasureHuntChest.GetGraphicId(number - 1), size);

    static Node Dot(int number) => Badge($"dot{number}", "", Palette.Night, 62, 50).At(40, -24);
}
