/*
 * Gives a drawn start prize by two routes that meet in GiveReward: coin_button pays 50 coins,
 * while ad_button opens a confirmation whose yes starts a video. InitStartGift has to run first,
 * since it finds the nodes and binds the buttons.
 */
namespace Gleam.Game;

// A start prize for coins or for a video. Its view is kept hidden, so players are not offered it at present.
public sealed partial class LevelObjectivesPanel
{
    public const int START_GIFT_PRICE = 50;

    Node reward_video = null!;
    Node reward_video_confirm = null!;

    void InitStartGift()
    {
        reward_video = Node.Require("video_parent");
        reward_video_confirm = Node.Require("reward_video_confirm");
        Node.OnClick("coin_button", OnClickRewardBuy);
        Node.OnClick("ad_button", () => reward_video_confirm.SetActive(true));
        Node.OnClick("yes_button", OnClickRewardShowAd);
        Node.OnClick("no_button", () => reward_video_confirm.SetActive(false));
    }

    void OnClickRewardBuy()
    {
        Audio.Play("click");
        // Without enough coins the player is sent to top up and nothing is given.
        if (!Purse.Covers(START_GIFT_PRICE))
        {
            Purse.TopUp(this);
            return;
        }

        Purse.Pay(START_GIFT_PRICE);
        GiveReward();
    }

    void OnClickRewardShowAd()
    {
        // The prize depends on the video's callback, whereas the confirmation closes at once.
        SDKManager.Get().ShowRewardVideo(GiveReward);
        SDKManager.Get().LogEvent("rv_level_objective_panel");
        reward_video_confirm.SetActive(false);
    }

    void GiveReward()
    {
        GiftAnimObj.Get().ShowOver(MapGift.GIFT_LOOK, reward_video.Require("icon"));
        // The panel's on_finish_logic is handed on as the callback of the gift's presentation.
        GiftCollectPanel.instance.Present(
            [StartPrize.Draw("start_gift")], () => OneShot.Fire(ref on_finish_logic), use_reward_video: false);
    }
}
