namespace Gleam.Game;

/// <summary>One reward: what it is, how it is shown, and the action that grants it.</summary>
public sealed partial class Prize
{
    public const int ID_COIN = 1;

    /// <summary>Minutes of unlimited lives.</summary>
    public const int ID_LIVES = 2;

    public const int ID_BOTTOM_BOOSTERS = 3;
    public const int ID_PREGAME_BOOSTERS = 4;
    public const int ID_IN_GAME_START_BOOST = 5;
    public const int ID_IN_GAME_START_MOVES = 6;
    public const int ID_PREGAME_BOOSTERS_UNLIMITED = 7;

    public const int SIZE_SMALL = 1;
    public const int SIZE_MED = 2;
    public const int SIZE_BIG = 3;

    /// <summary>In place of an amount or a booster index: let the size decide.</summary>
    public const int BY_SIZE = -1;

    /// <summary>Where the prize came from.</summary>
    public string meta = "";

    public string prize_name = "";
    public Sprite? prize_sprite;
    public Action? give_prize_action;

    /// <summary>The kind.</summary>
    public int prize_id;

    /// <summary>The amount or the booster's index. It is read when the prize is given, so it can still be raised.</summary>
    public int prize_id_meta;

    /// <summary>For a timed booster, its minutes.</summary>
    public int prize_size;

    /// <summary>The action that the prize was made with; one that a caller put in its place cannot be recorded.</summary>
    Action? usual_action;

    /// <summary>The grant that keeps the prize safe from a kill, once it is owed.</summary>
    PendingGrant? kept;

    public static Prize GetPrize(int size, int id, string meta, int prize_id_meta = BY_SIZE, Sprite? override_sprite = null)
    {
        var prize = new Prize { meta = meta, prize_id = id, prize_size = size };
        prize.prize_id_meta = ChooseAmountOrIndex(id, size, prize_id_meta);
        prize.prize_name = prize.Describe();
        prize.prize_sprite = override_sprite ?? GetSpriteById(id, prize.prize_id_meta);
        prize.give_prize_action = prize.usual_action = prize.UsualGiveAction();
        return prize;
    }

    public static Prize GetSmallPrize(int id, string meta) => GetPrize(SIZE_SMALL, id, meta);

    public static Prize GetMediumPrize(int id, string meta) => GetPrize(SIZE_MED, id, meta);

    public static Prize GetBigPrize(int id, string meta) => GetPrize(SIZE_BIG, id, meta);

    public static Sprite? GetSpriteById(int prize_id, int prize_id_meta) => prize_id switch
    {
        ID_COIN => GlobalData.Get().coin_sprite,
        ID_LIVES => GlobalData.Get().unlimited_lives_sprite,
        ID_BOTTOM_BOOSTERS => LevelMapGameBase.Get().BottomBoostSprite[prize_id_meta],
        ID_PREGAME_BOOSTERS or ID_IN_GAME_START_BOOST or ID_PREGAME_BOOSTERS_UNLIMITED =>
            LevelMapGameBase.Get().PreGameBoostSprite[prize_id_meta],
        ID_IN_GAME_START_MOVES => GlobalData.Get().add_3_moves_sprite,
        _ => null,
    };

    public static string GetPrizeCountTextString(Prize? prize) => prize?.prize_id switch
    {
        null => "",
        ID_LIVES => $"{prize.prize_id_meta}m",
        ID_COIN => $"{prize.prize_id_meta}",
        _ => "1",
    };

    /// <summary>Grants the prize, unless it has been granted or sent on its way before.</summary>
    public void Give() => OneShot.Fire(ref give_prize_action);

    /// <summary>Takes the granting over from the prize, for an animation to run when it lands.</summary>
    public PendingGrant Reserve()
    {
        if (kept is not null)
        {
            give_prize_action = null;
            return kept;
        }
        var give = give_prize_action;
        give_prize_action = null;
        return PendingGrants.Add(() => give?.Invoke(), RecordOf(give));
    }

    /// <summary>
    /// From here on the prize is owed even if the game is killed: <see cref="Give"/>, its flight or the next start grants it, once.
    /// </summary>
    public PendingGrant Keep()
    {
        if (kept is not null) return kept;
        var give = give_prize_action;
        kept = PendingGrants.Add(() => give?.Invoke(), RecordOf(give));
        if (give is null) kept.Cancel();
        else give_prize_action = kept.Run;
        return kept;
    }

    /// <summary>Adds to a prize of coins or minutes.</summary>
    public void Raise(int amount)
    {
        prize_id_meta += amount;
        prize_name = Describe();
        if (kept?.Record is not null) kept.Rewrite(RecordOf(usual_action));
    }

    /// <summary>Grants a prize of a kind that needs no level, as a recorded prize is granted at start.</summary>
    public static void Grant(int kind, int amount_or_index, int size)
    {
        switch (kind)
        {
            case ID_COIN:
                PlayerData.AddCoins(amount_or_index, iap: false);
                break;
            case ID_LIVES:
                LivesManager.AddUnlimitedLives(amount_or_index);
                break;
            case ID_BOTTOM_BOOSTERS:
                PlayerData.AddBottomBoosterCount(amount_or_index, 1, bought: false);
                break;
            case ID_PREGAME_BOOSTERS:
                PlayerData.AddPreGameBoosterCount(amount_or_index, 1, bought: false);
                break;
            case ID_PREGAME_BOOSTERS_UNLIMITED:
                TimedBoosters.AddTime(amount_or_index + 1, size);
                break;
            default:
                Log.Warning($"No grant outside a level for prize kind {kind}");
                break;
        }
    }

    /// <summary>Only the usual action of a kind that needs no level can be granted again from a record.</summary>
    string? RecordOf(Action? give) =>
        give is not null && give == usual_action && prize_id is not (ID_IN_GAME_START_BOOST or ID_IN_GAME_START_MOVES)
            ? PendingGrants.PrizeRecord(prize_id, prize_id_meta, prize_size)
            : null;

    static int ChooseAmountOrIndex(int id, int size, int given) => (id, given) switch
    {
        (ID_COIN, BY_SIZE) => 5 * size + 5,
        (ID_LIVES, BY_SIZE) => 15 * size,
        (ID_BOTTOM_BOOSTERS or ID_PREGAME_BOOSTERS, BY_SIZE) => Rng.Game.Range(0, size),
        (ID_IN_GAME_START_BOOST, _) => size - 1,
        _ => given,
    };

    static string DescribeMinutes(int minutes) => minutes switch
    {
        < 60 => $"{minutes} Min",
        < 120 => "1 Hour",
        _ => $"{minutes / 60} Hours",
    };

    string Describe() => prize_id switch
    {
        ID_COIN => $"{prize_id_meta} Coins",
        ID_LIVES => $"{prize_id_meta}M Unlimited Lives",
        ID_BOTTOM_BOOSTERS => LevelMapGameBase.Get().BottomBoostName[prize_id_meta],
        ID_PREGAME_BOOSTERS or ID_IN_GAME_START_BOOST => LevelMapGameBase.Get().PreGameBoostName[prize_id_meta],
        ID_IN_GAME_START_MOVES => $"+{prize_size + 2} moves",
        ID_PREGAME_BOOSTERS_UNLIMITED => DescribeMinutes(prize_size),
        _ => "",
    };

    Action? UsualGiveAction() => prize_id switch
    {
        ID_COIN or ID_LIVES or ID_BOTTOM_BOOSTERS or ID_PREGAME_BOOSTERS or ID_PREGAME_BOOSTERS_UNLIMITED =>
            () => Grant(prize_id, prize_id_meta, prize_size),

        // Only a running level can grant these, so whoever offers one replaces its action.
        ID_IN_GAME_START_BOOST or ID_IN_GAME_START_MOVES => () => Log.Error("prize action not overriden"),
        _ => null,
    };
}
