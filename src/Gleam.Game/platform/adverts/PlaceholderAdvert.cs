namespace Gleam.Game;

/// <summary>Counts down and closes itself. A rewarded one can be left early, and then earns nothing.</summary>
public sealed class PlaceholderAdvert(AdKind kind) : IAdvert
{
    public const float INTERSTITIAL_SECONDS = 3;
    public const float REWARDED_SECONDS = 5;

    public bool CanShow { get; private set; } = true;

    public void Show(IAdvertListener listener)
    {
        CanShow = false;
        var dialog = SystemDialog.Open(PlaceholderAdvertLayout.Build(kind));
        // Closing stops the node's routines, so Play never reaches the reward. Close answers once,
        // so OnClosed cannot come twice.
        if (kind == AdKind.Rewarded) dialog.Node.OnClick("advert_close_button", () => dialog.Close(listener.OnClosed));

        listener.OnPaid(micros: 0, "USD");
        dialog.Node.StartRoutine(Play(dialog, listener));
    }

    IEnumerable<Wait> Play(SystemDialog dialog, IAdvertListener listener)
    {
        float length = kind == AdKind.Rewarded ? REWARDED_SECONDS : INTERSTITIAL_SECONDS;
        var countdown = dialog.Node.Require<Label>("advert_countdown");
        var bar = dialog.Node.Require<ProgressBar>("advert_progress");
        var marbles = dialog.Node.Require("marbles");

        for (float played = 0; played < length; played += Time.UnscaledDelta)
        {
            // Rounded up, so 4.2 of 5 seconds played shows 1, and 0 is never shown.
            countdown.SetNumber((int)MathF.Ceiling(length - played));
            bar.Value = played / length;
            PlaceholderAdvertLayout.Bounce(marbles, played);
            yield return Wait.Frame;
        }

        // The reward comes before Close, as OnClosed must be the last call.
        if (kind == AdKind.Rewarded) listener.OnRewardEarned();
        dialog.Close(listener.OnClosed);
    }
}
