namespace Gleam.Game;

/// <summary>One objective in the top bar: its icon, and its count until a tick takes that place.</summary>
public sealed class ObjectiveSlot : Component
{
    /// <summary>The rectangle of the icon, which collected objects fly to.</summary>
    public Node Graphic => field ??= Node.Require("graphic_parent");

    Label Number => field ??= Node.Require<Label>("number");

    Node Tick => field ??= Node.Require("v");

    public void AttachObjective(int type)
    {
        if (QX_Pool.instance.GetObjectiveObj(type) is not { } template) return;

        var icon = template();
        var room = Graphic.Size / icon.GetInChildren<SpriteRenderer>().Bounds.Size;
        icon.LocalScale *= Math.Min(room.X, room.Y);
        foreach (var picture in icon.GetAllInChildren<Visual>()) picture.FollowsCanvas = true;
        icon.SetParent(Graphic);
    }

    public void SetCount(int amount)
    {
        Number.SetNumber(amount);
        Number.Node.SetActive(amount > 0);
        Tick.SetActive(amount <= 0);
    }

    public void Bump() => Graphic.Get<Animator>().Play(QX_GameTopBarLayout.Tick.Name);
}
