/*
 * Drives the win streak popup: Init registers the panel and wires both buttons to leave, and each
 * Show reads the count from WinStreakEvent and updates the named nodes before the base class shows
 * them.
 */
namespace Gleam.Game;

/// <summary>Explains the three stages of the win streak and marks the player's.</summary>
public sealed class WinStreakPanel : PanelBase
{
    public static WinStreakPanel instance => Singleton<WinStreakPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<WinStreakPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("ok_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        int count = WinStreakEvent.Get().GetCurrentCount();
        // GetCurrentCount clamps to 0 to 3, which keeps the index within the four stops.
        Node.Require<ProgressBar>("bar").Value = WinStreakPanelLayout.BAR_STOPS[count];
        for (int stage = 1; stage <= WinStreakEvent.MAX_COUNT; stage++)
        {
            // The shine marks only the stage reached, while ticks add up: a count of 2 lights
            // addative2 and ticks boosters 1 and 2.
            Node.Require($"addative{stage}").SetActive(count == stage);
            Node.Require($"boost{stage}").Require("circle").SetActive(count >= stage);
        }
        base.Show();
    }
}
