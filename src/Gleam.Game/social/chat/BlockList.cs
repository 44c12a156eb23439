namespace Gleam.Game;

/// <summary>The team mates whose texts the player does not want to see, stored as ids that are each followed by "|".</summary>
static class BlockList
{
    static string[] Pieces => PlayerData.GetBlockedPlayersID().Split('|');

    /// <summary>A message without a sender always counts as blocked.</summary>
    public static bool IsPlayerIDBlocked(string id) => Pieces.Contains(id);

    public static void BlockPlayer(string id) => PlayerData.SetBlockedPlayerID($"{PlayerData.GetBlockedPlayersID()}{id}|");

    public static void UnBlockPlayer(string id) =>
        PlayerData.SetBlockedPlayerID(string.Concat(Pieces.Where(other => other != id && other != "").Select(other => $"{other}|")));

    public static void ResetBlockPlayer() => PlayerData.SetBlockedPlayerID("");
}
