/*
 * Maps a league's id to its texts, score icon and coin prizes. LeagueEventPanel shows the texts
 * and the icon, and asks GetPrize for the reward of a finished day. The prize tables are searched
 * from the top, and the first row that reaches the rank pays.
 */
namespace Gleam.Game;

// What each league is called, what it counts and what its ranks pay.
public sealed partial class LeagueEvent
{
    const string PRIZE_SOURCE = "leage_event";

    /// <summary>A player without a row is paid like this rank.</summary>
    const int RANK_WITHOUT_ROW = 5;

    /// <summary>
    /// Rows must stay in ascending order of LastRank. Ranks 5 to 15 share the last row, and rank 16
    /// gets nothing.
    /// </summary>
    static readonly RankPrize[] player_prizes =
    [
        new(1, 200, Prize.SIZE_BIG), new(2, 150, Prize.SIZE_BIG), new(3, 100, Prize.SIZE_BIG), new(4, 50, Prize.SIZE_BIG),
        new(15, 20, Prize.SIZE_MED),
    ];

    /// <summary>
    /// Whole-team sums, which the panel divides into 50 shares: 10000 coins become 200 for the
    /// player.
    /// </summary>
    static readonly RankPrize[] team_prizes =
    [
        new(1, 10000, Prize.SIZE_BIG), new(2, 6000, Prize.SIZE_BIG), new(3, 3000, Prize.SIZE_BIG),
        new(15, 2000, Prize.SIZE_MED), new(25, 1000, Prize.SIZE_MED),
    ];

    /// <summary>
    /// Gives 0 or 1 for the two booster leagues. Other ids fall outside that range, so read it only
    /// in their switch arms.
    /// </summary>
    int RaceBooster => id - T_BOOSTER_1_LEAGUE;

    string RaceBoosterName => LevelMapGameBase.Get().PreGameBoostName[RaceBooster];

    public string GetTitleString() => id switch
    {
        T_STAR_LEAGUE => "Star League",
        T_BOOSTER_1_LEAGUE or T_BOOSTER_2_LEAGUE => $"{RaceBoosterName} Race",
        T_ITEM_LEAGUE => "Pearls Tournament",
        T_TEAM_CHEST => "Team Gifts",
        T_TEAM_LEAGUE => "Teams League",
        _ => "Error",
    };

    public string GetInfoString() => id switch
    {
        T_STAR_LEAGUE => "win levels and get as many stars as you can",
        T_BOOSTER_1_LEAGUE or T_BOOSTER_2_LEAGUE => $"win levels using as many {RaceBoosterName} boosters to win",
        T_ITEM_LEAGUE => "win levels and collect up to pearls",
        T_TEAM_CHEST => "win levels with your team members to get more gifts",
        T_TEAM_LEAGUE => "win levels with your team members to win the event",
        _ => "Error",
    };

    public Sprite GetScoreIcon() => id switch
    {
        T_STAR_LEAGUE => GlobalData.Get().star_sprite,
        T_BOOSTER_1_LEAGUE or T_BOOSTER_2_LEAGUE => LevelMapGameBase.Get().PreGameBoostSprite[RaceBooster],
        T_ITEM_LEAGUE => GlobalData.Get().league_collect_item_sprite,
        _ => GlobalData.Get().level_flag_icon,
    };

    /// <summary>The coins for a rank counted from 1, or null. In the teams league they are the whole team's.</summary>
    public Prize? GetPrize(int rank)
    {
        // This league pays through the gifts of TeamGifts, not by rank.
        if (id == T_TEAM_CHEST) return null;
        // The panel passes -1 for a player without a row; as rank 5 that earns 20 coins, or a
        // share of 2000 in the teams league.
        if (rank <= 0) rank = RANK_WITHOUT_ROW;

        bool for_team = id == T_TEAM_LEAGUE;
        var sprite = for_team ? GlobalData.Get().coins_bundle_sprite : null;
        var row = Array.Find(for_team ? team_prizes : player_prizes, row => rank <= row.LastRank);
        return row == null ? null : Prize.GetPrize(row.Size, Prize.ID_COIN, PRIZE_SOURCE, row.Coins, sprite);
    }

    sealed record RankPrize(int LastRank, int Coins, int Size);
}
