/*
 * Sends the requests that go to the game path: start-up and device reports, named events, level
 * balance data and the cloud save. A method here just gathers its fields and passes them to Send,
 * which wraps them in the common data, scrambles the JSON and posts it. The reply comes back
 * unparsed through on_finish, so the caller reads the JSON and deals with a failure.
 */
namespace Gleam.Game;

// Requests about the install and its cloud save.
public sealed partial class Connection
{
    /// <summary>
    /// SDKManager passes install as true while INSTALL_REPORTED is 0; the flag then travels as "1",
    /// otherwise as "0".
    /// </summary>
    public void SendStartUp(bool install, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "start_up", on_finish, new()
        {
            { "package", GetPackageName() }, { "game_name", PRODUCT_NAME }, { "install", install },
        });

    public void GetDeviceInit(string device_name, bool add_device_count, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "device_name", on_finish, new() { { "device_name", device_name }, { "add_count", add_device_count } });

    public void GetCPData(int cp_id, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "cp", on_finish, new() { { "cpid", cp_id } });

    /// <summary>
    /// Campaign and creative are read from the preferences at the time of the call and go out as
    /// empty strings while nothing is stored. Without on_finish a failure is logged and goes no
    /// further.
    /// </summary>
    public void SendEvent(string event_name, string param, Action<string, bool>? on_finish = null) =>
        Send(GAME_PATH, "ceve", on_finish, new()
        {
            { "package", GetPackageName() },
            { "player_id", GetPlayerId() },
            { "camp", ManagedPrefs.GetString(SDKKeys.CAMPAIGN_SENT, "") },
            { "crea", ManagedPrefs.GetString(SDKKeys.CREATIVE_SENT, "") },
            { "even", event_name },
            { "parm", param },
        });

    public void GetBalnData(int mlc, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "lvladj_get", on_finish, new()
        {
            { "gameid", GAME_ID }, { "lvlsetid", LEVEL_SET_VERSION }, { "mlc", mlc },
        });

    /// <summary>
    /// Like GetBalnData it names LEVEL_SET_VERSION, so raising that constant moves reading and
    /// writing to the new level set together.
    /// </summary>
    public void SetBalnData(int lvl, int trys, int moves, Action<string, bool>? on_finish = null) =>
        Send(GAME_PATH, "lvladj_set", on_finish, new()
        {
            { "gameid", GAME_ID }, { "lvlsetid", LEVEL_SET_VERSION }, { "lvl", lvl }, { "moves", moves }, { "trys", trys },
        });

    /// <summary>
    /// The game id comes from the caller and not from GAME_ID, and force is text that is sent as
    /// given, not a flag turned into "1" or "0".
    /// </summary>
    public void SavePlayerProgress(
        string force, string save_id, string game_id, string uid, string prog, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "save_prog", on_finish, new()
        {
            { "gameid", game_id }, { "uid", uid }, { "prog", prog }, { "force", force }, { "saveid", save_id },
        });

    public void GetPlayerProgress(string game_id, string uid, Action<string, bool>? on_finish) =>
        Send(GAME_PATH, "get_prog", on_finish, new() { { "gameid", game_id }, { "uid", uid } });
}
