namespace Gleam.Game;

/// <summary>
/// The prize wheel, in back-to-back windows of a day. A free spin comes every four hours, across windows;
/// coupons won within a window raise its prizes.
/// </summary>
public static class WheelEvent
{
    public const int SECTOR_COUNT = 8;
    public const int COUPON_SECTOR = 7;
    public const int MAX_COUPONS = 3;

    const int UNLOCK_LEVEL = 6;
    const int FREE_SPIN_SECONDS = 4 * TimeParser.HOUR;
    const int VIDEO_GAP_SECONDS = 450;
    const int PERCENT_PER_PRIZE = 10;
    const int BIG_LIVES_SECTOR = 5;

    public static readonly SideGameWindow window = new("wheelev", TimeParser.DAY);

    /// <summary>A new player's first two draws show the wheel at its best.</summary>
    static readonly int[] opening_draws = [COUPON_SECTOR, BIG_LIVES_SECTOR];

    static readonly StoredInt coupons = new("wheelevcoup");
    static readonly StoredInt free_spin_stamp = new("wheelevsstmp");
    static readonly StoredInt video_spin_stamp = new("lastwheelad");
    static readonly StoredInt lifetime_draws = new("wheeleventspins");

    /// <summary>The coupon sector also gives a spin, which leaves the free spin's timer alone. It waits in the store until used.</summary>
    static readonly StoredInt extra_spin = new("wheelevxs");

    public static bool IsActive()
    {
        if (PlayerData.GetMaxLevelCompleted() < UNLOCK_LEVEL) return false;
        Sync();
        return true;
    }

    /// <summary>Begins the next window once this one is over.</summary>
    public static void Sync()
    {
        if (!window.IsOver) return;
        window.Restart();
        coupons.Value = 0;
    }

    public static int GetSpinSecondsLeft() => free_spin_stamp.Stamp() + FREE_SPIN_SECONDS - TimeParser.GetTimeStamp();

    public static bool HaveFreeSpin() => GetSpinSecondsLeft() <= 0 || extra_spin.Value != 0;

    public static void UseFreeSpin()
    {
        if (extra_spin.Value == 0) free_spin_stamp.Value = TimeParser.GetTimeStamp();
        extra_spin.Value = 0;
    }

    public static void GiveExtraSpin() => extra_spin.Value = 1;

    public static int GetVideoSpinSecondsLeft() => video_spin_stamp.Stamp() + VIDEO_GAP_SECONDS - TimeParser.GetTimeStamp();

    public static bool IsVideoSpinDue() => GetVideoSpinSecondsLeft() <= 0;

    public static void UseVideoSpin() => video_spin_stamp.Value = TimeParser.GetTimeStamp();

    public static int GetCouponCount() => coupons.Value;

    public static void AddCoupon() => coupons.Value = Math.Min(coupons.Value + 1, MAX_COUPONS);

    /// <summary>What the coupon's sector pays: the coupon, and a spin with it.</summary>
    public static void WinCoupon()
    {
        AddCoupon();
        GiveExtraSpin();
    }

    /// <summary>The prizes of all sectors but the coupon's.</summary>
    public static PrizeRecipe[] GetPrizes()
    {
        int bonus = GetCouponCount();
        return
        [
            PrizeRecipe.Coins(10 + 2 * bonus),
            PrizeRecipe.Lives(15 + 5 * bonus),
            PrizeRecipe.InGame(0),
            PrizeRecipe.Coins(15 + 3 * bonus),
            PrizeRecipe.Lives(15 + 5 * bonus),
            PrizeRecipe.Lives(30 + 10 * bonus),
            PrizeRecipe.Coins(5 + bonus),
        ];
    }

    /// <summary>Decides a spin: one in ten for each prize and three in ten for a coupon, while there is room for one.</summary>
    public static int DrawSector()
    {
        int sector;
        do
        {
            sector = Math.Min(Rng.Game.Next(100) / PERCENT_PER_PRIZE, COUPON_SECTOR);
            int draw = lifetime_draws.Value++;
            if (draw >= 0 && draw < opening_draws.Length) sector = opening_draws[draw];
        }
        while (sector == COUPON_SECTOR && GetCouponCount() >= MAX_COUPONS);

        bool pays_small_lives = sector is not (COUPON_SECTOR or BIG_LIVES_SECTOR) && GetPrizes()[sector].Kind == Prize.ID_LIVES;
        if (pays_small_lives) Prize.SetLastUnlimitedLivesPrizeDayID(Prize.GetTodayID());
        return sector;
    }
}
