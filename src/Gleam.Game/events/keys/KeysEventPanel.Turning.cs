namespace Gleam.Game;

// Turning a card, and what a key leads to.
public sealed partial class KeysEventPanel
{
    const float FLIP_SECONDS = 0.3f;
    const float FLIGHT_BEND = 0.5f;

    bool card_animating;

    /// <summary>While an advert plays or a key flies, the cards are not covered for want of the next advert.</summary>
    bool disable_ad_block_update;

    void OnClickCard(int index)
    {
        if (card_animating || !AdReady() || KeyEvent.IsTurned(index)) return;
        Audio.Play("click");

        bool costs_advert = KeyEvent.GetCardState(index) == KeyCard.HiddenKey && KeyEvent.GetBarProgressCount() > 0;
        card_animating = true;
        if (costs_advert) SDKManager.Get().ShowInterstital(() => FlipCard(index), force: true);
        else FlipCard(index);
    }

    void FlipCard(int index)
    {
        KeyEvent.TurnCard(index);
        bool face_shown = false;
        Node.Tween(FLIP_SECONDS, n =>
        {
            if (n >= 0.5f && !face_shown) SyncCards();
            face_shown = n >= 0.5f;
            cards[index].Scaled(1 - MathF.Sin(MathF.PI * n), 1);
        }, done: () => FinishFlip(index));
    }

    void FinishFlip(int index)
    {
        card_animating = false;
        if (KeyEvent.GetCardState(index) != KeyCard.TurnedKey) return;

        disable_ad_block_update = true;
        PrizeFlight.FlyIcon(cards[index].Require<Image>("icon_k"), Node.Require("key_spot"), FLIGHT_BEND, () =>
        {
            disable_ad_block_update = false;
            Audio.Play("lives_add");
            SyncProgress();
            TryClaimGift();
        });
    }

    void TryClaimGift()
    {
        // A gift that is earned while the panel is being left waits for the next visit.
        if (!IsCurrent) return;
        if (Window.ClaimGift() is > 0 and var gift)
        {
            gift_bar.LiftGift(gift);
            OpenGiftOnTop([KeyEvent.DrawGiftPrize()], RenewBoard);
        }
        else
        {
            RenewBoard();
        }
    }

    void RenewBoard()
    {
        if (KeyEvent.HasHiddenKey()) return;
        if (!KeyEvent.IsFinished()) KeyEvent.ResetCards();
        Sync();
    }
}
