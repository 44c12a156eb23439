namespace Gleam.Game;

// The offer to buy the week's pass, which opens over the stages.
public sealed partial class VipEventPanel
{
    public static readonly Product PASS_PRODUCT = Product.Item(1);

    const int FIRST_OFFER_STAGE = 5;
    const int OFFER_GAP_SECONDS = 300;
    const float OFFER_DELAY = 0.55f;

    Node offer_panel = null!;
    int last_show_time;
    float? offer_wait;

    void InitOffer()
    {
        offer_panel = Node.Require("vip_offer");
        offer_panel.OnClick("buy_button", OnClickBuy);
        offer_panel.OnClick("exit_button", OnClickExitButton);
        Node.Require("body").OnClick("buy_button", OpenOffer);
    }

    void OpenOffer()
    {
        if (Pass.BoughtVip()) return;
        Audio.Play("click");
        offer_wait = null;
        offer_panel.SetActive(true);
    }

    /// <summary>A player who has come some way sees the offer unasked, but not at every visit.</summary>
    void SyncOffer(VipProgress progress)
    {
        bool is_due = progress.Stage >= FIRST_OFFER_STAGE && !Pass.BoughtVip() && CanShowIAPOffer();
        offer_wait = is_due ? OFFER_DELAY : null;
        offer_panel.SetActive(false);
    }

    /// <summary>A yes starts the gap until the next one.</summary>
    bool CanShowIAPOffer()
    {
        int now = TimeParser.GetTimeStamp();
        last_show_time = TimeParser.NotAfterNow(last_show_time);
        if (now - last_show_time <= OFFER_GAP_SECONDS) return false;

        last_show_time = now;
        return true;
    }

    void StepOffer()
    {
        offer_wait -= Time.Delta;
        if (offer_wait is not <= 0) return;
        offer_wait = null;
        offer_panel.SetActive(true);
    }

    void OnClickBuy()
    {
        if (OfferPurchase.IsBusy) return;
        StepAside();
        new OfferPurchase(PASS_PRODUCT, new Goods(), Receipt.None, "iap_vip_1")
        {
            RaisesShopTier = false,
            Reopen = TakeOverAgain,
            Granted = OnPassBought,
        }.Start();
    }

    void OnPassBought()
    {
        TakeOverAgain();

        // A week that ended during the purchase must not wipe the pass that was just paid for.
        Pass.TryReset();
        Pass.OnBoughtVip();
        Sync();
        LevelMapHud.instance?.vip_event_button.Sync();
    }
}
