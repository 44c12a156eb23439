namespace Gleam.Game;

/// <summary>Records shown in a <see cref="SocialWidgets.List"/>, with its waiting, empty and failed states.</summary>
sealed class RecordList<T>
{
    public readonly ListStatus status;

    readonly ScrollView scroll;
    readonly RecycledList rows;

    public RecordList(Node root, Func<Node> build_row, Action<Node, T, int> fill_row)
    {
        status = root.GetInChildren<ListStatus>();
        scroll = root.GetInChildren<ScrollView>();
        rows = RecycledList.In(scroll, new RowKind(SocialWidgets.ROW_HEIGHT, build_row, (row, i) => fill_row(row, Records[i], i)));
    }

    public IReadOnlyList<T> Records { get; private set; } = [];

    /// <summary>Null stands for records that could not be fetched.</summary>
    public void Show(IReadOnlyList<T>? records)
    {
        Records = records ?? [];
        (status.is_waiting, status.has_failed, status.has_rows) = (false, records is null, Records.Count > 0);
        Refill();
        scroll.ScrollTo(scroll.Offset);
    }

    public void ShowWaiting()
    {
        Show([]);
        status.is_waiting = true;
    }

    public void Refill() => rows.Show(Records.Count);

    public void ScrollToTop() => scroll.ScrollTo(0);
}
