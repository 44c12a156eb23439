namespace Gleam.Game;

/// <summary>A pre-game booster's button. Its corner shows the stock, a tick while it is chosen, or a plus when none is left.</summary>
public sealed class BoosterSlot(int id) : Component
{
    public int Id => id;

    public void Show(int count, bool is_toggled)
    {
        bool is_chosen = count > 0 && is_toggled;
        Node.Require("plus").SetActive(count <= 0);
        Node.Require("v").SetActive(is_chosen);
        Node.Require("count").SetActive(count > 0 && !is_toggled);
        Node.Require<Label>("count").SetNumber(count);
        Node.SetHue(is_chosen ? Palette.Green : Palette.Blue);
    }
}
