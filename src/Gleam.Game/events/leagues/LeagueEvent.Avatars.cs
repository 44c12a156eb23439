/*
 * Turns the current day's standings into avatars for the level map, leaving out the player's own
 * row. ParseData calls TryShowAvatars after each new set of standings, for leagues that are not
 * team events.
 */
namespace Gleam.Game;

// The opponents that stand on the map.
public sealed partial class LeagueEvent
{
    const int FIRST_AVATAR_LEVEL = 13;
    const int UNKNOWN_START_LEVEL = -1;

    readonly List<LevelMapPlayerAvatarLeagueData> avatars_data = [];

    void TryShowAvatars()
    {
        // LevelMap was handed these same objects, so they are marked before the list lets go of
        // them.
        foreach (var avatar in avatars_data) avatar.is_valid = false;
        avatars_data.Clear();

        var rows = GetPlayersList(GetCurrentDayID());
        var own = rows.FirstOrDefault(row => row.is_local);
        if (own == null || own.start_level == UNKNOWN_START_LEVEL) return;

        foreach (var (position, row) in rows.Index())
        {
            // Skipped rows still count in position, so the titles keep the true ranks.
            if (row.is_local) continue;
            var avatar = new LevelMapPlayerAvatarLeagueData
            {
                is_valid = true,
                title = $"{GetTitleString()} #{position + 1}",
                description = row.name,
                icon_id = row.avatar_id,
                score = row.count,
                score_icon = GetScoreIcon(),
                level = GetAvatarLevel(row, own.start_level),
            };
            LevelMap.AddLeagueAvatarData(avatar);
            avatars_data.Add(avatar);
        }
    }

    /// <summary>Wherever an opponent really is, it starts the day near the player and moves on by the levels that it wins.</summary>
    int GetAvatarLevel(LeaguePlayerData opponent, int own_start_level)
    {
        int offset = LeagueAvatarOffsets.GetOrDraw($"{id}_{GetCurrentDayID()}_{opponent.id}");
        int levels_won = opponent.max_level_completed - opponent.start_level;
        // With own start 40, offset -3 and 4 levels won the avatar stands at 37 + 4 = 41. The
        // outer Max holds it at 1 or above if the levels won come out negative.
        return Math.Max(1, Math.Max(FIRST_AVATAR_LEVEL, own_start_level + offset) + levels_won);
    }
}
