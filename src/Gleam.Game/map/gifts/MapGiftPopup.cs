namespace Gleam.Game;

/// <summary>Opens the gift popup the way that every gift of the map does: with the common prize flight, and a video to double it.</summary>
public static class MapGiftPopup
{
    /// <summary>The shared gift object must already stand where the gift comes from.</summary>
    /// <param name="store_claim">Records that the gift was taken: when the popup is done, or else when the game closes.</param>
    public static void Open(List<Prize> prizes, Action? store_claim, Action? on_finish)
    {
        var popup = GiftCollectPanel.instance;
        popup.SetGift(GiftAnimObj.Get(), prizes, on_finish, FlyToPosition.CommonFlyToPrizeAction(), null, true, store_claim);
        popup.Open();
    }

    public static void WhenClosed(Action action) => GiftCollectPanel.instance.on_hide_action = action;
}
