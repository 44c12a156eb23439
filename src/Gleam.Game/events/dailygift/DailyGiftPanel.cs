/*
 * Draws each day's card from its saved record and turns either button into a claim. Show brings
 * the strip up to date before it draws; OnClickClaim then opens the gift of the next day, or
 * closes the panel when there is none to claim. after_claim_action is left to the callback handed
 * to the gift panel, or fired right after closing.
 */
namespace Gleam.Game;

/// <summary>Shows the five days of the <see cref="DailyGift"/>. Leaving it claims the day's gift.</summary>
public sealed class DailyGiftPanel : PanelBase
{
    /// <summary>The look of each day's gift.</summary>
    public static readonly IReadOnlyList<int> GIFT_LOOKS = [12, 11, 10, 13, 4];

    static readonly Color claimed_color = Color.Rgb(0x00e9f5);
    static readonly Color next_color = Color.Rgb(0xff47f7);
    static readonly Color later_color = Color.Rgb(0xffc8ff);

    /// <summary>Run once: after the gift, or when the panel closes without one.</summary>
    public Action? after_claim_action;

    Node[] items = [];

    public static DailyGiftPanel instance => Singleton<DailyGiftPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<DailyGiftPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        items = [.. Enumerable.Range(1, DailyGift.DAYS).Select(number => Node.Require($"item{number}"))];
        Node.OnClick("claim_button", OnClickClaim);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        base.Show();
        // Must precede the reads below, since it may empty the strip: after a missed day
        // GetNextDay goes back to 0.
        DailyGift.Sync();
        bool can_claim = DailyGift.CanClaim();
        for (int day = 0; day < items.Length; day++) SyncDay(day, can_claim);
        Node.SetText("description_text", can_claim ? "Claim daily bonus gift each day" : "Come back tomorrow for more gifts!");
        Node.SetText("claim_text", can_claim ? "Claim" : "Close");
    }

    public override void OnClickExitButton() => OnClickClaim();

    void OnClickClaim()
    {
        int day = DailyGift.GetNextDay();
        // The second test matters when midnight passes over an open panel with all five days
        // claimed: a claim is possible again, but day is 5 and has no gift until the next Show
        // resets the strip.
        if (DailyGift.CanClaim() && day < DailyGift.DAYS)
        {
            OpenGift(day);
            return;
        }
        base.OnClickExitButton();
        OneShot.Fire(ref after_claim_action);
    }

    void OpenGift(int day)
    {
        var picture = items[day].Require("gift");
        GiftAnimObj.Get().ShowOver(GIFT_LOOKS[day], picture);
        picture.SetActive(false);

        // Claim runs while the arguments are built, so the prize is drawn and saved before the
        // gift panel is put up. The lambda reads after_claim_action only when it is called.
        GiftCollectPanel.instance.SetGift(GiftAnimObj.Get(), DailyGift.Claim(day), () => OneShot.Fire(ref after_claim_action),
            FlyToPosition.CommonFlyToPrizeAction(), LevelMapHud.instance?.daily_gift_button, use_reward_video: true);
        Pop(canvas_id);
        AddAndPop(GiftCollectPanel.instance);
    }

    void SyncDay(int day, bool can_claim)
    {
        var item = items[day];
        // Null for a day without a record. A record of 125 means kind 1 and amount 25.
        var prize = DailyGift.GetClaimedPrize(day)?.Build("daily_gift");
        bool is_next = day == DailyGift.GetNextDay();
        item.SetText("text_day", !is_next ? $"Day {day + 1}" : can_claim ? "Today" : "Tomorrow");
        item.Require("bg").Tinted(prize != null ? claimed_color : is_next ? next_color : later_color);
        item.Require("gift").SetActive(prize == null);
        item.Require("icon").SetActive(prize != null);
        item.Require<Image>("icon").Sprite = prize?.prize_sprite;
        item.SetText("icon_text", Prize.GetPrizeCountTextString(prize));
    }
}
