using static Gleam.Game.LevelMapTimedAction;

namespace Gleam.Game;

/// <summary>
/// What the map plays when it comes back: it celebrates the last level, shows whatever is due, and leads on to the next level.
/// A condition around a step is decided when the sequence is built, one inside a step when that step comes up.
/// </summary>
public sealed partial class AfterLevelSequence(LevelMap map, LevelMapHud hud)
{
    const float AVATAR_SHOW_TIME = 0.4f;
    const float JUMP_START_TIME = 0.3f;

    /// <summary>The level-up reward opens this long before its effect ends.</summary>
    const float LEVEL_UP_OVERLAP = 0.5f;

    /// <summary>The level after a newly won highest one, else 0.</summary>
    readonly int new_level = Math.Max(0, LevelMap.avatar_next_level);

    bool IsLevelUp => new_level > 0;

    bool UnlocksWinStreak => new_level + 1 == WinStreakEvent.Get().GetUnlockLevelCompleted();

    /// <summary>A step that opens the chosen panel and waits until it hides. With no panel it ends at once.</summary>
    public static LevelMapTimedAction Popup(Func<PanelBase?> choose) => SelfManaged(step =>
    {
        if (choose() is not { } panel)
        {
            step.Finish();
            return;
        }
        PanelBase.AddAndPop(panel);
        panel.on_hide_action = step.Finish;
    });

    /// <summary>Takes over what the last level earned, and gives the steps in their running order.</summary>
    public List<LevelMapTimedAction> Build()
    {
        if (UnlocksWinStreak) WinStreakEvent.Get().SetCurrentCount(1);
        return
        [
            .. Celebrations(EventEarnings.Collect(hud)),
            .. Offers(),
            SelfManaged(step => map.level_map_carets.TryClaimLevel(IsLevelUp ? new_level : LevelMap.NextLevel, step)),
            .. CalendarNews(),
            .. map.map_gift.TryDropOrClaim(IsLevelUp),
            .. ClaimsAndReminders(),
            .. Ending(),
        ];
    }

    IEnumerable<LevelMapTimedAction> Celebrations(EventEarnings earnings)
    {
        yield return Timed(AVATAR_SHOW_TIME, map.level_map_player_avatar.PlayShowAnim);
        yield return Gate(hud.hot_air_ball.TryShow);
        yield return Gate(() => map.RunNext(Pause(hud.win_streak_button.AnimateCrown())));
        if (IsLevelUp) yield return Timed(JUMP_START_TIME, Jump);
        foreach (var step in hud.star_chest_button.GetLevelMapTimedActions()) yield return step;
        if (earnings.Amounts.Count > 0) yield return SelfManaged(step => FlyIconToEventsButtons.Get().Play(earnings, step.Finish));
        yield return Gate(() => map.skip_speed_can_run = false);
        yield return Gate(CelebrateXpLevel);
        yield return SelfManaged(hud.hot_air_ball.CheckClickMapFlowA);
    }

    void Jump()
    {
        map.level_map_player_avatar.JumpToLevel(new_level);
        LevelMap.avatar_next_level = 0;
    }

    void CelebrateXpLevel()
    {
        if (!XPEvent.Get().CanClaim()) return;

        float effect_time = LevelMapPool.Get().CreateSceneObject(LevelMapPool.level_up_anim).Get<LevelUpEffect>().Play();
        map.RunNext(Pause(effect_time - LEVEL_UP_OVERLAP), SelfManaged(hud.xp_bar.TryClaim));
    }
}
