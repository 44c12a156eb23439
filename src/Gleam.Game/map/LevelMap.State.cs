namespace Gleam.Game;

// What the board, the level flow and the leagues tell the map, whether or not it is loaded.
public sealed partial class LevelMap : Component
{
    static readonly RunLocal<int> avatar_next_level_slot = new(() => -1);
    static readonly RunLocal<int> last_played_level_slot = new(() => -1);
    static readonly RunLocal<List<LevelMapPlayerAvatarLeagueData>> avatars_data = new(() => []);

    /// <summary>The start panel is flying the streak's boosters, and the level is about to begin.</summary>
    public bool play_animating;

    public static LevelMap? instance => Singleton<LevelMap>.Instance;

    /// <summary>The level after a newly won highest one, until the avatar has jumped there; else 0 or less.</summary>
    public static ref int avatar_next_level => ref avatar_next_level_slot.Value;

    public static ref int last_played_level => ref last_played_level_slot.Value;

    public static void AddLeagueAvatarData(LevelMapPlayerAvatarLeagueData data)
    {
        if (data.level <= LevelMapRules.LAST_LEVEL) avatars_data.Value.Add(data);
    }
}
