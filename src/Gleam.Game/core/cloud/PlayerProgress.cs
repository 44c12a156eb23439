namespace Gleam.Game;

/// <summary>The player's progress as it is saved on the game server, and the ids that tie this device to such a save.</summary>
public static partial class PlayerProgress
{
    const string USER_ID_KEY = "saveproguserid";
    const string GAME_ID_KEY = "saveproggameid";
    const string SAVE_ID_KEY = "saveprogsaveid";

    public static string GetUserID() => ManagedPrefs.GetString(USER_ID_KEY);

    public static string GetGameID() => ManagedPrefs.GetString(GAME_ID_KEY);

    /// <summary>The save that this device last wrote or read.</summary>
    public static string GetSaveID() => ManagedPrefs.GetString(SAVE_ID_KEY);

    public static void SetSaveID(string id) => ManagedPrefs.SetString(SAVE_ID_KEY, id);

    public static void SetIDS(string user_id, string game_id)
    {
        ManagedPrefs.SetString(USER_ID_KEY, user_id);
        ManagedPrefs.SetString(GAME_ID_KEY, game_id);
    }

    public static bool HaveIDS() => GetUserID().Length > 0 && GetGameID().Length > 0;

    public static void OnDisconnect()
    {
        SetIDS("", "");
        SetSaveID("0");
    }
}
