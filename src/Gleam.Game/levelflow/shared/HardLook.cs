namespace Gleam.Game;

/// <summary>How a popup dresses for a hard level: the crimson skin, and a horned skull on its corner.</summary>
public sealed class HardLook : Component
{
    public static bool IsHard(int level) => LevelMapLevelButton.GetHardLevelIndex(level) > 0;

    /// <summary>For a frame; it is shown on hard levels only.</summary>
    public static Node Emblem() =>
        Widgets.Icon("hard_graphic_obj", "levelflow/hard_emblem", 184).At(Anchor.TopLeft, 54, -24).Rotated(12)
            .With(Animator.Playing(Motions.Pulse)).With(new HardLook()).Hidden();

    public static void Apply(Node root, bool is_hard)
    {
        (is_hard ? Skin.Hard : Skin.Normal).ApplyTo(root);
        foreach (var emblem in root.GetAllInChildren<HardLook>()) emblem.Node.SetActive(is_hard);
    }
}
