namespace Gleam.Game;

/// <summary>The wheel's bundle: a multiple of all the coins and lives on the wheel, so that coupons raise it too.</summary>
public static class WheelBundle
{
    const int LEAST_MINUTES_WITH_COUPON = 120;

    /// <summary>By coupons held. The wheel's own rise is steep, so the bundle gives a part of it back.</summary>
    static readonly int[] coin_percent = [100, 94, 90, 85];

    public static Goods GetGoods()
    {
        var prizes = WheelEvent.GetPrizes();
        int wheel_coins = prizes.Where(prize => prize.Kind == Prize.ID_COIN).Sum(prize => prize.Amount);
        int wheel_minutes = prizes.Where(prize => prize.Kind == Prize.ID_LIVES).Sum(prize => prize.Amount);

        int tier = WheelEvent.window.BundleTier;
        var (coins, minutes) = tier switch
        {
            1 => (wheel_coins * 8 - 20, UpToHours(wheel_minutes * 2)),
            2 => (wheel_coins * 16 - 40, UpToHours(wheel_minutes * 4)),
            _ => (wheel_coins * 32 - 80, wheel_minutes * 8 + 160),
        };

        int coupons = Math.Clamp(WheelEvent.GetCouponCount(), 0, WheelEvent.MAX_COUPONS);
        if (coupons > 0) minutes = Math.Max(minutes, LEAST_MINUTES_WITH_COUPON);
        return new Goods(coins * coin_percent[coupons] / 100, minutes, IAPPanel.bundle_boosters[tier]);
    }

    static int UpToHours(int minutes) => (minutes + 59) / 60 * 60;
}
