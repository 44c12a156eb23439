namespace Gleam.Game;

/// <summary>How a player appears in a row.</summary>
sealed record PlayerLook(string name, int avatar_id, IReadOnlyList<int> medals_count)
{
    /// <summary>From the device, since the server may not have heard of the latest change.</summary>
    public static PlayerLook Own => new(
        PlayerData.GetPlayerName(), PlayerData.GetAvatarID(), PlayerProfilePanel.MedalsStringToIntArray(PlayerData.GetMedalsString()));

    /// <summary>Null when a number does not read.</summary>
    public static PlayerLook? Parse(JsonView player) =>
        player["AVATAR_ID"].TryInt(out int avatar_id)
        && player["M1"].TryInt(out int gold) && player["M2"].TryInt(out int silver) && player["M3"].TryInt(out int bronze)
            ? new PlayerLook(player["NAME"].Text, avatar_id, [gold, silver, bronze])
            : null;

    public void ShowIn(Node row)
    {
        row.Require<Portrait>("player_badge").ShowPlayer(avatar_id);
        row.SetText("player_text", name);
        MedalStrip.Fill(row, medals_count);
    }
}
