namespace Gleam.Game;

/// <summary>Hides its node when the panel around it goes, so that it is not there when the panel comes back.</summary>
sealed class HiddenWithPanel : Component
{
    protected override void OnDisable() => Node.SetActive(false);
}
