namespace Gleam.Game;

/// <summary>
/// Hands out up to three prizes: a gift flies to the middle, opens on a tap, and is claimed on another. A player who waits has both
/// taps made for them.
/// </summary>
public sealed partial class GiftCollectPanel : PanelBase
{
    public const int GIFT_ORDER = DrawOrders.POPUPS + 10;

    const float TAP_WAIT = 3;
    const float TAP_WAIT_WITH_OFFER = 7;
    const float IDLE_PERIOD = 2;

    Label action_text = null!;
    Node claim_button = null!;
    GiftPrizeSlot[] slots = [];

    Gift? gift;
    Phase phase;
    float click_time;
    float pop_time;
    float idle_time;

    enum Phase
    {
        Wrapped,
        Opened,
        Leaving,
    }

    public static GiftCollectPanel instance => Singleton<GiftCollectPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<GiftCollectPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);

        bg = Node.OnClick("bg", OnClick).Node.Get<Image>();
        claim_button = Node.OnClick("claim_button", OnClick).Node;
        no_thanks_button = Node.OnClick("no_thanks_button", OnClick).Node;
        double_button = Node.OnClick("double_button", OnClickDouble).Node;
        shadow = Node.Require<Image>("shadow");
        action_text = Node.Require<Label>("action_text");
        slots = [.. Node.Require("prizes").Children.Select(slot => new GiftPrizeSlot(slot))];
        ShowButtons(claim: false, offer: false);
    }

    /// <summary>Loads the popup; the caller then adds and pops it. From here on, quitting does not lose the prizes.</summary>
    /// <param name="prizes">Emptied when the popup has closed.</param>
    /// <param name="fly_prize">Flies and grants one prize. Without it, the popup grants nothing.</param>
    /// <param name="out_transform">Where the gift leaves to, if not back to where it stands now.</param>
    /// <param name="store_claim">
    /// Marks the gift as taken, for a caller that has not stored that yet. It runs once: when the prizes leave the popup, or with
    /// the grant if the game closes first. A caller without one has stored the claim before, and the prizes are owed at once.
    /// </param>
    public void SetGift(
        GiftAnimObj gift_obj, List<Prize> prizes, Action? on_finish, Action<Prize, Image?>? fly_prize, Node? out_transform,
        bool use_reward_video, Action? store_claim = null)
    {
        gift?.settlement.Run();
        gift = new Gift(gift_obj, prizes, fly_prize, store_claim)
        {
            on_finish = on_finish,
            out_transform = out_transform,
            use_reward_video = use_reward_video,
        };
    }

    /// <summary>Loads the popup with the shared gift and the usual prize flight, and shows it.</summary>
    public void Present(List<Prize> prizes, Action? on_finish = null, bool use_reward_video = true, Action? store_claim = null)
    {
        SetGift(GiftAnimObj.Get(), prizes, on_finish, FlyToPosition.CommonFlyToPrizeAction(), null, use_reward_video, store_claim);
        AddAndPop(this);
    }

    public override void Show()
    {
        phase = Phase.Wrapped;
        click_time = TAP_WAIT;
        pop_time = 0;
        action_text.Text = "Open";
        FillSlots();
        foreach (var slot in slots) slot.Conceal();
        ShowButtons(claim: false, offer: false);

        Node.SetActive(true);
        gift?.obj.Node.SetActive(true);
        StartFlight();
        Step();
    }

    public override void Hide()
    {
        bool is_replaced = !Node.ActiveSelf && gift is not null && list[canvas_id] is not [.., GiftCollectPanel];
        if (is_replaced) GiveWay();
        else if (phase != Phase.Leaving) Leave();
    }

    public override void OnShowFinish()
    {
        ShowButtons(claim: true, offer: false);
        base.OnShowFinish();
    }

    /// <summary>The back key does not close a gift.</summary>
    public override void OnClickExitButton()
    {
    }

    public override void Step()
    {
        if (is_flying) StepFlight();
        if (gift is null) return;

        StepAutomaticTap();
        if (phase == Phase.Wrapped) StepIdle();
        if (phase == Phase.Opened) pop_time = IsPromptShown ? 0 : pop_time + Time.Delta;
        if (phase != Phase.Leaving) RevealPrizes();
    }

    public void OnClick()
    {
        if (gift is null || IsPromptShown) return;

        click_time = TAP_WAIT;
        if (phase == Phase.Wrapped) OpenGift();
        else if (phase == Phase.Opened) Claim();
        else CompleteFlight();
    }

    void StepAutomaticTap()
    {
        click_time = MathF.Min(double_button.ActiveSelf ? TAP_WAIT_WITH_OFFER : TAP_WAIT, click_time - Time.Delta);
        if (click_time <= 0) OnClick();
    }

    void StepIdle()
    {
        idle_time += Time.Delta;
        if (idle_time < IDLE_PERIOD) return;
        idle_time -= IDLE_PERIOD;
        gift?.obj.PlayIdleAnim();
    }

    void OpenGift()
    {
        phase = Phase.Opened;
        if (is_flying) CompleteFlight();
        action_text.Text = "Claim";
        gift!.obj.PlayOpenAnim();
        OfferVideo();
    }

    void Claim()
    {
        pop_time = float.MaxValue;
        RevealPrizes();
        gift!.TakeClaim();
        for (int i = 0; i < gift!.prizes.Length; i++) gift.fly_prize?.Invoke(gift.prizes[i], slots.ElementAtOrDefault(i)?.icon);
        gift.obj.PlayCloseAnim();
        Leave();
    }

    void Leave()
    {
        phase = Phase.Leaving;
        foreach (var slot in slots) slot.Fill(null);
        action_text.Text = "";
        ShowButtons(claim: false, offer: false);
        StartFlight();
    }

    /// <summary>Another popup has taken this one's place: an unclaimed gift comes back after it.</summary>
    void GiveWay()
    {
        if (phase == Phase.Leaving)
        {
            Finish(pop_canvas: false);
            return;
        }
        gift!.obj.Node.SetActive(false);
        Add(this);
    }

    void Finish(bool pop_canvas)
    {
        var finished = gift!;
        gift = null;
        finished.settlement.Run();
        Node.SetActive(false);
        finished.obj.Node.SetActive(false);
        if (pop_canvas) Pop(canvas_id);

        // The finish action may load the next gift, even with the same list.
        finished.on_finish?.Invoke();
        if (gift?.callers_list != finished.callers_list) finished.callers_list.Clear();
        OneShot.Fire(ref on_hide_action);
    }

    void FillSlots()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].Fill(gift?.prizes.ElementAtOrDefault(i));
    }

    void RevealPrizes()
    {
        int count = Math.Min(slots.Length, gift?.prizes.Length ?? 0);
        for (int i = 0; i < count; i++) slots[i].Reveal(pop_time, i, count, shadow.Node.Position + Vector2.UnitY);
    }

    void ShowButtons(bool claim, bool offer)
    {
        claim_button.SetActive(claim);
        double_button.SetActive(offer);
        no_thanks_button.SetActive(offer);
    }
}
