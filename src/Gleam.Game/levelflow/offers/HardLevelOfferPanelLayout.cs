namespace Gleam.Game;

/// <summary>The look of the offer before a hard level.</summary>
static class HardLevelOfferPanelLayout
{
    public static Node Build() => Popup.Root("hard_level_offer_panel",
        OfferFrame.Veil(),
        OfferFrame.Create(new PopupLook(), "Hard Level Deal", "levelflow/banner_hard", "A tough one lies ahead.\nGo in well prepared!",
            OfferFrame.Item("coins", "common/coins", "coin_text").At(-190, 24),
            EventWidgets.Struck("low_coin_text", 40, 150).At(-190, -112),
            OfferFrame.Plus(),
            OfferFrame.Item("lives", "common/heart_unlimited", "lives_text").At(190, 24),
            Widgets.Text("lives_caption", "unlimited lives", TextStyles.Brown(36), 320).At(190, -112)).With(HardLook.Emblem()))
        .With(new HardLevelOfferPanel());
}
