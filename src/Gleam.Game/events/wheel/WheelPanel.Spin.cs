namespace Gleam.Game;

// One spin, from the press to its prize and the progress gift after it.
public sealed partial class WheelPanel
{
    const string PRIZE_SOURCE = "wheel";
    const float SECTOR_DEGREES = 360f / WheelEvent.SECTOR_COUNT;
    const float SPIN_DEGREES_PER_SECOND = 720;
    const int FEWEST_TURNS = 13;
    const float FLIGHT_BEND = 0.8f;
    const float GIFT_DELAY = 0.2f;

    /// <summary>From the press until the prize has been handed over.</summary>
    bool is_spinnig;

    /// <summary>The outcome of the turning wheel. The spin is paid for, so it is owed even if the wheel never stops.</summary>
    PendingGrant? outcome;

    protected override void OnDisable()
    {
        outcome?.Run();
        is_spinnig = false;
    }

    /// <summary>The share of its whole turn that the wheel has made: it winds back a little, races, and creeps to its stop.</summary>
    static float Turned(float t) => t + 0.33f * MathF.Sin(MathF.PI * t) - 0.35f * MathF.Sin(MathF.PI * (1 - (1 - t) * (1 - t)));

    void OnClickSpin()
    {
        if (is_spinnig) return;
        Audio.Play("click");
        WheelEvent.UseFreeSpin();
        Spin();
    }

    void OnClickVideo()
    {
        if (is_spinnig || !HaveAd) return;
        Audio.Play("click");
        SDKManager.Get().ShowRewardVideo(() =>
        {
            WheelEvent.UseVideoSpin();
            Spin();
        });
        SDKManager.Get().LogEvent("rv_wheel");
    }

    void Spin()
    {
        is_spinnig = true;
        SyncButtons();
        CountSpin();

        int sector = WheelEvent.DrawSector();
        var prize = sector == WheelEvent.COUPON_SECTOR ? null : WheelEvent.GetPrizes()[sector].Build(PRIZE_SOURCE);
        outcome = prize == null ? PendingGrants.Add(WheelEvent.WinCoupon, PendingGrants.WHEEL_COUPON) : prize.Keep();

        float start = Mathf.Repeat(wheel.LocalRotation, 360);
        float turn = 360 - start + Rng.Decor.Next(FEWEST_TURNS, FEWEST_TURNS + 2) * 360 + sector * SECTOR_DEGREES;
        Node.Tween(turn / SPIN_DEGREES_PER_SECOND, t => wheel.LocalRotation = start + turn * Turned(t), done: () =>
        {
            if (prize == null) WinCoupon(outcome);
            else WinPrize(prize);
        });
    }

    void CountSpin()
    {
        if (Window.GetBarProgressCount() >= GiftLadder.TOP) return;
        Window.AddBarProgressCount(1);
        PrizeFlight.FlyIcon(Node.Require<Image>("wheel_fly"), Node.Require("wheel_icon"), FLIGHT_BEND, SyncBar);
    }

    void WinPrize(Prize prize)
    {
        // From here on the gift popup keeps the prize safe.
        outcome = null;
        ShowPlainGift(wheel.Position);
        OpenGiftOnTop([prize], FinishSpin);
    }

    void WinCoupon(PendingGrant owed)
    {
        var coupon = wheel.Children[WheelEvent.COUPON_SECTOR].Get<Image>();
        PrizeFlight.FlyIcon(coupon, Node.Require("coupon_icon"), FLIGHT_BEND, () =>
        {
            owed.Run();
            Audio.Play("prize_add");
            FinishSpin();
        });
    }

    void FinishSpin()
    {
        is_spinnig = false;
        Sync();
        TryClaimGift();
    }

    void TryClaimGift() => Node.After(GIFT_DELAY, () =>
    {
        // A gift that has to wait is paid after the next spin, or at the next visit.
        if (is_spinnig || !IsCurrent || OfferPurchase.IsBusy || Window.ClaimGift() is not (> 0 and var gift)) return;
        gift_bar.LiftGift(gift);
        OpenGiftOnTop([GiftLadder.DrawPrize("wheel_event")], Sync);
    });
}
