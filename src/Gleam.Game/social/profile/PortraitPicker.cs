/*
 * Lays out a grid of portraits and reports the tapped one by its position. A subclass calls Layout
 * to build the popup, and Init wires the cells. The opener calls SetOnClickGetId before each
 * opening, because a tap uses the action up.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A popup with every picture of a set, which hands the one that is tapped to whoever opened it.</summary>
public abstract class PortraitPicker : PanelBase
{
    const int COLUMNS = 5;
    const float CELL = 146;
    const float GAP = 14;

    Action<int>? on_avatar_id_change;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("exit_button", OnClickExitButton);
        // The id is the cell's place among the children, so cells must stay in id order.
        foreach (var (id, cell) in Node.Require("cells").Children.Index()) cell.Get<Button>().Clicked += () => OnClickItem(id);
    }

    public void SetOnClickGetId(Action<int> action) => on_avatar_id_change = action;

    protected static Node Layout(string name, string title, int count, Action<Portrait, int> show)
    {
        // A part-filled row counts in full, and the last row has no gap below it: 21 pictures make
        // 5 rows, 5 * 160 - 14 = 786. Without the cast, the division would drop the part-filled
        // row.
        float grid_height = MathF.Ceiling((float)count / COLUMNS) * (CELL + GAP) - GAP;
        var cells = Box("cells", Enumerable.Range(0, count).Select(Cell))
            .Sized(Popup.WIDTH, grid_height).At(0, (Popup.FOOTER - Popup.HEADER) / 2)
            .With(new GridLayout(COLUMNS, new Vector2(CELL)) { Gap = GAP });
        return Popup.Veiled(name, title, grid_height + Popup.HEADER + Popup.FOOTER + 40, cells);

        Node Cell(int id)
        {
            var portrait = Portrait.Create("portrait", CELL);
            show(portrait.Get<Portrait>(), id);
            return Pressable($"item_{id}", CELL, CELL, portrait);
        }
    }

    void OnClickItem(int id)
    {
        Audio.Play("click");
        on_avatar_id_change?.Invoke(id);
        // Cleared so that a later tap cannot reach an earlier opener.
        on_avatar_id_change = null;
        Pop(canvas_id);
    }
}
