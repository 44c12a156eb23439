namespace Gleam.Game;

/// <summary>One message of the team's chat.</summary>
/// <param name="age">Seconds from its sending to the poll that brought it, by the server's clock.</param>
sealed record ChatData(int id, int type, string data, string player_id, string player_name, int age)
{
    public const int T_JOIN = 1;
    public const int T_CHAT = 2;
    public const int T_LIVES = 3;

    const int REQUEST_LIFETIME = 2 * TimeParser.DAY;

    /// <summary>For a lives request: the lives that have been sent to it.</summary>
    public int meta;

    public bool is_local => player_id == Connection.GetPlayerId();

    bool IsToBeShown => type switch
    {
        T_JOIN => true,
        T_CHAT => !BlockList.IsPlayerIDBlocked(player_id),
        T_LIVES => meta < TeamHelp.HELPS_PER_REQUEST && age < REQUEST_LIFETIME,
        _ => false,
    };

    /// <summary>The messages to show, oldest first; null when the reply does not read.</summary>
    public static List<ChatData>? ParseChatData(JsonView reply) => reply["server_time"].TryInt(out int now) && reply["data"].IsArray
        ? [.. reply["data"].Items.Select(message => Parse(message, now)).OfType<ChatData>()
            .Where(message => message.IsToBeShown).Reverse()]
        : null;

    static ChatData? Parse(JsonView message, int now)
    {
        if (!message["IDX"].TryInt(out int id) || !message["TID"].TryInt(out _) || !message["DID"].TryInt(out int type)) return null;
        if (!long.TryParse(message["S"].Text, out long sent_ms) || !message["M"].TryInt(out int helps)) return null;

        int age = (int)Math.Clamp(now - sent_ms / 1000, 0, int.MaxValue);
        return new ChatData(id, type, message["DATA"].Text, message["PID"].Text, message["PN"].Text, age) { meta = helps };
    }
}
