namespace Gleam.Game;

/// <summary>
/// Stands where a phone would show a window of its own: above the whole game, on unscaled time, with all clicks and keys to
/// itself. It closes once, however often it is asked to.
/// </summary>
public sealed class SystemDialog : Component
{
    public static readonly PopupLook LOOK = new() { Name = "system_dialog", ExitName = null };

    const int SORTING_ORDER = 9000;
    const float FADE_SECONDS = 0.2f;

    readonly Node content;
    float presence;
    bool is_closed;

    SystemDialog(Node content) => this.content = content;

    /// <summary>What the back key does, if anything.</summary>
    public Action? Back { get; set; }

    public static SystemDialog Open(Node content)
    {
        var dialog = new SystemDialog(content.With(new Group()));
        var canvas = Canvas.Create("system_canvas", SORTING_ORDER).With(new Group()).With(dialog)
            .With(Widgets.Veil(), Widgets.Blocker(), content);
        canvas.SurvivesSceneLoad = true;
        canvas.Position = Camera.Position;
        Input.Modal = Stage.Add(canvas);
        dialog.Pose();
        return dialog;
    }

    /// <summary>Makes a button, and the back key as well, close the dialog without a choice.</summary>
    public void CancelWith(string button, Action answer) => Node.OnClick(button, Back = () => Close(answer));

    public void Close(Action answer)
    {
        if (is_closed) return;
        is_closed = true;
        Node.StopRoutines();
        answer();
    }

    public override void Step()
    {
        presence = Mathf.MoveTowards(presence, is_closed ? 0 : 1, Time.UnscaledDelta / FADE_SECONDS);
        Pose();
        if (is_closed && presence == 0) Node.Destroy();
        else if (presence == 1 && Input.ModalBackPressed) Back?.Invoke();
    }

    void Pose()
    {
        content.Scaled(Mathf.Lerp(0.85f, 1, presence) + 0.06f * MathF.Sin(presence * MathF.PI));
        Node.Get<Group>().Alpha = presence;

        // While it comes and goes, clicks end on the blocker: half a double click neither answers it nor reaches the game.
        content.Get<Group>().TakesClicks = presence == 1;
    }
}
