/*
 * Builds the map's items for LevelButtonCaretAnimation, which reads each level back from the
 * node's name and looks up "stand" and "spin" by theirs.
 */
using System.Globalization;
using static Gleam.Game.LevelMapLayout;

namespace Gleam.Game;

/// <summary>The keepsakes along the road, one from each land. They keep clear of the gifts' levels.</summary>
public static class MapItemsLayout
{
    const int ORDER = LevelMapRules.DRAW_ORDER_EVENTS_ICONS_ON_LEVEL_BUTTON;

    static readonly (int level, string picture)[] ITEMS =
        [(8, "pinwheel"), (18, "compass"), (27, "bottle"), (39, "lamp"), (49, "snow_globe"), (60, "firefly_jar")];

    public static Node Build() =>
        new Node("map_items").With(new LevelButtonCaretAnimation()).With(ITEMS.Select(item => Item(item.level, item.picture)));

    /// <summary>
    /// Starts hidden and without a place; Refresh supplies both. The rays are drawn one step below
    /// the picture, and the bobbing belongs to the picture alone.
    /// </summary>
    static Node Item(int level, string picture) => new Node(level.ToString(CultureInfo.InvariantCulture)).Hidden().With(
        new Node("stand").At(0.3f, 0.36f).With(
            WorldPicture("spin", Art.Get("common/rays"), 190, ORDER),
            WorldPicture("item", Art.Get("map/items/" + picture), 104, ORDER + 1).With(Animator.Playing(Motions.Bob))));
}
