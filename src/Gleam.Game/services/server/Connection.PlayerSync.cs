/*
 * Loads the server's record of the player at the start and retries on a timer until one read has
 * succeeded, then keeps sending the country until the server has taken it. Start sends the first
 * request, and StepPlayerSync, run from the client's Step, sends the later ones. A reply passes
 * through OnPlayerState to ApplyPlayerState, which checks it as a whole before it stores the
 * player and hands the other parts to support, events and lives. The flags sync_player_made and
 * cc_sent decide what the timer still has to do.
 */
namespace Gleam.Game;

// Keeps the player known to the server, and hands the parts of its answer to the features that they belong to.
public sealed partial class Connection
{
    const float SYNC_PERIOD = 60;
    const float SHORTEST_SYNC_RETRY = 30;
    const string NO_COUNTRY = "WW";

    /// <summary>A player sync has succeeded in this run. Everything social waits for it.</summary>
    public bool sync_player_made;

    /// <summary>
    /// Seconds until StepPlayerSync may send again. It runs on below zero once nothing is left to
    /// send, so a country that changes later goes out in the next step.
    /// </summary>
    float sync_player_time;
    int sync_player_error_times;
    /// <summary>
    /// Starts as true, so nothing is sent until a lookup or a differing server record clears it.
    /// OnCountrySent sets it again.
    /// </summary>
    bool cc_sent = true;
    bool show_update_client_once;

    /// <param name="then">Hears whether the server's record of the player was read and stored.</param>
    public void SyncLocalPlayerState(Action<bool>? then = null) => GetPlayerState((text, error) =>
    {
        bool stored = OnPlayerState(text, error);
        then?.Invoke(stored);
    });

    /// <summary>Stores the server's record of the player. Answers true on <em>failure</em>, and then stores nothing.</summary>
    public bool ParseLocalPlayerData(JsonView player)
    {
        // Tests the five numbers before anything is written, so a damaged record cannot leave new
        // medals beside an old team.
        if (!(player["TEAM_ID"].TryInt(out int team_id) && player["TEAM_AID"].TryInt(out int badge_id)
            && player["M1"].TryInt(out int gold) && player["M2"].TryInt(out int silver) && player["M3"].TryInt(out int bronze)))
        {
            return true;
        }

        PlayerData.SetMedalsString($"{gold},{silver},{bronze}");
        PlayerData.SetTeam(team_id, player["TEAM_NAME"].Text, badge_id);
        // A difference clears the mark, but equality does not set it, so a country still waiting
        // to be sent is not forgotten.
        if (player["CC"].Text != GetCountryCode()) cc_sent = false;
        sync_player_made = true;
        sync_player_error_times = 0;
        return false;
    }

    protected override void Start()
    {
        GetCC();
        sync_player_time = SYNC_PERIOD;
        SyncLocalPlayerState();
    }

    void StepPlayerSync()
    {
        sync_player_time -= Time.Delta;
        if (sync_player_time > 0 || (sync_player_made && cc_sent)) return;

        sync_player_time = SYNC_PERIOD;
        // The record must be read before the country is written; until then the timer repeats the
        // read.
        if (sync_player_made) SyncPlayerState(OnCountrySent);
        else SyncLocalPlayerState();
    }

    /// <summary>
    /// A success sets the mark and a failure leaves it as it was, so the country is sent again
    /// after SYNC_PERIOD.
    /// </summary>
    void OnCountrySent(string text, bool error) => cc_sent |= !error;

    void GetCC()
    {
        PlayerData.GetCountryCode(out bool exists);
        if (!exists) UploadC("", AppSettings.Current.CountryLookupAddress, scrambled: false, OnCountry);
    }

    void OnCountry(string text, bool error)
    {
        var reply = JsonView.Parse(text);
        if (error || !reply.Exists) return;

        string code = reply["countryCode"].Text;
        // Upper case is made without the device's culture, so "it" becomes "IT" even where the
        // language has a dotted capital I. A reply without a code is stored as "WW".
        PlayerData.SetCountryCode(code.Length > 0 ? code.ToUpperInvariant() : NO_COUNTRY);
        cc_sent = false;
    }

    bool OnPlayerState(string text, bool error)
    {
        // This reply is not JSON, so it parses as missing below and also counts as a failed sync.
        if (text == "error_client") AskForUpdateOnce();
        bool stored = !error && ApplyPlayerState(JsonView.Parse(text));
        if (!stored) HastenNextSync();
        return stored;
    }

    void AskForUpdateOnce()
    {
        // The mark is set only when the panel exists, so a reply that comes too early leaves the
        // question for a later one.
        if (show_update_client_once || Singleton<UpdateClientPanel>.Instance is not { } screen) return;
        show_update_client_once = true;
        screen.Show();
    }

    bool ApplyPlayerState(JsonView reply)
    {
        // Demands the four parts before any is applied. The league part is not among them, because
        // GetPlayerState asks for it only from the unlock level on.
        bool is_usable = reply["get_plr"].Has("data") && reply.Has("get_help")
            && reply["get_contact_us"].Has("data") && reply["event_schedule"].Has("data");
        if (!is_usable) return false;

        if (reply["get_plr"]["log"].Text.Contains("no_data"))
        {
            RegisterPlayer();
            // An unknown player counts as a failure here, although RegisterPlayer reads the record
            // again as soon as the server has created it.
            return false;
        }

        bool failed = ParseLocalPlayerData(reply["get_plr"]["data"]["player"]);
        if (failed) return false;

        ContactUsPanel.ParseData(reply["get_contact_us"]["data"]);
        EventsManager.Get().ParseEventsScheduleData(reply["event_schedule"]["data"]);
        LivesStoragePanel.ParseData(reply["get_help"]);
        EventsManager.Get().ParseAllEventsData(reply["tour_get"]);
        // Has no callback and so leaves cc_sent alone; a country that differed is confirmed later
        // through StepPlayerSync.
        SyncPlayerState();
        return true;
    }

    void RegisterPlayer()
    {
        // Stores "no team" locally before the first write, the same -1 that ChangeTeam sends to
        // leave a team.
        PlayerData.SetTeam(id: -1, name: "no_team", badge_id: 0);
        SyncPlayerState((text, error) =>
        {
            if (!error && text == "success_i") SyncLocalPlayerState();
        });
    }

    void HastenNextSync()
    {
        float failures = ++sync_player_error_times;
        // Waits the square of the failures in seconds, but at least 30: five failures give 30, six
        // give 36, seven give 49. The outer minimum can only bring the next try forward, so the
        // wait never exceeds what is left of the current period.
        sync_player_time = MathF.Min(sync_player_time, MathF.Max(SHORTEST_SYNC_RETRY, failures * failures));
    }
}
