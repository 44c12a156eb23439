namespace Gleam.Game;

/// <summary>One of a treasure hunt's three chests, standing on its level with the hunt's time left.</summary>
/// <param name="index">Its place in the hunt, which decides its look and the booster inside.</param>
public sealed class TreasureHuntChest(Node node, int index) : Component
{
    const string PRIZE_SOURCE = "treasure_hunt";
    const int BOOSTER_MINUTES = 10;
    const float IDLE_AFTER_DROP_IN = 5;

    readonly GiftAnimObj anim_obj = node.GetInChildren<GiftAnimObj>();
    readonly TimeLeftText txt = new(node.Require<Label>("time_text"), always_seconds: true);
    readonly Drop drop = new(node, bounciness: 0.2f);
    float idle_time = 0.5f;

    public int chest_level { get; private set; } = -1;

    static TreasureHuntEvent Hunt => TreasureHuntEvent.Get();

    public static int GetGraphicId(int chest_index) => chest_index switch { 0 => 1, 1 => 4, _ => 3 };

    internal static void OpenHuntPanel(Action? on_hide = null)
    {
        PanelBase.AddAndPop(TreasureHuntPanel.instance);
        TreasureHuntPanel.instance.on_hide_action = on_hide;
    }

    /// <param name="drop_in">From above, as the gift turns into the chests; the idle clock then waits longer.</param>
    public void Place(int level, bool drop_in)
    {
        chest_level = level;
        if (drop_in) idle_time = IDLE_AFTER_DROP_IN;
        var button = LevelMapScroller.GetLevelButtonWorldPosition(level);
        var rest = button - new Vector2(0, MapGiftLayout.CHEST_SINK);
        drop.Start(drop_in ? rest + new Vector2(0, MapGiftLayout.CHEST_WIDTH / 2) : rest, rest);
    }

    /// <summary>Opens the chest if the player has reached it. One that lies ahead explains the hunt instead.</summary>
    public bool OnClick()
    {
        if (chest_level > PlayerData.GetMaxLevelCompleted() + 1)
        {
            OpenHuntPanel();
            return false;
        }
        if (!Hunt.CanClaim(chest_level)) return false;

        List<Prize> prizes =
        [
            Prize.GetRandomBigPrize(PRIZE_SOURCE, [Prize.ID_COIN, Prize.ID_LIVES]),
            Prize.GetPrize(BOOSTER_MINUTES, Prize.ID_PREGAME_BOOSTERS_UNLIMITED, PRIZE_SOURCE, index),
        ];
        GiftAnimObj.Get().ShowAt(GetGraphicId(index), Node.Position, MapGiftLayout.CHEST_WIDTH);
        GiftCollectPanel.instance.Present(prizes, () => LevelMap.Current.map_gift.OnChestClaimed(this), store_claim: StoreClaim);
        Node.SetActive(false);
        return true;
    }

    public override void Step()
    {
        idle_time = drop.Step() ? 0 : idle_time - Time.Delta;
        if (idle_time <= 0)
        {
            anim_obj.PlayIdleAnim();
            idle_time = Rng.Decor.Range(3, 5);
        }
        txt.Show(Hunt.GetSecondsLeft());
    }

    void StoreClaim()
    {
        Hunt.Claim(chest_level);
        MapGift.StoreClaim(chest_level);
    }
}
