namespace Gleam.Game;

/// <summary>How one popup's frame differs from the usual.</summary>
public sealed record PopupLook
{
    public string Name { get; init; } = "frame";

    public Skin Skin { get; init; } = Skin.Normal;

    public float Width { get; init; } = Popup.WIDTH;

    public string TitleName { get; init; } = "title";

    /// <summary>Null for a popup that has no close button.</summary>
    public string? ExitName { get; init; } = "exit_button";
}
