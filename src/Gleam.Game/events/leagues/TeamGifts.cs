/*
 * Defines the gifts by the summed scores that unlock them, for the stage's bar and the reward
 * well.
 */
namespace Gleam.Game;

/// <summary>The three gifts that a team's members fill together in a day.</summary>
public static class TeamGifts
{
    /// <summary>
    /// Keep thresholds ascending, as Goal reads the last one; Number is part of node names such as
    /// gift1.
    /// </summary>
    public static readonly IReadOnlyList<Gift> all =
    [
        new(1, Threshold: 150, Look: 12, Prize.SIZE_SMALL),
        new(2, Threshold: 400, Look: 11, Prize.SIZE_MED),
        new(3, Threshold: 1000, Look: 1, Prize.SIZE_BIG),
    ];

    public static int Goal => all[^1].Threshold;

    public static int Total(IEnumerable<LeaguePlayerData> members) => members.Sum(member => member.count);

    public sealed record Gift(int Number, int Threshold, int Look, int PrizeSize)
    {
        public Prize DrawPrize() => Prize.GetPrize(PrizeSize, Prize.GetRandomID(null), $"team_chest_event_{Number}");
    }
}
