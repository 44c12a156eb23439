namespace Gleam.Game;

// The league opponents that stand on the road, and taps on any avatar.
public sealed partial class LevelMap
{
    const int AVATAR_PRIORITY = 18;

    /// <summary>How far beyond the view's edges, in world units, opponents are placed.</summary>
    const float AVATAR_MARGIN = 2;

    /// <summary>No two opponents are shown within this many levels of each other.</summary>
    const int AVATAR_SPACING = 2;

    /// <summary>Every opponent's avatar made so far; those without a record are free.</summary>
    readonly List<LevelMapPlayerAvatar> avatars = [];

    void UpdateLeagueAvatars()
    {
        if (!level_map_player_avatar.Node.ActiveSelf) return;

        var records = avatars_data.Value;
        int completed = PlayerData.GetMaxLevelCompleted();
        for (int i = records.Count - 1; i >= 0; i--)
        {
            var record = records[i];
            if (!record.is_valid) records.RemoveAt(i);

            bool is_beside_player = record.level == completed || record.level == completed + 1;
            if (!record.is_valid || !IsNearView(record.level))
            {
                record.avatar_obj?.Release();
            }
            else if (record.avatar_obj is null && !is_beside_player && !IsCrowded(record.level))
            {
                // One a frame, so that they pop up in turn.
                ShowOpponent(record);
                return;
            }
        }
    }

    /// <summary>From the last level below the margin up to the first one above it.</summary>
    static bool IsNearView(int level)
    {
        var view = Camera.WorldRect.Inflated(AVATAR_MARGIN);
        return LevelMapScroller.GetLevelButtonWorldPosition(level + 1).Y > view.Min.Y
            && LevelMapScroller.GetLevelButtonWorldPosition(level - 1).Y < view.Max.Y;
    }

    bool IsCrowded(int level)
    {
        foreach (var avatar in avatars)
        {
            if (avatar.league_avatar_data is { } shown && Math.Abs(shown.level - level) <= AVATAR_SPACING) return true;
        }
        return false;
    }

    void ShowOpponent(LevelMapPlayerAvatarLeagueData record)
    {
        var avatar = GetPoolAvatar();
        avatar.ShowAtLevel(record.level);
        avatar.SetLeagueData(record);
        avatar.PlayShowAnim();
    }

    LevelMapPlayerAvatar GetPoolAvatar() => avatars.FindLast(static avatar => avatar.league_avatar_data is null) ?? CreateOpponent();

    LevelMapPlayerAvatar CreateOpponent()
    {
        var avatar = AvatarLayout.Opponent().Get<LevelMapPlayerAvatar>();
        avatar.Node.SetParent(level_map_player_avatar.Node.Parent);
        avatars.Add(avatar);
        AddAvatarButton(avatar);
        return avatar;
    }

    void HideLeagueAvatars()
    {
        foreach (var avatar in avatars) avatar.Release();
    }

    void AddAvatarButton(LevelMapPlayerAvatar avatar) =>
        AddButton(new LevelMapButton(AVATAR_PRIORITY, avatar.pin, AvatarLayout.TAP_RADIUS, () => OnClickAvatar(avatar)));

    /// <summary>Never keeps the tap, so that it also reaches a level button beneath.</summary>
    bool OnClickAvatar(LevelMapPlayerAvatar avatar)
    {
        if (!CanClickHUDButton()) return false;

        if (avatar.is_local)
        {
            Audio.Play("click");
            LevelMapHud.OpenProfile();
        }
        else if (avatar.league_avatar_data is { } record)
        {
            if (avatar_info.data == record) avatar_info.Hide();
            else avatar_info.Show(record);
        }
        return false;
    }
}
