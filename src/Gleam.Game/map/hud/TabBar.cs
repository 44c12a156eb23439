/*
 * Shows which bottom tab is selected and moves the bar's parts toward the layout that follows from
 * it. Select switches scales, widths, captions and the home tab's extras at once, while Ease moves
 * the positions only a share of the way per call and must be repeated until the bar settles. Both
 * read the selected field, and both take tab widths from WidthOf, so the tabs always fill the bar
 * exactly.
 */
namespace Gleam.Game;

/// <summary>The look of the bottom bar: the selected tab is wide and raised, and everything glides to its place.</summary>
public sealed class TabBar(Node bar)
{
    /// <summary>The share of the way that is covered each frame.</summary>
    public const float EASING = 0.4f;

    public const float SELECTED_WIDTH = 290;
    const float SELECTED_SCALE = 1.5f;
    const float SELECTED_Y = 60;
    const float RESTING_Y = 40;

    public readonly IReadOnlyList<Node> tabs = bar.Require("tabs").Children;

    readonly IReadOnlyList<Node> separators = bar.Require("separators").Children;
    readonly Node background = bar.Require("back");
    int selected;

    /// <summary>
    /// The tabs that aren't selected split what is left equally: a bar 1090 wide with five tabs
    /// gives (1090 - 290) / 4 = 200 each.
    /// </summary>
    float NarrowWidth => (bar.Width - SELECTED_WIDTH) / (tabs.Count - 1);

    public void Select(int tab_id)
    {
        selected = tab_id;
        foreach (var (id, tab) in tabs.Index())
        {
            tab.SetScale(id == selected ? SELECTED_SCALE : 1);
            // The scale also enlarges the width, so it is divided out, and must be set first: 290
            // / 1.5 is about 193 before scaling.
            tab.Width = WidthOf(id) / tab.LocalScale.X;
            tab.FindDeep("caption")?.SetActive(id == selected);
        }

        bool at_home = selected == LevelMapHud.TAB_HOME;
        bar.SetText("level_number_text", FormattableString.Invariant($"Level {LevelMap.NextLevel}"));
        bar.Require("level_number_text").SetActive(at_home);
        bar.Require("play_button").SetActive(at_home);
        tabs[LevelMapHud.TAB_HOME].Require("icon").SetActive(!at_home);
    }

    public void Ease(float share)
    {
        float edge = -bar.Width / 2;
        for (int id = 0; id < tabs.Count; id++)
        {
            Glide(tabs[id], new Vector2(edge + WidthOf(id) / 2, id == selected ? SELECTED_Y : RESTING_Y), share);
            edge += WidthOf(id);
            if (id < separators.Count) Glide(separators[id], new Vector2(edge, RESTING_Y), share);
        }
        // It aims at where the selected tab is now, not at where it will end, so it trails the tab
        // and must come after the loop.
        Glide(background, background.LocalPosition.WithX(tabs[selected].LocalPosition.X), share);
    }

    static void Glide(Node node, Vector2 target, float share) => node.LocalPosition = Vector2.Lerp(node.LocalPosition, target, share);

    float WidthOf(int tab_id) => tab_id == selected ? SELECTED_WIDTH : NarrowWidth;
}
