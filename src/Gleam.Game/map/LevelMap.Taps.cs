/*
 * Turns taps and the back key into actions on the map. OnClickUp offers a tap to the registered
 * buttons in order, and a tap on a level goes through OnClickLevelButton, where overrides come
 * before the start panel. Step runs UpdateFinger each frame, and OnBackKey when the key is
 * pressed. OnStart clears the overrides at each showing of the map, so they must be added again
 * after it.
 */
namespace Gleam.Game;

// Taps on the road, the hint finger and the back key.
public sealed partial class LevelMap
{
    const string KEY_TAPPED_A_LEVEL = "mapfi";
    const float FINGER_DELAY = 5;

    /// <summary>Highest priority first, and in the order of their coming within one priority.</summary>
    readonly List<LevelMapButton> button_colliders = [];

    readonly Dictionary<int, List<Func<int, bool>>> override_on_click_level_button = [];
    float finger_time;

    public static void OpenStartPanel(int level)
    {
        LevelStartPanel.instance.SetStartLevel(level);
        PanelBase.AddAndPop(LevelStartPanel.instance);
    }

    /// <summary>The player has found the way into a level, and needs no more pointing.</summary>
    public static void StopFingerHint() => ManagedPrefs.SetInt(KEY_TAPPED_A_LEVEL, 1);

    /// <summary>
    /// Inserts behind the last button of equal or higher priority: into 5, 3, 1 a new 3 goes to
    /// index 2. When there is none, FindLastIndex gives -1 and the button goes first.
    /// </summary>
    public void AddButton(LevelMapButton button) =>
        button_colliders.Insert(button_colliders.FindLastIndex(other => other.priority >= button.priority) + 1, button);

    /// <summary>Lets something that stands on a level take the taps on it, until it first answers true.</summary>
    public void AddOverrideOnClickLevelButton(int level_number, Func<int, bool> on_click)
    {
        override_on_click_level_button.TryAdd(level_number, []);
        override_on_click_level_button[level_number].Add(on_click);
    }

    public void RemoveOverrideOnClickLevelButton(int level_number) => override_on_click_level_button.Remove(level_number);

    public void OnClickUp()
    {
        if (level_map_scroller.lock_user_scroll_and_constraints) return;

        foreach (var button in button_colliders)
        {
            // An answer of false passes the tap on to the next button under it. Such a handler
            // must not add a button, since the list is still being enumerated.
            if (button.Contains(Input.WorldPosition) && button.on_click()) return;
        }
    }

    public void OnClickLevelButton(LevelMapLevelButton button)
    {
        // The order matters: a busy map must not use up an override, and an override may take a
        // tap on a level that is not open yet.
        if (!CanClickHUDButton() || TryOverrides(button.level) || button.level > NextLevel) return;

        StopFingerHint();
        OpenStartPanel(button.level);
        Audio.Play("click");
    }

    /// <summary>
    /// Find stops at the first handler that answers true, and only that one is removed; those that
    /// answered false stay for the next tap.
    /// </summary>
    bool TryOverrides(int level) =>
        override_on_click_level_button.TryGetValue(level, out var overrides)
        && overrides.Find(on_click => on_click(level)) is { } used
        && overrides.Remove(used);

    void UpdateFinger()
    {
        finger_time += Time.Delta;
        // Any press, popup, screen or pending step restarts the count, so the finger needs an
        // unbroken idle wait.
        if (HasPendingSteps || IsPopupOpen || OpenScreen is not null || Input.Pressed)
        {
            finger_time = 0;
            finger.SetActive(false);
        }
        else if (finger_time > FINGER_DELAY && ManagedPrefs.GetInt(KEY_TAPPED_A_LEVEL) == 0)
        {
            finger_time = 0;
            finger.LocalPosition = LevelMapScroller.GetLevelButtonWorldPosition(NextLevel);
            finger.SetActive(true);
        }
    }

    void OnBackKey()
    {
        if (BlackLoadingPanel.IsActive()) return;
        if (PanelBase.current[PanelBase.POPUPS] is { } popup)
        {
            popup.OnClickExitButton();
            return;
        }
        // Checked after the popup, so that the key can still close a popup while steps are
        // pending.
        if (HasPendingSteps || SceneChanger.Get().is_running || play_animating) return;

        if (OpenScreen is not null) hud.OnClickBottomButton(LevelMapHud.TAB_HOME, force: false);
        else LevelMapHud.OpenSettings();
    }
}
