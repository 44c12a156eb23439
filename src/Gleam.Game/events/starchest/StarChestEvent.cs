namespace Gleam.Game;

/// <summary>The chest that new stars fill. It may hold more than it needs; opening it keeps the rest.</summary>
public sealed class StarChestEvent
{
    static readonly StoredInt stars = new(Keys.Get().star_chest_stars);

    public readonly int stars_needed = 30;

    /// <summary>New stars of the last level, until the map adds them.</summary>
    public int pending_delta;

    public static StarChestEvent Get()
    {
        if (Singleton<StarChestEvent>.Instance is { } existing) return existing;
        var chest = Singleton<StarChestEvent>.Instance = new StarChestEvent();
        LevelMapGameBase.Get().BindStarChest();
        return chest;
    }

    public bool IsActive() => true;

    public int GetStarsAmount() => stars.Value;

    public bool CanClaim() => stars.Value >= stars_needed;

    /// <summary>True when these stars filled the chest.</summary>
    public bool AddStarsAmount(int amount)
    {
        bool was_full = CanClaim();
        stars.Value += amount;
        return !was_full && CanClaim();
    }

    public void OnStarChestClaimed() => AddStarsAmount(-stars_needed);
}
