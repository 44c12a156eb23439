/*
 * Keeps each item at its level's button, spins its rays and flies it to the middle of the view
 * when it is claimed. Refresh places the items and hides those already passed; TryClaimLevel
 * stores the level and starts the flight, which finishes the caller's step. The stored level is a
 * high-water mark, so a claim also rules out every item at or below it.
 */
using System.Globalization;

namespace Gleam.Game;

/// <summary>
/// Holds the map's items, each a child named after its level. An item is collected, once, when its level is reached.
/// </summary>
public sealed class LevelButtonCaretAnimation : Component
{
    const string KEY_LAST_CLAIMED = "mapcaretclaimed";
    const float SPIN_SPEED = 30;
    const float CLAIM_DURATION = 1;
    const float FADE_SHARE = 0.1f;

    readonly List<Node> spins = [];

    static int LastClaimed => ManagedPrefs.GetInt(KEY_LAST_CLAIMED);

    public void Refresh()
    {
        // The higher of the two counts: with 8 claimed and 17 completed, the item of level 18 is
        // the first one shown.
        int passed = Math.Max(LastClaimed, PlayerData.GetMaxLevelCompleted());
        foreach (var item in Node.Children)
        {
            item.LocalPosition = LevelMapScroller.GetLevelButtonWorldPosition(LevelOf(item));
            item.SetActive(LevelOf(item) > passed);
        }
    }

    public bool CanClaim(int level) => Claimable(level) is not null;

    /// <summary>Ends the step when the item has flown, or at once if the level has none.</summary>
    public void TryClaimLevel(int level, LevelMapTimedAction step)
    {
        if (Claimable(level) is not { } item)
        {
            step.Finish();
            return;
        }
        // Stored before the flight, so a second call during it finds nothing to claim and just
        // finishes its step.
        ManagedPrefs.SetInt(KEY_LAST_CLAIMED, level);
        ClaimItem(item, step);
    }

    public override void Step()
    {
        foreach (var spin in spins) spin.LocalRotation += SPIN_SPEED * Time.Delta;
    }

    protected override void Start() => spins.AddRange(Node.Children.Select(item => item.Require("spin")));

    /// <summary>
    /// Throws if a child's name isn't a whole number, so only items may be children of this node.
    /// </summary>
    static int LevelOf(Node item) => int.Parse(item.Name, CultureInfo.InvariantCulture);

    Node? Claimable(int level) => level > LastClaimed ? Node.Children.FirstOrDefault(item => LevelOf(item) == level) : null;

    void ClaimItem(Node item, LevelMapTimedAction step)
    {
        var stand = item.Require("stand");
        var (from, to) = (stand.Position, Camera.Position);
        var sprites = item.GetAllInChildren<Visual>();
        CustomExtensions.SetRendsOrder(sprites, LevelMapRules.DRAW_ORDER_FLIGHTS);

        Node.Tween(CLAIM_DURATION, Pose, done: step.Finish);

        void Pose(float p)
        {
            stand.Position = Vector2.Lerp(from, to, p);
            // The item grows to double size and swings ever faster by up to 5 either way; at p = 1
            // the sine is that of 3π, so it ends upright.
            stand.Scaled(1 + p).Rotated(5 * MathF.Sin(p * p * 3 * MathF.PI));
            // Fully opaque until p = 0.9, then fading: at 0.95 the alpha is 0.5.
            foreach (var sprite in sprites) sprite.Alpha = Mathf.Clamp01((1 - p) / FADE_SHARE);
        }
    }
}
