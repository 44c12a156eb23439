namespace Gleam.Game;

/// <summary>A league opponent to be shown on the map.</summary>
public sealed class LevelMapPlayerAvatarLeagueData
{
    /// <summary>Its league clears this to take the opponent off the map.</summary>
    public bool is_valid;

    public string title = "";
    public string description = "";
    public int icon_id;
    public int level;
    public int score;
    public Sprite? score_icon;

    /// <summary>The avatar that shows this opponent now.</summary>
    public LevelMapPlayerAvatar? avatar_obj;
}
