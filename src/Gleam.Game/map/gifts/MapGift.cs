/*
 * Runs the map's gift: finds the level it waits on, drops or places it there, opens it and walks
 * it to the next gift level. The after-level sequence takes its steps from TryDropOrClaim, while
 * Step animates the gift frame by frame. Both the sequence and a tap on the level button open the
 * gift through OnClick, which hands the prizes to the panel with WalkOn and StoreClaim as
 * callbacks. The target level is not kept here but worked out from the player's saved progress at
 * each call, so storing a claim is what moves the gift on.
 */
namespace Gleam.Game;

/// <summary>The small gift that waits on every fourteenth level, and walks on to the next once it has been opened.</summary>
public sealed partial class MapGift(Node node) : Component
{
    public const int GIFT_LOOK = 11;

    const int FIRST_LEVEL = 6;
    public const int GIFT_GAP = 14;
    const int FIRST_GIFT_COINS = 50;
    const int FIRST_GIFT_MINUTES = 30;
    const string PRIZE_SOURCE = "map_gift";

    const float DROP_HEIGHT = 6;
    const float WALK_SPEED = 4 * LevelButtonLayout.WORLD_SIZE;
    const float PAUSE_AFTER_CLAIM = 2;

    readonly Node body = node.Require("gift");
    readonly Animator body_anim = node.Require<Animator>("gift");
    readonly GiftAnimObj anim_obj = node.GetInChildren<GiftAnimObj>();
    readonly Drop drop = new(node, bounciness: 0.3f);

    /// <summary>
    /// True once PositionGift has run. TryDropOrClaim then leaves out the placing step, and the
    /// gift no longer drops from above.
    /// </summary>
    bool showed_once;
    float idle_time = 0.5f;
    /// <summary>
    /// Seconds of walking left. Above zero, Step does nothing but walk.
    /// </summary>
    float walk_time;
    float walk_duration;
    Vector2 walk_start;
    Vector2 walk_end;

    static LevelMap Map => LevelMap.Current;

    static int ReachedLevel => PlayerData.GetMaxLevelCompleted() + 1;

    /// <summary>
    /// Follows GetGiftLevel, so it jumps to the next gift level as soon as a claim is stored.
    /// </summary>
    static Vector2 RestPosition =>
        LevelMapScroller.GetLevelButtonWorldPosition(GetGiftLevel()) - new Vector2(0, MapGiftLayout.GIFT_WIDTH / 2);

    public static int GetGiftLevel() => GetGiftLevel(out _);

    /// <summary>The first gift level that is neither claimed nor passed.</summary>
    /// <param name="start_level">The gift level before it, or 1.</param>
    public static int GetGiftLevel(out int start_level)
    {
        int lowest = Math.Max(PlayerData.GetLastClaimedLevelMapGift() + 1, ReachedLevel);
        // Rounds up to whole gaps, so a level that is itself a gift level stays put. With lowest
        // 20, (14 + 13) / 14 gives 1 and level 20; with 21, 28 / 14 gives 2 and level 34, whose
        // start_level is 20.
        int gaps = lowest <= FIRST_LEVEL ? 0 : (lowest - FIRST_LEVEL + GIFT_GAP - 1) / GIFT_GAP;
        int level = FIRST_LEVEL + gaps * GIFT_GAP;
        start_level = gaps == 0 ? 1 : level - GIFT_GAP;
        return level;
    }

    /// <summary>Clears the road until the after-level sequence puts the gift or the chests back.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        foreach (var chest in chests) chest.Node.SetActive(false);
        // Ends a walk under way, or Step would go on moving the hidden gift's position from where
        // it left off.
        walk_time = 0;
        drop.Stop();
    }

    /// <summary>The gift's and the chests' steps of the after-level sequence, in their running order.</summary>
    public List<LevelMapTimedAction> TryDropOrClaim(bool is_level_up)
    {
        List<LevelMapTimedAction> steps = [];
        if (!showed_once)
        {
            if (is_level_up) steps.Add(LevelMapTimedAction.Pause(1));
            steps.Add(new LevelMapTimedAction(1, step => PlaceInSequence(step, is_level_up), self_manage: false));
        }
        // Built on every call, since the player may have just reached the gift level.
        steps.Add(LevelMapTimedAction.SelfManaged(ClaimInSequence));
        steps.AddRange(GetLevelMapTimedActions());
        return steps;
    }

    public override void Step()
    {
        idle_time -= Time.Delta;
        if (walk_time > 0)
        {
            // Returns before the drop and the idle animation, which would otherwise compete with
            // the walk for the gift.
            Walk();
            return;
        }

        if (drop.Step())
        {
            // Makes the idle animation below play in this same frame.
            idle_time = 0;
            Audio.Play("chest_2");
        }
        if (idle_time > 0) return;
        anim_obj.PlayIdleAnim();
        idle_time = Rng.Decor.Range(3, 5);
    }

    void PlaceInSequence(LevelMapTimedAction step, bool is_level_up)
    {
        // PositionGift runs in either case. Only a first drop after a level-up keeps the step's
        // full second and gets a further pause; otherwise the step is cut to almost nothing.
        if (PositionGift() && is_level_up) Map.RunNext(LevelMapTimedAction.Pause(1));
        else step.time = 0.01f;
    }

    void ClaimInSequence(LevelMapTimedAction step)
    {
        // A gift that opens holds the sequence until its panel hides; then Finish runs first and
        // the pause is queued after it. When nothing opens, the step must finish itself, or the
        // sequence would wait on it.
        if (OnClick(GetGiftLevel())) GiftCollectPanel.instance.on_hide_action = step.Finish + (Action)PauseAfterClaim;
        else step.Finish();
    }

    static void PauseAfterClaim() => Map.RunNext(LevelMapTimedAction.Pause(PAUSE_AFTER_CLAIM));

    /// <summary>Returns whether the gift drops in from above, as it does for a player who has never seen one.</summary>
    bool PositionGift()
    {
        // Has to be read before the next line sets showed_once, or the gift would never drop.
        bool drops = !showed_once && PlayerData.GetLastClaimedLevelMapGift() == 0;
        showed_once = true;
        // The gift and the chests share the road: it stays hidden while the last chest is out.
        Node.SetActive(!chests[^1].Node.ActiveSelf);
        if (drop.Start(RestPosition + new Vector2(0, drops ? DROP_HEIGHT : 0), RestPosition)) Audio.Play("chest_1");

        // Removed first, so that placing the gift again on the same level does not register
        // OnClick twice.
        Map.RemoveOverrideOnClickLevelButton(GetGiftLevel());
        Map.AddOverrideOnClickLevelButton(GetGiftLevel(), OnClick);
        return drops;
    }

    /// <summary>Opens the gift if it stands on this level and the player has got there.</summary>
    bool OnClick(int level)
    {
        if (level != GetGiftLevel() || ReachedLevel < level || IsChestDue()) return false;

        GiftAnimObj.Get().ShowAt(GIFT_LOOK, Node.Position, MapGiftLayout.GIFT_WIDTH);
        // The lambda keeps the level that was opened, because GetGiftLevel gives a later one once
        // the claim is stored.
        GiftCollectPanel.instance.Present(PrizesAt(level), WalkOn, store_claim: () => StoreClaim(level));
        Node.SetActive(false);
        return true;
    }

    static List<Prize> PrizesAt(int level) => level == FIRST_LEVEL
        ?
        [
            Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, PRIZE_SOURCE, FIRST_GIFT_COINS),
            Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_LIVES, PRIZE_SOURCE, FIRST_GIFT_MINUTES),
        ]
        : [Prize.GetRandomSmallPrize(PRIZE_SOURCE, [Prize.ID_COIN, Prize.ID_LIVES])];

    /// <summary>
    /// Keeps the record from moving back, since the hunt's chests store their levels here too. With
    /// 20 stored, a chest on 18 leaves it at 20, while one on 22 sends the gift to 34.
    /// </summary>
    internal static void StoreClaim(int level) =>
        PlayerData.SetLastClaimedLevelMapGift(Math.Max(level, PlayerData.GetLastClaimedLevelMapGift()));

    /// <summary>
    /// Needs the claim to be stored already: RestPosition is the next gift's place only from then
    /// on.
    /// </summary>
    void WalkOn()
    {
        Node.SetActive(true);
        drop.Stop();
        (walk_start, walk_end) = (Node.LocalPosition, RestPosition);
        // Duration grows with distance, so the speed is the same on any road. A zero distance
        // gives zero time, and no walk starts.
        walk_time = walk_duration = Vector2.Distance(walk_start, walk_end) / WALK_SPEED;
        idle_time = 0;
    }

    void Walk()
    {
        Node.LocalPosition = Vector2.Lerp(walk_start, walk_end, Countdown.Advance(ref walk_time, walk_duration));
        // Advance has just lowered walk_time through the ref, so this is the frame of arrival.
        if (walk_time <= 0)
        {
            idle_time = anim_obj.PlayIdleAnim(1);
        }
        else if (idle_time <= 0)
        {
            body_anim.Speed = 1 / MapGiftLayout.WALK_JUMP_DURATION;
            body_anim.Play(MapGiftLayout.WALK_JUMP.Name);
            // Sets the wait to the jump's real length, 0.36 * 0.75 = 0.27 seconds, so the next
            // jump starts as this one ends.
            idle_time = MapGiftLayout.WALK_JUMP.Length * MapGiftLayout.WALK_JUMP_DURATION;
        }
    }
}
