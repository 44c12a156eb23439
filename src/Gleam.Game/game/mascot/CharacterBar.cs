namespace Gleam.Game;

/// <summary>A firefly that a scene may place. Each <see cref="Mascot.set_vals"/> request slides it onto its anchor or off it.</summary>
public sealed class CharacterBar(Node show_at_transform) : Mascot
{
    const int PAWS_WHILE_SLIDING = 10;
    const int PAWS_WHEN_SEATED = 11;

    /// <summary>The paws, which lie over the edge that the rest of the body is behind.</summary>
    List<Visual> Greens => field ??= Node.GetAllInChildren<Visual>().FindAll(renderer => renderer.Node.Name == "green");

    public static Node Create(Node anchor, int draw_order) =>
        MascotLayout.Build("character_bar").With(new CharacterBar(anchor) { t_draw_order = draw_order });

    public void ShowAtTransform(Node trans, bool show, int face, float animation_time_p, int sorting_order)
    {
        if (show || trans == perch) Perch(CSTATE.TRANSFORM, trans, show, face, animation_time_p, sorting_order);
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        SetPawOrder(order + PAWS_WHILE_SLIDING);
    }

    public override void LateStep()
    {
        PerchUpdate();
        BreatheUpdate();
        BlinkUpdate();
        if (!set_vals) return;

        set_vals = false;
        ShowAtTransform(show_at_transform, show: perch != show_at_transform, FACE_CALM, 1, t_draw_order);
    }

    protected override void OnSlidIn() => SetPawOrder(t_draw_order + PAWS_WHEN_SEATED);

    void SetPawOrder(int order)
    {
        foreach (var paw in Greens) paw.SortingOrder = order;
    }
}
