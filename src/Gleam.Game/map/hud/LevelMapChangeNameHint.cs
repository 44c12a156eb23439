namespace Gleam.Game;

/// <summary>Points to the profile while the player is among other players and has never opened it.</summary>
public sealed class LevelMapChangeNameHint(Animator anim) : Component
{
    const float CHECK_INTERVAL = 1;

    float check_delay;
    bool is_shown;

    public void Hide()
    {
        if (is_shown) anim.PlayOut();
        is_shown = false;
    }

    public override void Step()
    {
        check_delay += Time.Delta;
        if (check_delay < CHECK_INTERVAL) return;
        check_delay = 0;

        bool among_players = LevelMap.OpenScreen?.left_to_right_priority is LevelMapHud.TAB_TEAMS or LevelMapHud.TAB_TOP_PLAYERS;
        if (among_players && ManagedPrefs.GetInt(PlayerProfilePanel.KEY_PROFILE_SEEN) != 1) Show();
        else Hide();
    }

    void Show()
    {
        if (!is_shown) anim.PlayIn();
        is_shown = true;
    }
}
