/*
 * Sends the requests about the player over the query path: reading and writing the profile,
 * reporting levels, and the support conversation with its grants. GetPlayerState and
 * SyncPlayerState are the two halves of the player sync, which decides when they run and reads
 * their replies. Values come from PlayerData at the time of the call, so a change must be stored
 * there before it can be sent. The support requests build on SupportFields, and those that consume
 * a grant add a key through GrantFields.
 */
namespace Gleam.Game;

// Requests about the player: profile, level results and support.
public sealed partial class Connection
{
    /// <summary>
    /// Counts the pre-game and the bottom boosters alike; the member names end in 0 to 2.
    /// </summary>
    const int BOOSTER_KINDS = 3;

    public void GetPlayerState(Action<string, bool>? on_finish)
    {
        int completed = PlayerData.GetMaxLevelCompleted();
        // Reaching the unlock level is enough: if it is 20, then 20 completed levels send tour_get
        // as "1" and 19 send it as "0".
        bool takes_part_in_leagues = completed >= EventsManager.GetUnlockLevelCompleted();
        var fields = new RequestFields
        {
            { "player_id", GetPlayerId() },
            { "team_id", PlayerData.GetTeamID() },
            { "mlc", completed },
            { "bund", GetPackageName() },
            { "tour_get", takes_part_in_leagues },
        };
        // The claimed days go along only when league data is asked for.
        if (takes_part_in_leagues) AddClaimedLeagueDays(fields);
        Send(QUERY_PATH, "get_plr", on_finish, fields);
    }

    /// <summary>
    /// Writes the local profile to the server. The player sync uses it to register an unknown
    /// player, to refresh the record after a successful read and to deliver a changed country, and
    /// passes a callback where the outcome matters.
    /// </summary>
    public void SyncPlayerState(Action<string, bool>? on_finish = null) =>
        Send(QUERY_PATH, "sync_plr", on_finish, new()
        {
            { "player_id", GetPlayerId() },
            { "n", PlayerData.GetPlayerName() },
            { "p", PlayerData.GetAvatarID() },
            { "l", PlayerData.GetMaxLevelCompleted() },
            { "cc", GetCountryCode() },
        });

    /// <summary>
    /// One request serves the start and the end of a level, told apart by the start flag. Since
    /// lose is the negation of win, exactly one of the two is "1".
    /// </summary>
    public void SendLevelOver(
        int level, bool start, bool win, int moves, int score, int tryw, bool is_max_level, Action<string, bool>? on_finish = null)
    {
        var fields = new RequestFields
        {
            { "gid", GAME_ID }, { "levelsetv", LEVEL_SET_VERSION }, { "level", level },
            { "start", start }, { "win", win }, { "lose", !win },
            { "moves", moves }, { "score", score }, { "try", tryw }, { "max", is_max_level }, { "segm", 0 },
            { "player_id", GetPlayerId() },
            { "mlc", PlayerData.GetMaxLevelCompleted() },
            { "instv", PlayerData.GetFirstInstalledVersion() },
            { "coins", PlayerData.GetCoinsNoIap() },
        };
        // Gives pgb0 to pgb2 here and bgb0 to bgb2 in the next loop, after the fixed members,
        // since the order of adding is the order in the JSON.
        for (int i = 0; i < BOOSTER_KINDS; i++) fields.Add($"pgb{i}", PlayerData.GetPreGameBoosterCountNoIap(i));
        for (int i = 0; i < BOOSTER_KINDS; i++) fields.Add($"bgb{i}", PlayerData.GetBottomBoosterCountNoIap(i));
        Send(QUERY_PATH, "send_level_data", on_finish, fields);
    }

    public void ChangeName(string player_name, int avatar_id, Action<string, bool>? on_finish = null) =>
        Send(QUERY_PATH, "ch_pl_nm", on_finish, new()
        {
            { "player_id", GetPlayerId() }, { "pn", player_name }, { "ai", avatar_id },
        });

    public void SetMedals(string medal1, string medal2, string medal3, Action<string, bool>? on_finish = null) =>
        Send(QUERY_PATH, "set_medals", on_finish, new()
        {
            { "player_id", GetPlayerId() }, { "medal1", medal1 }, { "medal2", medal2 }, { "medal3", medal3 },
        });

    public void SendContactUsMessage(string message, Action<string, bool>? on_finish)
    {
        var fields = SupportFields();
        fields.Add("m", message);
        Send(QUERY_PATH, "ctus_send", on_finish, fields);
    }

    /// <param name="key">Names this request, so that the server answers a repeat of it alike.</param>
    public void SendContactUsConsumeCoins(long key, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "ctus_concoin", on_finish, GrantFields(key));

    /// <param name="key">Names this request, so that the server answers a repeat of it alike.</param>
    public void SendContactUsConsumeLVL(long key, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "ctus_conlvl", on_finish, GrantFields(key));

    /// <summary>
    /// The caller must pass the same key again when it repeats a request, because a new key names a
    /// new request.
    /// </summary>
    static RequestFields GrantFields(long key)
    {
        var fields = SupportFields();
        // RequestFields has no overload for long, so the key is turned into text here, in the
        // invariant culture as the int overload does it.
        fields.Add("k", key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fields;
    }

    /// <summary>
    /// Builds a new object for each call, because callers add their own members to it, and because
    /// a JSON object can have one parent only and so cannot go into a second envelope.
    /// </summary>
    static RequestFields SupportFields() =>
        new() { { "bund", GetPackageName() }, { "pi", GetPlayerId() }, { "v", GetCurrentVersion() } };
}
