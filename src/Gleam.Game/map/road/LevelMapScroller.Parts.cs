/*
 * Shows an endless road with one fixed set of lands and buttons. SetUpMapParts creates them once;
 * after each camera move OnScrolled works out which cycle each land belongs to, and a land whose
 * cycle changed is moved and its buttons renumbered. The order of the anchors in MapLand.ALL ties
 * it together: positions, button indexes and level numbers all count through it.
 */
namespace Gleam.Game;

/// <summary>
/// The treadmill: a land that falls far out of view moves a whole cycle on, and its buttons take the levels of that place.
/// </summary>
public sealed partial class LevelMapScroller
{
    const int LEVEL_BUTTON_PRIORITY = 5;
    const float PART_HEIGHT = MapLand.HEIGHT / View.UnitsPerWorld;
    const float POP_IN_DELAY = 0.7f;
    const float POP_IN_STAGGER = 0.07f;

    static readonly float CYCLE_HEIGHT = MapLand.ALL.Count * PART_HEIGHT;

    /// <summary>Where each level of the first cycle stands.</summary>
    static readonly Vector2[] CYCLE_ANCHORS =
        [.. MapLand.ALL.SelectMany((land, index) => land.anchors.Select(anchor => anchor + new Vector2(0, CenterOf(index))))];

    readonly List<Part> map_parts = [];
    readonly List<LevelMapLevelButton> level_buttons = [];

    public static Vector2 GetLevelButtonWorldPosition(int level)
    {
        // If a cycle had 60 anchors, level 61 would give cycle 1 and index 0: the first anchor,
        // one cycle higher. Levels below 1 get the place of level 1.
        var (cycle, index) = Math.DivRem(Math.Max(level, 1) - 1, CYCLE_ANCHORS.Length);
        return CYCLE_ANCHORS[index] + new Vector2(0, cycle * CYCLE_HEIGHT);
    }

    /// <summary>The button that shows this level now, if one does.</summary>
    public LevelMapLevelButton? GetLevelButton(int level) => level_buttons.Find(button => button.level == level);

    /// <summary>Refreshes all buttons and pops the visible ones in, from the lowest up.</summary>
    public void PlayShowButtonsAnim()
    {
        var view = Camera.WorldRect.Inflated(1);
        foreach (var button in level_buttons) button.SetAsLevel(button.level);

        var visible = level_buttons.Where(button => view.Contains(button.Node.Position)).OrderBy(button => button.level).ToList();
        // The delay counts from the lowest visible level: three levels above it, a button waits
        // 0.7 + 3 * 0.07 = 0.91 seconds.
        foreach (var button in visible) button.PlayShowAnim(POP_IN_DELAY + (button.level - visible[0].level) * POP_IN_STAGGER);
    }

    static float CenterOf(int part_id) => (part_id + 0.5f) * PART_HEIGHT;

    void SetUpMapParts()
    {
        var road = map.Node.Require("road");
        foreach (var land in MapLand.ALL)
        {
            var node = LevelMapLayout.Land(land);
            // Must come before the buttons are created, as the present count is the index of this
            // land's first one.
            map_parts.Add(new Part(node, level_buttons.Count, land.anchors.Count));
            foreach (var anchor in land.anchors) node.With(CreateButton().At(anchor));
            road.With(node);
        }
    }

    Node CreateButton()
    {
        var node = LevelButtonLayout.Build();
        var button = node.Add(new LevelMapLevelButton(node));
        level_buttons.Add(button);
        map.AddButton(new LevelMapButton(LEVEL_BUTTON_PRIORITY, node, LevelButtonLayout.WORLD_SIZE / 2, button.OnClick));
        return node;
    }

    void OnScrolled()
    {
        // Rounded down rather than toward zero, so a height below the road's start would count as
        // cycle -1.
        int camera_cycle = (int)MathF.Floor(CameraY / CYCLE_HEIGHT);
        var kept = Camera.WorldRect.Inflated(View.WorldHeight / 2);
        for (int part_id = 0; part_id < map_parts.Count; part_id++)
        {
            float center = camera_cycle * CYCLE_HEIGHT + CenterOf(part_id);
            // Measured from the land's place in the camera's cycle: wholly below the kept range it
            // goes one cycle up, wholly above it one down. Near the bottom of cycle 2, for
            // instance, the top lands are far above and serve cycle 1 instead.
            int shift = center + PART_HEIGHT / 2 < kept.Min.Y ? 1 : center - PART_HEIGHT / 2 > kept.Max.Y ? -1 : 0;
            OnMapPartSegmantChanged(part_id, camera_cycle + shift);
        }
    }

    void OnMapPartSegmantChanged(int part_id, int cycle)
    {
        var part = map_parts[part_id];
        // Saves renumbering on every scroll. The cycle starts as null, which equals no number, so
        // the first scroll places every land.
        if (part.cycle == cycle) return;

        part.cycle = cycle;
        part.node.LocalPosition = new Vector2(0, cycle * CYCLE_HEIGHT + CenterOf(part_id));
        for (int index = part.first_button; index < part.first_button + part.button_count; index++)
        {
            // The reverse of GetLevelButtonWorldPosition: with 60 anchors, cycle 1 and index 4
            // give level 65, and cycle -1 gives -55.
            int level = cycle * CYCLE_ANCHORS.Length + index + 1;
            // Buttons outside the range are hidden but still numbered, so GetLevelButton can
            // return an inactive one.
            level_buttons[index].Node.SetActive(level is >= 1 and <= LevelMapRules.LAST_LEVEL);
            level_buttons[index].SetAsLevel(level);
        }
    }

    sealed record Part(Node node, int first_button, int button_count)
    {
        public int? cycle;
    }
}
