/*
 * Walks through the golden notice, the boost panel and the objectives over repeated calls of
 * ObjectivesShowUpdate, waiting while a popup is open. Two flags hold the progress, so ResetIntro
 * must run before each level's first update.
 */
namespace Gleam.Game;

// The popups that open a level, one after the other, before the first tap counts.
public sealed partial class QX_Game
{
    bool objectives_pending;
    bool golden_level_start_message_show;

    void ResetIntro() => (objectives_pending, golden_level_start_message_show) = (true, false);

    void ObjectivesShowUpdate()
    {
        if (!objectives_pending || game_over || world.camera_moving || IsPopupOpen || SceneChanger.Get().is_running) return;
        if (TryShowGoldenNotice()) return;

        if (StartBoostAdPanel.instance.CanShow()) PanelBase.AddAndPop(StartBoostAdPanel.instance);
        if (IsPopupOpen) return;

        // Cleared before the press is looked at, so a press in this frame skips the objectives
        // popup for the level, and with it the TryShowTutorial hook.
        objectives_pending = false;
        if (!Input.Pressed) ShowObjectives();
    }

    bool TryShowGoldenNotice()
    {
        // Only a level not yet beaten qualifies: with 12 as the highest completed, 13 goes on and
        // 12 stops here.
        if (golden_level_start_message_show || level_number <= PlayerData.GetMaxLevelCompleted()) return false;
        if (LevelMapLevelButton.GetGoldenLevelIndex(level_number) <= 0) return false;

        golden_level_start_message_show = true;
        PanelBase.AddAndPop(GoldenLevelStartPanel.instance);
        return true;
    }

    void ShowObjectives()
    {
        var panel = LevelObjectivesPanel.instance;
        panel.SetObjectives(CreateObjectiveIcons(), objectives.ConvertAll(objective => objective.count));
        PanelBase.AddAndPop(panel);
        panel.on_finish_logic = TryShowTutorial;
    }

    /// <summary>A fresh picture of each goal, for a panel to keep.</summary>
    List<Node> CreateObjectiveIcons() =>
        [.. objectives.Select(objective => Pool.GetObjectiveObj(objective.type)?.Invoke()).OfType<Node>()];
}
