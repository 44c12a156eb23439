/*
 * Sends the requests about teams over the query path: finding, creating, editing and joining them,
 * removing members, asking for and giving lives, and the chat. The chat requests use SendPlain, so
 * their envelope and reply travel unscrambled, while the others go through Send. None of these
 * methods changes PlayerData, so a caller that joins or leaves a team must store the new team
 * itself once on_finish reports success.
 */
namespace Gleam.Game;

// Requests about teams, their chat and the lives that members send each other.
public sealed partial class Connection
{
    /// <summary>
    /// An empty phrase is sent as "rand". The phrase must not be null, since its length is read
    /// first.
    /// </summary>
    public void GetTeams(string search_phrase, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "get_teams", on_finish, new()
        {
            { "search_phrase", search_phrase.Length > 0 ? search_phrase : "rand" },
            { "lvl", PlayerData.GetMaxLevelCompleted() },
            { "cc", GetCountryCode() },
        });

    /// <summary>
    /// The avatar id travels as "tp", and the country is added from the stored player data, not
    /// passed in.
    /// </summary>
    public void CreateTeam(
        string team_name, string team_description, int team_level, int team_type, int avatar_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "create_team", on_finish, new()
        {
            { "player_id", GetPlayerId() }, { "tn", team_name }, { "td", team_description },
            { "tl", team_level }, { "tt", team_type }, { "tp", avatar_id }, { "cc", GetCountryCode() },
        });

    public void GetTeamInfo(int team_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "team_info", on_finish, new() { { "team_id", team_id } });

    /// <summary>
    /// Differs from GetTeamInfo in its request name and in naming the player who asks.
    /// </summary>
    public void GetMyTeamInfo(int team_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "my_team_info", on_finish, new() { { "team_id", team_id }, { "pi", GetPlayerId() } });

    public void RequestJoinTeam(int team_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "req_team", on_finish, new() { { "player_id", GetPlayerId() }, { "ti", team_id } });

    /// <summary>Moves the player to a team; -1 leaves the current one.</summary>
    public void ChangeTeam(int team_id, Action<string, bool>? on_finish) => ChangeTeam(team_id, GetPlayerId(), on_finish);

    /// <summary>
    /// Moves the player given, who may be someone else. The id inside the data is then the moved
    /// player's, while the common data around it still carries the sender's own id, so the two must
    /// not be mixed up.
    /// </summary>
    public void ChangeTeam(int team_id, string player_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "cng_tm", on_finish, new() { { "player_id", player_id }, { "ti", team_id } });

    /// <summary>
    /// As in ChangeTeam, the player id is the one whose request is cleared and not necessarily the
    /// sender's.
    /// </summary>
    public void ClearJoinTeamRequest(int team_id, string player_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "clear_team_req", on_finish, new() { { "player_id", player_id }, { "ti", team_id } });

    /// <summary>
    /// Here "pi" is the player who acts and "kpi" the one to be removed; swapping them would name
    /// the wrong member.
    /// </summary>
    public void KickTeamPlayer(string kick_player_id, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "kplr", on_finish, new() { { "pi", GetPlayerId() }, { "kpi", kick_player_id } });

    /// <summary>
    /// Sends neither a team id nor a name: the player id is what tells which team is meant, and the
    /// name is not part of an edit.
    /// </summary>
    public void EditTeam(string team_description, int team_level, int team_type, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "edit_team", on_finish, new()
        {
            { "player_id", GetPlayerId() }, { "td", team_description }, { "tl", team_level }, { "tt", team_type },
        });

    /// <summary>
    /// Takes the team from PlayerData when called, so after a change of team the new one must be
    /// stored first.
    /// </summary>
    public void SendGetHelp(Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "get_help", on_finish, new() { { "player_id", GetPlayerId() }, { "team_id", PlayerData.GetTeamID() } });

    public void SendHelpData(int idx, Action<string, bool>? on_finish) =>
        Send(QUERY_PATH, "send_help", on_finish, new() { { "idx", idx }, { "pi", GetPlayerId() } });

    /// <summary>
    /// The player's name goes along with the message, as it is stored at the time of sending.
    /// </summary>
    public void SendChatData(int team_id, int type, string sdata, Action<string, bool>? on_finish) =>
        SendPlain("chat_send_emoji", on_finish, new()
        {
            { "tid", team_id }, { "t", type }, { "d", sdata }, { "pi", GetPlayerId() }, { "pn", PlayerData.GetPlayerName() },
        });

    /// <summary>
    /// Being plain, the reply reaches on_finish exactly as received, without passing through
    /// fromdata.
    /// </summary>
    public void GetChatData(int team_id, int max_idx, Action<string, bool>? on_finish) =>
        SendPlain("chat_emoji", on_finish, new() { { "team_id", team_id }, { "max_idx", max_idx }, { "pi", GetPlayerId() } });
}
