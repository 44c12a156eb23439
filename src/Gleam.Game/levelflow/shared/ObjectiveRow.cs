/*
 * Create builds a fixed set of slots once, and Show refills them with new pictures, scaled to fit.
 */
namespace Gleam.Game;

/// <summary>Up to four pictures of a level's goals, centred side by side.</summary>
public sealed class ObjectiveRow(float pitch) : Component
{
    const int SLOTS = 4;

    /// <param name="mark">Builds what each slot shows in front of its picture.</param>
    public static Node Create(float icon_size, float pitch, Func<Node> mark) =>
        Widgets.Box("objectives", Enumerable.Range(0, SLOTS).Select(i =>
            Widgets.Box($"objective{i}", new Node("icon").Sized(icon_size, icon_size), mark()))).With(new ObjectiveRow(pitch));

    public void Show(IReadOnlyList<Node> visuals)
    {
        int count = Math.Min(visuals.Count, SLOTS);
        foreach (var (i, slot) in Node.Children.Index())
        {
            // Slots that end up hidden are emptied too, so no picture of an earlier level stays
            // behind.
            var icon = slot.Require("icon");
            while (icon.Children.Count > 0) icon.Children[0].DestroyNow();
            // Three pictures stand at -1, 0 and 1 times the pitch, two at -0.5 and 0.5.
            slot.At(pitch * (i - (count - 1) / 2f), 0).SetActive(i < count);
            if (i < count) Fit(visuals[i], icon);
        }
    }

    static void Fit(Node visual, Node icon)
    {
        // The smaller ratio wins, so the whole picture fits undistorted: one twice as wide as its
        // slot is halved, however low it is.
        var room = icon.Size / visual.GetInChildren<SpriteRenderer>().Bounds.Size;
        visual.LocalScale *= Math.Min(room.X, room.Y);
        foreach (var picture in visual.GetAllInChildren<Visual>()) picture.FollowsCanvas = true;
        visual.SetParent(icon);
        visual.At(0, 0).SetActive(true);
    }
}
