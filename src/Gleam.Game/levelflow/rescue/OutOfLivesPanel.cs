/*
 * Runs the popup that helps a player who is short of lives. Show picks one of four layouts through
 * Sync. Each way to a life then passes AcceptClick and, except for the special shop, ends in
 * FlyHeart, which gives the reward on landing and closes the panel if it is still current. Detours
 * to offers, coins or the shop end in HandBack or set hide_if_have_lives, which OnShowFinish
 * checks. All buttons but the exit share the clicked flag, and only Show clears it.
 */
namespace Gleam.Game;

/// <summary>Sells a refill or unlimited lives for coins, and shows one other way to a life if there is any.</summary>
public sealed partial class OutOfLivesPanel : PanelBase
{
    public const int fill_cost = 60;
    public const int unlimited_cost = 680;
    public const int UNLIMITED_HOURS = 6;

    static readonly StoredInt last_video_time = new("loolvs");

    /// <summary>Closing this panel brings the level start panel back.</summary>
    public bool show_level_start;

    /// <summary>Set for a detour that may bring lives: if it has, the panel closes as soon as it is back.</summary>
    public bool hide_if_have_lives;

    readonly HangingBanner banner = new(IAPEvent.LIVES_OFFER, IAPPromotionBanner.TYPE.LIVES);
    Node active_panel_back = null!;
    Label lives_text = null!;
    Label lives_time_duration_text = null!;
    /// <summary>
    /// The timestamp for which the countdown was last written; the zero set by Show makes the next
    /// Step write it.
    /// </summary>
    int shown_time;

    /// <summary>A reward is on its way, so the buttons are dead until the next show.</summary>
    bool clicked;

    public static OutOfLivesPanel instance => Singleton<OutOfLivesPanel>.Instance!;

    static bool HasLifeInInbox => LivesStoragePanel.GetLocalStorage().Count > 0;

    static bool CanBuyLivesForTokens =>
        EventsManager.Get().GetActiveEvent(LeagueEvent.T_SHOP) is not null && SpecialShopEvent.Get().CanBuyLives();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<OutOfLivesPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        lives_text = Node.Require<Label>("lives_text");
        lives_time_duration_text = Node.Require<Label>("duration_text");
        // Each layout has its own refill, unlimited and exit buttons under the same names, so
        // every copy has to be wired.
        foreach (var layout in Node.Require("layouts").Children)
        {
            layout.OnClick("refill_button", OnClickRefill);
            layout.OnClick("unlimited_button", OnClickUnlimited);
            layout.OnClick("exit_button", OnClickExitButton);
        }

        Node.OnClick("video_button", OnClickVideo);
        Node.OnClick("inbox_button", OnClickInbox);
        Node.OnClick("event_button", OnClickEvent);
    }

    public override void Show()
    {
        clicked = false;
        shown_time = 0;
        Sync();
        base.Show();
    }

    public override void OnShowFinish()
    {
        banner.TryShowPromotion(on_hide: () =>
        {
            if (Lives.CanPlay) HandBack();
        });
        if (hide_if_have_lives && Lives.CanPlay) Close();
    }

    public override void Hide()
    {
        hide_if_have_lives = false;
        base.Hide();
        banner.Hide();
    }

    public override void OnClickExitButton()
    {
        // The heart closes the panel when it lands, and must not find another popup in its place.
        if (BlackLoadingPanel.IsActive() || is_heart_flying) return;

        Audio.Play("click");
        Close();
    }

    public override void Step()
    {
        lives_text.SetNumber(LivesManager.GetLivesLeft());
        if (shown_time != TimeParser.GetTimeStamp()) lives_time_duration_text.Text = LivesManager.GetNextLivesTimeString();
        shown_time = TimeParser.GetTimeStamp();
        base.Step();
    }

    public override void LateStep() => banner.HangUnder(active_panel_back.WorldRect.Min.Y);

    public void Sync()
    {
        active_panel_back = Node.Require(ChooseLayout());
        foreach (var layout in Node.Require("layouts").Children) layout.SetActive(layout == active_panel_back);

        bool is_out = LivesManager.GetLivesLeft() == 0;
        active_panel_back.SetText("title", is_out ? "Out of Lives!" : "More Lives?");
        active_panel_back.Require("refill_button").Require("heart_image").SetActive(is_out);
    }

    /// <summary>
    /// The first match wins, so with a life in the inbox and a video ready, the inbox is shown.
    /// </summary>
    static string ChooseLayout()
    {
        if (CanBuyLivesForTokens) return "panel_back_e";
        if (HasLifeInInbox) return "panel_back_s";
        return SDKManager.Get().HasRewardVideo(false) ? "panel_back_v" : "panel_back";
    }

    static void GiveUnlimitedLives()
    {
        LivesManager.FillLives();
        LivesManager.AddUnlimitedLives(UNLIMITED_HOURS * 60);
    }

    void Close()
    {
        if (show_level_start) HandBack();
        else Pop(canvas_id);
    }

    void HandBack()
    {
        if (!show_level_start) return;

        // Cleared before the switch, so that a second call, such as one from the banner's on_hide,
        // does nothing.
        show_level_start = false;
        AddAndPop(LevelStartPanel.instance);
    }

    /// <summary>
    /// Only tests the flag; FlyHeart or OnClickEvent sets it once a reward or the detour is under
    /// way.
    /// </summary>
    bool AcceptClick()
    {
        if (!clicked) Audio.Play("click");
        return !clicked;
    }

    void OnClickRefill() => BuyForCoins("refill_button", fill_cost, LivesManager.FillLives);

    void OnClickUnlimited() => BuyForCoins("unlimited_button", unlimited_cost, GiveUnlimitedLives);

    void BuyForCoins(string button, int price, Action give)
    {
        if (!AcceptClick()) return;
        if (!Purse.Covers(price))
        {
            OnTryBuyNoCoins(price);
            return;
        }

        // The price is paid only when the heart lands; until then the clicked flag keeps a second
        // purchase from starting.
        FlyHeart(active_panel_back.Require(button), () =>
        {
            give();
            Purse.Pay(price);
        });
    }

    void OnTryBuyNoCoins(int price)
    {
        var offer = OutOfLivesSpecialOfferPanel.instance;
        LevelStartPanel.StartBombard(offer, offer.IsOnOffer, () => PlayerData.GetCoins() > price || Lives.CanPlay, Finish);

        // Looks again after the offers. If the player can now pay or play, HandBack returns to the
        // start panel where that was asked for; otherwise Purse.TopUp takes over.
        void Finish()
        {
            if (Purse.Covers(price) || Lives.CanPlay)
            {
                HandBack();
                return;
            }

            Purse.TopUp(this);
            // Set after TopUp, because Hide clears the flag and would undo it if TopUp hides this
            // panel at once.
            hide_if_have_lives = true;
        }
    }

    void OnClickVideo()
    {
        if (!AcceptClick()) return;

        SDKManager.Get().ShowRewardVideo(() =>
        {
            // The grant is added before the heart takes off, and only its Run waits for the
            // landing.
            FlyHeart(Node.Require("video_button").Require("heart_image"), PendingGrants.Add(LivesManager.AddOneLife, PendingGrants.ONE_LIFE).Run);
            last_video_time.Value = TimeParser.GetTimeStamp();
        });
        SDKManager.Get().LogEvent("rv_out_of_lives");
    }

    void OnClickInbox()
    {
        if (!AcceptClick()) return;
        // The inbox may have emptied since the layout was chosen, so an outdated button only leads
        // to a new choice.
        if (!HasLifeInInbox)
        {
            Sync();
            return;
        }

        FlyHeart(Node.Require("inbox_button").Require("heart_image"), () =>
        {
            if (LivesStoragePanel.GetLocalStorage() is [var oldest, ..]) LivesStoragePanel.RemoveLocalStorage(oldest);
            LivesManager.AddOneLife();
        });
    }

    void OnClickEvent()
    {
        if (!AcceptClick()) return;

        // No heart flies here to set the flag, so it is set by hand; the next Show clears it.
        clicked = true;
        AddAndPop(SpecialShopPanel.instance);
        SpecialShopPanel.instance.on_hide_action = ReturnFromSpecialShop;
    }

    void ReturnFromSpecialShop()
    {
        if (Lives.CanPlay)
        {
            HandBack();
            return;
        }

        // Set before the panel returns, so that OnShowFinish closes it if a life has come in
        // meanwhile.
        hide_if_have_lives = true;
        AddAndPop(this);
    }
}
