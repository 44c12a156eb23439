/*
 * Binds a map button to the league with the given id. Refresh runs when the league raises
 * on_refresh, not on a timer, and sets visibility, dot and rank; Step rewrites the sync or time
 * text. A tap passes only once the league's data is ready.
 */
namespace Gleam.Game;

/// <summary>One league's button: the player's rank, the time left, and a dot when a finished day waits to be claimed.</summary>
public sealed class PlayersLeagueButton(Node node, int id) : EventButton(node)
{
    const float DOT_INTERVAL = 0.3f;

    static readonly string[] SYNC_TEXTS = ["Sync", "Sync.", "Sync..", "Sync..."];

    public readonly int id = id;
    public readonly DoubleBadge x2player = node.GetInChildren<DoubleBadge>();

    readonly TimeLeftText button_text = TimeText(node);
    readonly Node rank = node.Require("rank");
    readonly Node sync_obj = node.Require("sync");
    float sync_dot_time;

    LeagueEvent League => LeagueEvent.Get(id);

    public override void Init()
    {
        base.Init();
        League.on_refresh += Refresh;
    }

    public override void Refresh()
    {
        int day_id = League.GetCurrentDayID();
        notify.SetActive(false);
        // During an event sync the dot stays off and the button keeps its present visibility.
        if (!EventsManager.Get().is_sync)
        {
            // With a claim waiting, the rank below is that of the finished day, not the current
            // one.
            if (League.have_claim) day_id = League.GetUnclaimedDay();
            notify.SetActive(League.have_claim);
            Node.SetActive(League.have_claim || League.is_running);
        }

        // FindIndex gives -1 when the local player is not listed, so position becomes 0 and the
        // rank is hidden.
        int position = 1 + League.GetPlayersList(day_id).ToList().FindIndex(player => player.is_local);
        rank.SetActive(position > 0);
        rank.SetText("rank_text", FormattableString.Invariant($"#{position}"));
    }

    public override void OnClick()
    {
        if (League.is_data_ready) base.OnClick();
    }

    public override void Step()
    {
        bool is_sync = LevelMapHud.IsPlayerSynced && !League.is_data_ready;
        sync_obj.SetActive(is_sync);
        sync_dot_time = is_sync ? sync_dot_time + Time.Delta : 0;

        // Each text lasts 0.3 s: at 0.7 s the index is 2, "Sync..", and after 1.2 s the cycle
        // restarts.
        if (is_sync) button_text.Show(SYNC_TEXTS[(int)(sync_dot_time / DOT_INTERVAL) % SYNC_TEXTS.Length]);
        else if (League.is_running && !League.have_claim) button_text.Show(League.GetDeltaTimeLeft(League.GetCurrentDayID()));
        else button_text.Show("Finish");
    }

    protected override void Open()
    {
        LeagueEventPanel.instance.event_id = id;
        LeagueEventPanel.instance.TryShow();
    }
}
