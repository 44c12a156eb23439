namespace Gleam.Game;

/// <summary>
/// A scrolling list that stacks its rows by itself and keeps its bottom edge in place when they change, so that new rows push the
/// older ones up.
/// </summary>
public sealed class CustomScrollView(ScrollView view) : Component
{
    const float ROW_GAP = 2;
    const float GLIDE = 0.7f;
    const float PULL_BACK = 0.7f;

    /// <summary>A share of the view: the chat answers a smaller move than the other lists.</summary>
    const float DRAG_START = 0.01f;

    float? last_height;

    public bool is_scrolling => view.IsDragging;

    public override int StepOrder => view.StepOrder + 1;

    /// <summary>The parent of the rows.</summary>
    public Node Content => view.Content;

    /// <summary>A clipped viewport of that size, which carries this component.</summary>
    public static Node Create(string name, float width, float height)
    {
        var viewport = ScrollView.Create(name, width, height);
        var view = viewport.Get<ScrollView>();
        (view.Glide, view.PullBack, view.FollowsFinger, view.DragStart) = (GLIDE, PULL_BACK, true, DRAG_START);
        return viewport.With(new CustomScrollView(view));
    }

    public void ScrollToBottom()
    {
        Restack();
        view.ScrollTo(view.MaxOffset);
    }

    public override void LateStep()
    {
        Restack();
        if (view.MaxOffset == 0) view.Offset = 0;
    }

    protected override void OnEnable() => view.Enabled = true;

    protected override void OnDisable() => view.Enabled = false;

    void Restack()
    {
        Content.FitToChilds(ROW_GAP);

        // What a short list leaves empty is filled before anything is pushed up.
        float height = MathF.Max(Content.Height, Node.Height);
        view.Offset += height - (last_height ?? height);
        last_height = height;
    }
}
