namespace Gleam.Game;

/// <summary>A live event's button in one of the map's columns. It only reads its event, and a tap opens the event's panel.</summary>
public abstract class EventButton(Node node) : Component
{
    protected readonly Node notify = node.Require("notify");

    public virtual void Init() => Node.Get<Button>().Clicked += OnClick;

    public virtual void OnMapShow() => Refresh();

    /// <summary>Shows or hides the button and brings its looks up to date.</summary>
    public abstract void Refresh();

    public virtual void OnClick()
    {
        if (LevelMapHud.AcceptClick()) Open();
    }

    protected abstract void Open();

    protected static TimeLeftText TimeText(Node node, bool with_days = false, bool always_seconds = false) =>
        new(node.Require<Label>("button_text"), with_days, always_seconds);
}
