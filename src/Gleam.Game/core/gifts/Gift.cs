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

    public Gift(GiftAnimObj obj, List<Prize> prizes, Action<Prize, Image?>? fly_prize, Action? store_claim)
    {
        this.obj = obj;
        this.prizes = [.. prizes];
        this.fly_prize = fly_prize;
        callers_list = prizes;
        start_pos = obj.Node.Position;
        start_scale = obj.Node.LocalScale;
        settlement = PendingGrants.Add(() => Settle(store_claim));
    }

    void Settle(Action? store_claim)
    {
        if (fly_prize is not null && prizes.Any(prize => prize.give_prize_action is not null))
        {
            foreach (var prize in prizes) prize.Give();
            CurrencyTracker.SyncText();
        }
        store_claim?.Invoke();
    }
}
