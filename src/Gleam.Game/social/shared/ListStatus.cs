/*
 * Lays three overlays over a list and picks between them from three flags. The flags are plain
 * fields that the list's owner sets, as RecordList does when it shows records or starts waiting;
 * nothing changes on screen until the next LateStep.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>What lies over a list: a spinner while it waits, and the firefly when it is empty or could not be fetched.</summary>
sealed class ListStatus(Node spinner, Node empty_view, Node failed_view) : Component
{
    public bool is_waiting;
    public bool has_failed;
    public bool has_rows;

    public string EmptyText
    {
        set => empty_view.SetText("text", value);
    }

    public static Node Create(string empty_text, float spinner_speed = Widgets.SPINNER_SPEED)
    {
        var spinner = SocialWidgets.Waiting(spinner_speed).Hidden();
        var empty_view = EmptyState("empty", empty_text).Hidden();
        var failed_view = Unreachable("failed").Hidden();
        return Box("status", empty_view, failed_view, spinner).With(new ListStatus(spinner, empty_view, failed_view));
    }

    public static Node Unreachable(string name) =>
        EmptyState(name, "The server cannot be reached.\nPlease try again later.", "common/firefly_sad");

    public override void LateStep()
    {
        // Waiting hides both messages, and rows hide a failure: with has_failed and has_rows both
        // true, neither message shows.
        bool is_bare = !is_waiting && !has_rows;
        spinner.SetActive(is_waiting);
        empty_view.SetActive(is_bare && !has_failed);
        failed_view.SetActive(is_bare && has_failed);
    }
}
