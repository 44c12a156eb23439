namespace Gleam.Game;

/// <summary>The chest that fills with new stars. Full, it opens as a gift; before that a tap shows how far it is.</summary>
public sealed class StarChestButton(Node node) : EventButton(node)
{
    public const int GIFT_LOOK = 6;

    const string PRIZE_SOURCE = "star_chest";
    const float BAR_START = 0.25f;
    const float BAR_GROW_DURATION = 0.5f;

    public readonly GiftAnimObj chest = node.GetInChildren<GiftAnimObj>();
    public bool stars_animating;

    readonly Label button_text = node.Require<Label>("button_text");
    readonly Node icon = node.Require("icon");
    readonly ProgressBar bar = node.GetInChildren<ProgressBar>();

    /// <summary>Stars that the chest already counts, but that have not flown in yet.</summary>
    int last_delta;

    int? stars_in_text;
    bool can_claim;
    float anim_time;
    float anim_bar_time;

    static StarChestEvent Model => StarChestEvent.Get();

    int ShownStars => Model.GetStarsAmount() - last_delta;

    public override void Refresh()
    {
        Node.SetActive(Model.IsActive());
        Sync();
    }

    /// <summary>Adds the last level's stars to the chest, and gives the steps that show it, in their running order.</summary>
    public List<LevelMapTimedAction> GetLevelMapTimedActions()
    {
        if (Model.pending_delta <= 0) return [];

        (last_delta, Model.pending_delta) = (Model.pending_delta, 0);
        Model.AddStarsAmount(last_delta);

        List<LevelMapTimedAction> steps = [LevelMapTimedAction.SelfManaged(FlyStars)];
        if (Model.CanClaim()) steps.Add(LevelMapTimedAction.SelfManaged(ClaimInSequence));
        return steps;
    }

    public override void Step()
    {
        if (stars_animating) anim_time = NextWiggleDelay();
        else if (can_claim) Wiggle();

        // The bar grows from the star before to the present one, with a bump on the way.
        anim_bar_time += Time.Delta;
        float grown = Mathf.Clamp01(anim_bar_time / BAR_GROW_DURATION);
        float stars = ShownStars - 1 + grown + MathF.Sin(MathF.PI * grown) / 2;
        bar.Value = Mathf.Lerp(BAR_START, 1, stars / Model.stars_needed);
        Sync();
    }

    protected override void Open()
    {
        can_claim = Model.CanClaim();
        if (can_claim) OpenChest(null);
        else PanelBase.AddAndPop(StarChestPanel.instance);
    }

    static float NextWiggleDelay() => Rng.Decor.Range(4f, 5f);

    void Sync()
    {
        int stars = Math.Min(ShownStars, Model.stars_needed);
        if (stars == stars_in_text) return;
        stars_in_text = stars;
        button_text.Text = FormattableString.Invariant($"{stars}/{Model.stars_needed}");
    }

    void Wiggle()
    {
        anim_time -= Time.Delta;
        if (anim_time > 0) return;
        chest.PlayIdleAnim();
        anim_time = NextWiggleDelay();
    }

    void FlyStars(LevelMapTimedAction step) =>
        ChestStarsAnimation.Get().Play(this, last_delta, on_star_landed: () => last_delta--, on_finish: () =>
        {
            // Only three stars fly, whatever has gathered.
            last_delta = 0;
            anim_bar_time = 0;
            step.Finish();
        });

    void ClaimInSequence(LevelMapTimedAction step)
    {
        Audio.Play("click");
        can_claim = true;
        OpenChest(step);
    }

    void OpenChest(LevelMapTimedAction? step)
    {
        List<Prize> prizes = [Prize.GetSmallPrize(Prize.ID_COIN, PRIZE_SOURCE), Prize.GetSmallPrize(Prize.ID_LIVES, PRIZE_SOURCE)];
        GiftAnimObj.Get().ShowOver(GIFT_LOOK, icon);
        GiftCollectPanel.instance.Present(prizes, store_claim: Model.OnStarChestClaimed, on_finish: () =>
        {
            icon.SetActive(true);
            step?.Finish();
        });
        icon.SetActive(false);
    }
}
