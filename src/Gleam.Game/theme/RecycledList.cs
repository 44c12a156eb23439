namespace Gleam.Game;

/// <summary>
/// The rows of a long list. Each record has an empty placeholder ("spot") in the content, which its layout stacks; only the spots
/// within two of their own heights of the viewport hold a row, and a row is filled when it is put there.
/// </summary>
public sealed class RecycledList : Component
{
    private const float REACH = 2;

    private readonly List<Slot> slots = [];
    private readonly Dictionary<RowKind, Stack<Node>> spare_rows = [];
    private Func<int, RowKind> kind_of = null!;
    private Node viewport = null!;
    private Node shelf = null!;

    public int Count { get; private set; }

    /// <summary>After the content's layout and its scrolling, so that rows are in place in the frame that shows them.</summary>
    public override int StepOrder => 2000;

    /// <summary>A list of rows of one kind in a scroll view made by <see cref="ScrollView.Create"/>.</summary>
    public static RecycledList In(ScrollView view, RowKind kind, float gap = 12)
    {
        view.Content.Add(new StackLayout { Gap = gap, Padding = gap, FitsContent = true });
        return In(view.Content, view.Node, _ => kind);
    }

    /// <summary>A list in any content node that stacks its children by itself; the kind of row may differ by index.</summary>
    public static RecycledList In(Node content, Node viewport, Func<int, RowKind> kind_of)
    {
        var shelf = new Node("spare_rows").Hidden();
        content.With(shelf);
        return content.Add(new RecycledList { viewport = viewport, kind_of = kind_of, shelf = shelf });
    }

    /// <summary>The placeholder of a record, to scroll to it or to give it a height of its own.</summary>
    public Node Spot(int index) => slots[index].spot;

    /// <summary>The row that shows a record now, if it is near the viewport.</summary>
    public Node? RowAt(int index) => index < Count ? slots[index].row : null;

    /// <summary>Shows that many records. Every row is filled anew, so this is also how changed data gets on screen.</summary>
    public void Show(int count)
    {
        Count = count;
        while (slots.Count < count) slots.Add(new Slot(Node.Create("spot", Node)));
        for (int i = 0; i < slots.Count; i++)
        {
            Release(slots[i]);
            slots[i].spot.SetActive(i < count);
            if (i < count) slots[i].spot.Sized(Node.Width, kind_of(i).Height);
        }
        Node.Find<LayoutGroup>()?.Arrange();
    }

    public override void LateStep()
    {
        // In the content's space, which stays sound while the panel is scaled to nothing or sliding.
        float shift = 0;
        for (var node = Node; node != viewport; node = node.Parent!) shift += node.LocalPosition.Y;
        float top = viewport.Rect.Max.Y - shift, bottom = viewport.Rect.Min.Y - shift;

        for (int i = 0; i < Count; i++)
        {
            var slot = slots[i];
            float y = slot.spot.LocalPosition.Y, reach = REACH * slot.spot.Height;
            if (bottom >= y + reach || top <= y - reach) Release(slot);
            else if (slot.row is null) Fill(slot, i);
        }
    }

    private void Fill(Slot slot, int index)
    {
        var kind = kind_of(index);
        if (!spare_rows.TryGetValue(kind, out var spares)) spare_rows[kind] = spares = [];
        (slot.row, slot.spares) = (spares.Count > 0 ? spares.Pop() : kind.Build(), spares);
        slot.row.SetParent(slot.spot);
        slot.row.At(0, 0).SetActive(true);
        kind.Fill(slot.row, index);
    }

    private void Release(Slot slot)
    {
        if (slot.row is null) return;
        slot.row.SetParent(shelf);
        slot.spares!.Push(slot.row);
        slot.row = null;
    }

    private sealed class Slot(Node placeholder)
    {
        public readonly Node spot = placeholder;
        public Node? row;
        public Stack<Node>? spares;
    }
}
