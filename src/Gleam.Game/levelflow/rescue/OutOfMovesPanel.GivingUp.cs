/*
 * Holds back the first press on the exit if there is something to warn about. TryWarn shows what
 * is at stake and says whether it showed anything; if it did, only the next press closes the popup
 * and reports zero moves to the listeners. ResetWarnings hides the messages and arms the warning
 * again.
 */
namespace Gleam.Game;

// Giving up takes a second press when there is something to lose by it.
public sealed partial class OutOfMovesPanel
{
    int near_win = -1;
    bool show_warning;

    SlidingSheet streak_sheet => field ??= Node.GetInChildren<SlidingSheet>();

    static int StreakAtStake => WinStreakEvent.Get().GetHiddenCount();

    public override void OnClickExitButton()
    {
        if (BlackLoadingPanel.IsActive()) return;
        if (!show_warning && TryWarn())
        {
            show_warning = true;
            return;
        }

        base.OnClickExitButton();
        listeners.Value?.Invoke(moves: 0, 0, 0, 0, video: false);
    }

    void ResetWarnings(int things_left)
    {
        (near_win, show_warning) = (things_left, false);
        Node.Require("no_lives_parent").SetActive(false);
        Node.Require("near_win_parent").SetActive(false);
    }

    void BottomSync()
    {
        streak_sheet.Node.SetActive(false);
        streak_sheet.Node.GetInChildren<StreakMeter>().Show(StreakAtStake);
    }

    bool TryWarn()
    {
        if (StreakAtStake > 0) streak_sheet.SlideOut(active_panel_back);

        // Having no lives outranks a near win, and only a count above zero is a near win, so the
        // initial -1 brings no message.
        string? message = !Lives.CanPlay ? "no_lives_parent" : near_win > 0 ? "near_win_parent" : null;
        if (message is null) return StreakAtStake > 0;

        Node.SetText("near_win_text2", $"{near_win}");
        Node.Require(message).SetActive(true);
        return true;
    }
}
