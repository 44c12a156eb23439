namespace Gleam.Game;

/// <summary>One showing of the gift popup: what is given, where it came from, and what follows.</summary>
sealed class Gift
{
    public readonly GiftAnimObj obj;
    public readonly Vector2 start_pos;
    public readonly Vector2 start_scale;
    public readonly List<Prize> callers_list;
    public readonly Prize[] prizes;
    public readonly Action<Prize, Image?>? fly_prize;

    /// <summary>Grants whatever has not been sent flying, and stores the claim.</summary>
    public readonly PendingGrant settlement;

    public Action? on_finish;
    public Node? out_transform;
    public bool use_reward_video;

    Action? store_claim;

    public Gift(GiftAnimObj obj, List<Prize> prizes, Action<Prize, Image?>? fly_prize, Action? store_claim)
    {
        this.obj = obj;
        this.prizes = [.. prizes];
        this.fly_prize = fly_prize;
        callers_list = prizes;
        start_pos = obj.Node.Position;
        start_scale = obj.Node.LocalScale;
        this.store_claim = store_claim;
        settlement = PendingGrants.Add(Settle);

        // A gift whose claim is stored already is owed from now on; one that stores its own claim, from the claim on. Either
        // way the store holds the claim and the owed prizes together, so that a kill loses the gift or pays it, but never twice.
        if (store_claim is null) KeepPrizes();
    }

    /// <summary>The prizes leave the popup: from here on the gift counts as taken.</summary>
    public void TakeClaim()
    {
        OneShot.Fire(ref store_claim);
        KeepPrizes();
    }

    void KeepPrizes()
    {
        if (fly_prize is null) return;
        foreach (var prize in prizes) prize.Keep();
    }

    void Settle()
    {
        if (fly_prize is not null && prizes.Any(prize => prize.give_prize_action is not null))
        {
            foreach (var prize in prizes) prize.Give();
            CurrencyTracker.SyncText();
        }
        OneShot.Fire(ref store_claim);
    }
}
