namespace Gleam.Game;

// The treasure hunt: the gift turns into three chests on the road ahead, and comes back after the last of them.
public sealed partial class MapGift
{
    const float TRANSFORMATION_TIME = 1.5f;
    const float BURST_BEFORE_END = 0.03f;

    readonly List<TreasureHuntChest> chests = [];

    static TreasureHuntEvent Hunt => TreasureHuntEvent.Get();

    /// <summary>The chests stand beside the gift, not under it, since they stay when it is hidden.</summary>
    public void Adopt(IEnumerable<TreasureHuntChest> map_chests) => chests.AddRange(map_chests);

    public void OnChestClaimed(TreasureHuntChest chest)
    {
        Map.RemoveOverrideOnClickLevelButton(chest.chest_level);
        if (chest != chests[^1]) return;

        Node.LocalPosition = chest.Node.LocalPosition;
        ShowBody();
        WalkOn();
    }

    /// <summary>An unopened chest takes the place of a gift that is due on the same level.</summary>
    static bool IsChestDue() => Hunt.IsRunning() && ReachedLevel >= Hunt.GetChestLevels()[0] && Hunt.CanClaim(ReachedLevel);

    List<LevelMapTimedAction> GetLevelMapTimedActions()
    {
        // Hidden during a hunt, the gift may still fall due, and must then open from its own level.
        if (showed_once) drop.Start(RestPosition, RestPosition);

        // The win panel may have started the hunt already, when the player went on to the next level from it.
        Hunt.TryStartEvent(PlayerData.GetMaxLevelCompleted());
        bool starts = Hunt.TakeAnnouncement();
        if (!starts && Hunt.IsRunning()) return StandChests();

        ShowBody();
        Node.SetActive(showed_once);
        return starts ? [LevelMapTimedAction.Timed(0.1f, IntroduceHunt)] : [];
    }

    void ShowBody()
    {
        body.SetActive(true);
        body_anim.Pose(MapGiftLayout.TRANSFORM.Name, 0);
    }

    void IntroduceHunt()
    {
        var scroller = Map.level_map_scroller;
        var first_chest = LevelMapScroller.GetLevelButtonWorldPosition(Hunt.GetChestLevels()[0]);
        Map.RunNext(
            LevelMapTimedAction.Timed(scroller.LockAndGoToPosition(first_chest, duration_only: true),
                () => scroller.LockAndGoToPosition(first_chest, duration_only: false)),
            LevelMapTimedAction.Timed(TRANSFORMATION_TIME, Transform),
            LevelMapTimedAction.SelfManaged(ReturnAndExplain));
    }

    /// <summary>The burst comes within the step's time, which runs on after it while the chests fall.</summary>
    void Transform()
    {
        idle_time = 10;
        body_anim.Speed = 1;
        body_anim.Play(MapGiftLayout.TRANSFORM.Name);
        Node.Require("charging_effect").SetActive(true);
        Audio.Play("charging_1");
        Node.StartRoutine(BurstAfterTransformation());
    }

    IEnumerable<Wait> BurstAfterTransformation()
    {
        yield return Wait.Seconds(MapGiftLayout.TRANSFORM.Length - BURST_BEFORE_END);
        Burst();
    }

    void Burst()
    {
        body_anim.Pose(MapGiftLayout.TRANSFORMED.Name, 0);
        body.SetActive(false);
        Node.Require("explosion_effect").SetActive(true);
        PlaceChests(drop_in: true);
    }

    static void ReturnAndExplain(LevelMapTimedAction step)
    {
        var scroller = Map.level_map_scroller;
        var home = LevelMapScroller.GetLevelButtonWorldPosition(PlayerData.GetMaxLevelCompleted() + LevelMap.CAMERA_LEAD);
        scroller.LockAndGoToPosition(home, duration_only: false);
        TreasureHuntChest.OpenHuntPanel(on_hide: () =>
        {
            scroller.lock_user_scroll_and_constraints = false;
            step.Finish();
        });
    }

    List<LevelMapTimedAction> StandChests()
    {
        PlaceChests(drop_in: false);
        return chests.Find(chest => chest.Node.ActiveSelf && chest.chest_level == ReachedLevel) is { } due
            ? [LevelMapTimedAction.SelfManaged(step => ClaimChestInSequence(due, step))]
            : [];
    }

    void PlaceChests(bool drop_in)
    {
        foreach (var (chest, level) in chests.Zip(Hunt.GetChestLevels()))
        {
            chest.Place(level, drop_in);
            chest.Node.SetActive(Hunt.CanClaim(level));
            if (!chest.Node.ActiveSelf) continue;

            Map.RemoveOverrideOnClickLevelButton(level);
            Map.AddOverrideOnClickLevelButton(level, _ => chest.OnClick());
        }
    }

    void ClaimChestInSequence(TreasureHuntChest chest, LevelMapTimedAction step)
    {
        if (!chest.OnClick())
        {
            step.Finish();
            return;
        }
        GiftCollectPanel.instance.on_hide_action = () =>
        {
            step.Finish();
            if (chest != chests[^1]) return;
            Map.RunNext(AfterLevelSequence.Popup(() => TreasureEventIAPPanel.instance));
            PauseAfterClaim();
        };
    }
}
