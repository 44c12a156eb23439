namespace Gleam.Game;

/// <summary>A prize as a table lists it. A <see cref="Prize"/> is granted only once, so each use builds a new one.</summary>
public readonly record struct PrizeRecipe(int Kind, int Amount, int Size = Prize.SIZE_SMALL)
{
    public static PrizeRecipe Coins(int amount) => new(Prize.ID_COIN, amount);

    public static PrizeRecipe Lives(int minutes) => new(Prize.ID_LIVES, minutes);

    public static PrizeRecipe InGame(int booster) => new(Prize.ID_BOTTOM_BOOSTERS, booster);

    public static PrizeRecipe PreGame(int booster) => new(Prize.ID_PREGAME_BOOSTERS, booster);

    public static PrizeRecipe Timed(int booster, int minutes) => new(Prize.ID_PREGAME_BOOSTERS_UNLIMITED, booster, minutes);

    public Prize Build(string source) => Prize.GetPrize(Size, Kind, source, Amount, null);
}
