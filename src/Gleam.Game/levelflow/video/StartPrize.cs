namespace Gleam.Game;

/// <summary>A booster or extra moves for the level that is starting.</summary>
static class StartPrize
{
    /// <summary>A player's first prizes are the best there is.</summary>
    const int SURE_PRIZES = 2;

    static readonly StoredInt sure_prizes_given = new("start_gift_once");

    public static Prize Draw(string source)
    {
        var prize = Prize.GetRandomStartPrize(source);
        if (sure_prizes_given.Value < SURE_PRIZES)
        {
            sure_prizes_given.Value++;
            prize = Prize.GetBigPrize(Prize.ID_IN_GAME_START_MOVES, source);
        }

        var game = LevelMapGameBase.Get();
        prize.give_prize_action = prize.prize_id == Prize.ID_IN_GAME_START_BOOST
            ? () => game.GiveStartGameBoostPrize(prize.prize_size)
            : () => game.GiveStartGameMovesPrize(prize.prize_size);
        return prize;
    }
}
