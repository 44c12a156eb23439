namespace Gleam.Game;

// The rewarded video that raises the first prize of coins or unlimited lives.
public sealed partial class GiftCollectPanel
{
    public const int BONUS_COINS = 10;
    public const int BONUS_MINUTES = 5;

    const int PROMPT_ID = 1;
    const int GIFT_ORDER_BEHIND_PROMPT = DrawOrders.POPUPS - 20;

    Node double_button = null!;
    Node no_thanks_button = null!;
    Prize? bonus_prize;

    /// <summary>The video comes after the question, as opposed to at once for a player who has answered it before.</summary>
    bool video_was_asked;

    static bool IsPromptShown => RewardVideoConfirmPanel.instance.is_showing;

    static bool IsVideoReady => SDKManager.Get().HasRewardVideo(false);

    public void OnClickDouble()
    {
        if (bonus_prize is null) return;

        video_was_asked = false;
        video_was_asked = RewardVideoConfirmPanel.instance.TryShowWithAction(PromptText(bonus_prize), PROMPT_ID, WatchVideo,
            BringGiftToFront);
        if (IsPromptShown) gift?.obj.Node.SetRendsOrder(GIFT_ORDER_BEHIND_PROMPT);
    }

    static string PromptText(Prize prize) => prize.prize_id == Prize.ID_COIN
        ? "Watch a video AD and get Free Extra Coins?"
        : "Watch a video AD and get Free Extra Unlimited Lives?";

    void OfferVideo()
    {
        bonus_prize = gift!.use_reward_video && IsVideoReady
            ? Array.Find(gift.prizes, prize => prize.prize_id is Prize.ID_COIN or Prize.ID_LIVES)
            : null;
        if (bonus_prize is null) return;

        ShowButtons(claim: false, offer: true);
        double_button.Require("coin_image").SetActive(bonus_prize.prize_id == Prize.ID_COIN);
        double_button.Require("live_image").SetActive(bonus_prize.prize_id == Prize.ID_LIVES);
        click_time = TAP_WAIT_WITH_OFFER;
    }

    void WatchVideo()
    {
        // The prompt has gone by now, whether the video will pay or not.
        BringGiftToFront();

        // The automatic claim may have fallen due while the question was read. The advert holds the game's time, so a wait that
        // starts anew here lasts until the advert has ended, and the claim takes the bonus with it. With no question, the wait
        // goes on as it was.
        if (SDKManager.Get().ShowRewardVideo(PayBonus) && video_was_asked) click_time = TAP_WAIT_WITH_OFFER;
        SDKManager.Get().LogEvent("rv_gift_popup_double");
    }

    void PayBonus()
    {
        if (bonus_prize is not { } prize || phase != Phase.Opened) return;
        bonus_prize = null;
        prize.Raise(prize.prize_id == Prize.ID_COIN ? BONUS_COINS : BONUS_MINUTES);

        // The player has paid for the raise with the video: from here on the raised gift is theirs, and the store holds its claim
        // with the prizes, so that a kill pays it at the next start instead of offering the gift anew.
        gift!.TakeClaim();

        FillSlots();
        slots.ElementAtOrDefault(Array.IndexOf(gift!.prizes, prize))?.Burst();
        ShowButtons(claim: true, offer: false);
        click_time = TAP_WAIT;
    }

    void BringGiftToFront() => gift?.obj.Node.SetRendsOrder(GIFT_ORDER);
}
