/*
 * Keeps the player's team, and the values about lives, help, blocked players and chat that go with
 * it. Membership is not stored by itself: HasTeam derives it from the team id. Texts are kept as
 * they are handed over, so their format is the callers' concern.
 */
namespace Gleam.Game;

public static partial class PlayerData
{
    /// <summary>
    /// A missing id reads 0, so it means no team, whatever name or badge is still stored.
    /// </summary>
    public static bool HasTeam => GetTeamID() > 0;

    /// <summary>
    /// Replaces all three, so no name or badge of an earlier team stays behind, as it would after
    /// SetTeamID alone.
    /// </summary>
    public static void SetTeam(int id, string name, int badge_id)
    {
        SetTeamID(id);
        SetTeamName(name);
        SetTeamAvatarID(badge_id);
    }

    public static int GetTeamID() => ReadInt(Key.team_id);
    public static void SetTeamID(int value) => ManagedPrefs.SetInt(Key.team_id, value);

    public static string GetTeamName() => ReadText(Key.team_name);
    public static void SetTeamName(string text) => ManagedPrefs.SetString(Key.team_name, text);

    public static int GetTeamAvatarID() => ReadInt(Key.team_avatar_id);
    public static void SetTeamAvatarID(int value) => ManagedPrefs.SetInt(Key.team_avatar_id, value);

    public static int GetAskedLivesTime() => ReadInt(Key.ask_lives_time);
    public static void SetAskedLivesTime(int value) => ManagedPrefs.SetInt(Key.ask_lives_time, value);

    public static string GetLivesStorage() => ReadText(Key.lives_storage);
    public static void SetLivesStorage(string text) => ManagedPrefs.SetString(Key.lives_storage, text);

    public static string GetHelpedIDXS() => ReadText(Key.helped_idxs);
    public static void SetHelpedIDXS(string text) => ManagedPrefs.SetString(Key.helped_idxs, text);

    public static string GetLastHelpedData() => ReadText(Key.last_help_data);
    public static void SetLastHelpedData(string text) => ManagedPrefs.SetString(Key.last_help_data, text);

    public static string GetBlockedPlayersID() => ReadText(Key.blocked_players);
    /// <summary>
    /// Replaces the whole text: to keep earlier entries, the caller must pass them along with the
    /// new one.
    /// </summary>
    public static void SetBlockedPlayerID(string text) => ManagedPrefs.SetString(Key.blocked_players, text);

    public static int GetChatDisabled() => ReadInt(Key.chat_disabled);
    public static void SetChatDisabled(int value) => ManagedPrefs.SetInt(Key.chat_disabled, value);
}
