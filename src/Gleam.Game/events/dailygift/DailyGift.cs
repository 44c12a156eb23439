namespace Gleam.Game;

/// <summary>A strip of five gifts, one for each UTC day. Missing a whole day, or finishing the strip, starts it over.</summary>
public static class DailyGift
{
    public const int DAYS = 5;

    const string PRIZE_SOURCE = "daily_gift";

    static readonly StoredInt claim_stamp = new(Keys.Get().daily_gift_claim_day);

    static int Today => TimeParser.GetTimeStamp() / TimeParser.DAY;

    static int ClaimDay => claim_stamp.Value / TimeParser.DAY;

    /// <summary>The daily gift is switched off.</summary>
    public static bool LevelReached() => false;

    public static bool CanClaim() => ClaimDay != Today;

    public static void Sync()
    {
        bool missed_a_day = ClaimDay < Today - 1;
        if (missed_a_day || (GetNextDay() == DAYS && CanClaim())) ResetData();
    }

    /// <summary>The index of the first unclaimed day; <see cref="DAYS"/> once all are claimed.</summary>
    public static int GetNextDay()
    {
        int day = 0;
        while (day < DAYS && GetClaimedPrize(day) != null) day++;
        return day;
    }

    /// <summary>What a day paid, from its record: the kind as one digit, then the amount.</summary>
    public static PrizeRecipe? GetClaimedPrize(int day)
    {
        string record = ManagedPrefs.GetString(RecordKey(day), "");
        if (record is not [>= '1' and <= '9', ..]) return null;
        return new PrizeRecipe(record[0] - '0', int.TryParse(record.AsSpan(1), out int amount) ? amount : 0);
    }

    /// <summary>Draws and records a day's prizes; they are the caller's to hand over.</summary>
    public static List<Prize> Claim(int day)
    {
        var prizes = DrawPrizes(day);
        claim_stamp.Value = TimeParser.GetTimeStamp();
        ManagedPrefs.SetString(RecordKey(day), $"{prizes[0].prize_id}{prizes[0].prize_id_meta}");
        return prizes;
    }

    static List<Prize> DrawPrizes(int day)
    {
        if (day < DAYS - 1) return [Prize.GetRandomSmallPrize(PRIZE_SOURCE, [Prize.ID_COIN, Prize.ID_LIVES])];

        // The random prizes are only ever coins or lives, so the booster's kind is drawn here.
        int booster_kind = Rng.Game.Pick([Prize.ID_BOTTOM_BOOSTERS, Prize.ID_PREGAME_BOOSTERS]);
        return [Prize.GetBigPrize(Prize.ID_COIN, PRIZE_SOURCE), Prize.GetBigPrize(booster_kind, PRIZE_SOURCE)];
    }

    static void ResetData()
    {
        // Read as a time, a day number lies in 1970: long enough ago for a claim to be possible at once.
        claim_stamp.Value = Today;
        for (int day = 0; day < DAYS; day++) ManagedPrefs.SetString(RecordKey(day), "");
    }

    static string RecordKey(int day) => $"{Keys.Get().daily_gift_prize_day}{day}";
}
