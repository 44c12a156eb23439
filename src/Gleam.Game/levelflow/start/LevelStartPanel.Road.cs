/*
 * Takes a tap on Play through to a prepared board, or to the map or a lives offer instead. SetOff
 * closes the popups and, on the map, hands the entry to the booster animation. CollectAndEnter
 * looks for one thing to show first, in the order gift, chest, rating request; each gets
 * ChangeToBoard as its continuation. PrepareLevel comes last and takes the life.
 */
namespace Gleam.Game;

// From a tap on Play to the prepared board.
public sealed partial class LevelStartPanel
{
    const int FREE_LEVELS = 2;
    const int FIRST_GIFT_LEVEL = 6;
    const int FIRST_GIFT_COINS = 10;
    const string GIFT_SOURCE = "map_gift";
    const int PLAIN_CHEST = 1;
    const float GIFT_WIDTH = 1;

    static readonly IReadOnlyList<int> ROAD_PRIZE_KINDS = [Prize.ID_COIN, Prize.ID_LIVES];

    /// <param name="show_scene_changer">False only for the very first level, which starts behind the splash's own cover.</param>
    public void OnClickPlayButton(bool show_scene_changer)
    {
        Audio.Play("click");
        ManagedPrefs.SetInt(FingerKey, 1);
        ConfettiRain.Get().Hide();

        // The map is checked first, so a player without lives can still go there.
        if (on_play_go_to_map) LeaveForMap();
        else if (!Lives.CanPlay) OfferLives();
        else SetOff(show_scene_changer ? CollectAndEnter : EnterAtOnce);
    }

    /// <summary>Opens the road's gift if it stands on that level, and runs <paramref name="change_scene"/> after it.</summary>
    public bool TryClaimGift(int level, Action change_scene)
    {
        // A waiting first chest holds the gift back; CollectAndEnter may then open the chest
        // instead.
        if (level != MapGift.GetGiftLevel() || level > LevelMap.NextLevel || IsFirstChestWaiting()) return false;

        GiftAnimObj.Get().ShowAt(MapGift.GIFT_LOOK, Node.Position, GIFT_WIDTH);
        var prize = level == FIRST_GIFT_LEVEL
            ? Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, GIFT_SOURCE, FIRST_GIFT_COINS)
            : Prize.GetRandomSmallPrize(GIFT_SOURCE, ROAD_PRIZE_KINDS);
        GiftCollectPanel.instance.Present(
            [prize], change_scene, store_claim: static () => PlayerData.SetLastClaimedLevelMapGift(MapGift.GetGiftLevel()));
        return true;
    }

    /// <summary>Opens the treasure chest that the player has reached, and runs <paramref name="change_scene"/> after it.</summary>
    public bool TryClaimChest(Action change_scene)
    {
        var hunt = TreasureHuntEvent.Get();
        int[] chest_levels = hunt.GetChestLevels();
        int level = LevelMap.NextLevel;
        if (level < chest_levels[0] || !hunt.CanClaim(level)) return false;

        // A claimable level missing from the list gives -1 and gets the plain look.
        int chest = Array.IndexOf(chest_levels, level);
        int look = chest < 0 ? PLAIN_CHEST : TreasureHuntChest.GetGraphicId(chest);
        GiftAnimObj.Get().ShowAt(look, Node.Position - Vector2.UnitY * GIFT_WIDTH / 2, GIFT_WIDTH);
        var prize = Prize.GetRandomMediumPrize("treasure_hunt", ROAD_PRIZE_KINDS);
        GiftCollectPanel.instance.Present([prize], change_scene, store_claim: () => hunt.Claim(level));
        return true;
    }

    /// <summary>
    /// True in a running hunt once the first chest's level is reached and while that chest can be
    /// claimed; later chests don't count.
    /// </summary>
    static bool IsFirstChestWaiting()
    {
        var hunt = TreasureHuntEvent.Get();
        int first_chest = hunt.GetChestLevels()[0];
        return hunt.IsRunning() && first_chest <= LevelMap.NextLevel && hunt.CanClaim(first_chest);
    }

    static void OfferLives()
    {
        if (UnlimitedLivesSyncEvent.IsActive())
        {
            AddAndPop(BigOfferPanel.instance);
            BigOfferPanel.instance.show_lives_panel = true;
            return;
        }

        OutOfLivesPanel.instance.show_level_start = true;
        AddAndPop(OutOfLivesPanel.instance);
    }

    static void SetOff(Action enter)
    {
        if (current[SCREENS] is not null) LevelMapHud.instance?.ReturnHome();
        Pop(POPUPS);

        if (SceneChanger.Get().current_scene_name == SceneNames.LEVEL_MAP && LevelMap.instance is { } map)
        {
            map.play_animating = true;
            LevelMapHud.Current.win_streak_button.AnimateBoosters(enter);
        }
        else
        {
            enter();
        }
    }

    /// <summary>
    /// Skips gifts, chests and the rating request, and prepares the level before the game's root is
    /// shown.
    /// </summary>
    void EnterAtOnce()
    {
        PrepareLevel();
        SceneRoots.ShowGame();
    }

    void CollectAndEnter()
    {
        if (TryClaimGift(go_to_level, ChangeToBoard)) return;

        var hunt = TreasureHuntEvent.Get();
        // Both levels must be claimable: the one to be played here, the next on the map inside
        // TryClaimChest. Otherwise the search goes on to the rating request.
        if (hunt.IsRunning() && hunt.CanClaim(go_to_level) && TryClaimChest(ChangeToBoard)) return;

        if (RateUsPanel.CanRateUs(LevelMap.NextLevel))
        {
            AddAndPop(RateUsPanel.instance);
            RateUsPanel.instance.on_hide_action = ChangeToBoard;
        }
        else
        {
            ChangeToBoard();
        }
    }

    void ChangeToBoard()
    {
        // PrepareLevel is handed over as a callback, so the life is taken when the scene changer
        // runs it, not on the tap.
        SceneChanger.Get().ChangeScene(SceneNames.GAME, PrepareLevel);
        Pop(POPUPS);
    }

    void PrepareLevel()
    {
        // A level that fails to prepare costs no life. With 0 or 1 as the highest level completed,
        // play is free; from 2 on a life goes, unless lives are unlimited.
        if (!LevelMapGameBase.Get().PrepareLevel(go_to_level)) return;
        if (!LivesManager.IsUnlimitedLives() && PlayerData.GetMaxLevelCompleted() >= FREE_LEVELS) LivesManager.TakeLife();
    }
}
