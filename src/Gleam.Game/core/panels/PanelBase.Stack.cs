namespace Gleam.Game;

// Each canvas shows one panel at a time. Others wait in a stack: the one added last shows next.
public partial class PanelBase
{
    static readonly RunLocal<Canvases> canvases = new(() => new Canvases());

    /// <summary>The waiting panels, by canvas id.</summary>
    public static List<PanelBase>[] list => canvases.Value.waiting;

    /// <summary>The panel that is shown, by canvas id.</summary>
    public static PanelBase?[] current => canvases.Value.shown;

    /// <summary>The dimmer, by canvas id; only the popups have one.</summary>
    public static PanelBlocker?[] blocker => canvases.Value.dimmers;

    /// <summary>True for a popup that plays its hide animation even when another one takes its place.</summary>
    protected virtual bool AnimatesWhenReplaced => false;

    public bool IsCurrent => current[canvas_id] == this;

    /// <summary>For a reply that may come after the player has closed the panel and opened another.</summary>
    public void CloseIfCurrent()
    {
        if (IsCurrent) Pop(canvas_id);
    }

    public static void Add(PanelBase panel) => list[panel.canvas_id].Add(panel);

    /// <summary>Shows a panel now, in place of its canvas's current one.</summary>
    public static void AddAndPop(PanelBase panel)
    {
        Add(panel);
        Pop(panel.canvas_id);
    }

    /// <summary>Sets the action that runs once, after the canvas's next <see cref="Pop"/>.</summary>
    public static void AddOnPopAction(int id, Action? action) => canvases.Value.on_pop_actions[id] = action;

    /// <summary>Hides the canvas's current panel and shows the one that was added last, if any waits.</summary>
    public static void Pop(int id)
    {
        if (list[id].Count > 0)
        {
            ShowNext(id);
            blocker[id]?.Show();
        }
        else
        {
            CloseCurrent(id);
            if (current[id] is null) blocker[id]?.Hide();
        }
        OneShot.Fire(ref canvases.Value.on_pop_actions[id]);
        Audio.Play("swish");
    }

    /// <summary>Takes the panel and its dimmer off the canvas without letting in a panel that waits.</summary>
    public void Withdraw()
    {
        if (current[canvas_id] == this) current[canvas_id] = null;
        Hide();
        blocker[canvas_id]?.Hide();
    }

    static void CloseCurrent(int id)
    {
        if (current[id] is not { } leaving) return;
        if (id == SCREENS) leaving.AimAtHome();
        current[id] = null;
        leaving.Hide();
    }

    static void ShowNext(int id)
    {
        var leaving = current[id];
        if (id == POPUPS && leaving is { AnimatesWhenReplaced: false })
        {
            leaving.OnHideFinish();
            leaving.Node.SetActive(false);
        }

        var next = list[id][^1];
        if (id == SCREENS) next.AimFrom(leaving);
        leaving?.Hide();

        // The hide action may have added and popped panels of its own.
        if (list[id].LastIndexOf(next) is >= 0 and var place) list[id].RemoveAt(place);
        if (current[id] is { } intruder && intruder != leaving && intruder != next) SendBackToWait(intruder);

        current[id] = next;
        next.Node.MoveToFront();
        next.Node.SetActive(true);
        next.Show();
    }

    /// <summary>Left where it is, the panel would stay on screen with no way to close it.</summary>
    static void SendBackToWait(PanelBase panel)
    {
        panel.Node.SetActive(false);
        Add(panel);
    }

    sealed class Canvases
    {
        public readonly List<PanelBase>[] waiting = [[], []];
        public readonly PanelBase?[] shown = new PanelBase?[2];
        public readonly PanelBlocker?[] dimmers = new PanelBlocker?[2];
        public readonly Action?[] on_pop_actions = new Action?[2];
    }
}
