namespace Gleam.Game;

// Offers that open one after another until the player has what was missing.
public sealed partial class LevelStartPanel
{
    /// <param name="run_finish">Asked before every offer and after the last: true ends the chain.</param>
    public static void StartBombard(PanelBase? first_to_show, Func<bool> first_to_show_can_show, Func<bool>? run_finish, Action? on_finish)
    {
        var offers = new Queue<(PanelBase, Func<bool>)>();
        if (first_to_show is not null) offers.Enqueue((first_to_show, first_to_show_can_show));
        Bombard(offers, run_finish, on_finish);
    }

    public static void Bombard(Queue<(PanelBase Panel, Func<bool> CanShow)> offers, Func<bool>? run_finish, Action? on_finish)
    {
        while (run_finish?.Invoke() == false && offers.TryDequeue(out var offer))
        {
            if (!offer.CanShow()) continue;

            AddAndPop(offer.Panel);
            offer.Panel.on_hide_action = () => Bombard(offers, run_finish, on_finish);
            return;
        }

        on_finish?.Invoke();
    }
}
