namespace Gleam.Game;

/// <summary>What a purchase gives.</summary>
/// <param name="LivesMinutes">Minutes of unlimited lives.</param>
/// <param name="Boosters">Pieces of each of the six boosters.</param>
/// <param name="BoosterMinutes">Minutes of each of the three unlimited pre-game boosters.</param>
/// <param name="MovesMinutes">Minutes of extra moves at every level's start.</param>
/// <param name="Moves">Moves for the running level, which the promotion receipt hands over when it is claimed.</param>
public readonly record struct Goods(
    int Coins = 0, int LivesMinutes = 0, int Boosters = 0, int BoosterMinutes = 0, int MovesMinutes = 0, int Moves = 0)
{
    const int BOOSTER_KINDS = 3;

    /// <summary>Credits the goods as bought. Every purchase also ends the interstitial adverts.</summary>
    public void Grant()
    {
        if (Coins > 0) PlayerData.AddCoins(Coins, iap: true);
        if (Boosters > 0) GrantBoosters();
        if (LivesMinutes > 0) LivesManager.AddUnlimitedLives(LivesMinutes);
        if (BoosterMinutes > 0) GrantTimedBoosters();
        if (MovesMinutes > 0) TimedBoosters.AddTime(TimedBoosters.T_MOVES, MovesMinutes);
        PlayerData.SetNoAds(true);
    }

    void GrantBoosters()
    {
        for (int i = 0; i < BOOSTER_KINDS; i++)
        {
            PlayerData.AddPreGameBoosterCount(i, Boosters, bought: true);
            PlayerData.AddBottomBoosterCount(i, Boosters, bought: true);
        }
    }

    void GrantTimedBoosters()
    {
        for (int id = TimedBoosters.T_BOOST_1; id <= TimedBoosters.T_BOOST_3; id++) TimedBoosters.AddTime(id, BoosterMinutes);
    }
}
