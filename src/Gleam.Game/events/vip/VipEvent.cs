namespace Gleam.Game;

/// <summary>
/// The weekly VIP pass: points fill twenty stages, each with a free prize and one for the pass's buyers.
/// Everything is wiped on Monday at 00:00 UTC.
/// </summary>
public sealed class VipEvent
{
    public const int STAGE_COUNT = 20;
    public const string PRIZE_SOURCE = "vip_event";

    const int UNLOCK_LEVEL = 26;

    /// <summary>Unix time began on a Thursday.</summary>
    const int FIRST_MONDAY = 4 * TimeParser.DAY;

    static readonly StoredInt vip_bought = new(Keys.Get().vip_event_vip_bought);
    static readonly KeptPeriod week_kept = new(Keys.Get().vip_event_held_since, TimeParser.WEEK);
    static readonly int[] stage_points = [.. Enumerable.Range(1, STAGE_COUNT).Select(VipProgress.PointsFor)];

    /// <summary>Points counted in the level being played.</summary>
    public int pending_amount;

    /// <summary>Points of the last level, until they fly in on the map.</summary>
    public int pending_item_collect;

    static int SecondsSinceFirstMonday => TimeParser.GetTimeStamp() - FIRST_MONDAY;

    public static VipEvent Get()
    {
        if (Singleton<VipEvent>.Instance is { } existing) return existing;
        var pass = Singleton<VipEvent>.Instance = new VipEvent();
        LevelMapGameBase.Get().BindVipEvent();
        pass.TryReset();
        return pass;
    }

    public int GetUnlockLevelCompleted() => UNLOCK_LEVEL;

    public bool IsActive()
    {
        TryReset();
        return PlayerData.GetMaxLevelCompleted() >= UNLOCK_LEVEL;
    }

    /// <summary>Starts over when a later week has begun; a clock set back to an earlier one wipes nothing.</summary>
    public bool TryReset()
    {
        int week = SecondsSinceFirstMonday / TimeParser.WEEK;
        if (!week_kept.StartsOver(week, PlayerData.GetVipEventID())) return false;

        PlayerData.SetVipEventID(week);
        PlayerData.SetVipEventScore(0);
        vip_bought.Value = 0;
        for (int stage = 1; stage <= STAGE_COUNT; stage++)
        {
            PlayerData.SetVipEventLastClaimedIDX(stage, false, 0);
            PlayerData.SetVipEventLastClaimedIDX(stage, true, 0);
        }
        pending_amount = 0;
        pending_item_collect = 0;
        return true;
    }

    public int GetSecondsLeft() => TimeParser.WEEK - SecondsSinceFirstMonday % TimeParser.WEEK;

    public int GetScore() => PlayerData.GetVipEventScore();

    public void AddScore(int amount) => PlayerData.SetVipEventScore(GetScore() + amount);

    public VipProgress GetProgress() => VipProgress.Of(GetScore());

    /// <summary>The points that each stage needs.</summary>
    public IReadOnlyList<int> GetMaxCounts() => stage_points;

    public List<Prize> GetPrizeByLevel(int stage, bool vip) =>
        [.. VipPrizes.Of(stage, vip).Select(prize => prize.Build(PRIZE_SOURCE))];

    public bool BoughtVip() => vip_bought.Value != 0;

    public void OnBoughtVip() => vip_bought.Value = 1;

    public bool GetClaimedLevel(int stage, bool vip) => PlayerData.GetVipEventLastClaimedIDX(stage, vip) == 1;

    public void SetClaimedLevel(int stage, bool vip) => PlayerData.SetVipEventLastClaimedIDX(stage, vip, 1);

    /// <summary>The first prize that is reached, unclaimed and on a track that the player has.</summary>
    public (int Stage, bool Vip)? GetNextClaim()
    {
        int reached = GetProgress().Reached;
        for (int stage = 1; stage <= reached; stage++)
        {
            if (!GetClaimedLevel(stage, false)) return (stage, false);
            if (BoughtVip() && !GetClaimedLevel(stage, true)) return (stage, true);
        }
        return null;
    }

    public bool HaveAnyClaim() => GetNextClaim() != null;

    /// <summary>Whether that many points would reach the next stage.</summary>
    public bool IsNearClaim(int amount) =>
        GetProgress() is { IsComplete: false } progress && progress.Needed - progress.Points <= amount;
}
