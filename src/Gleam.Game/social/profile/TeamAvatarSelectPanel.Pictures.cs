namespace Gleam.Game;

/// <summary>The team badges, for every screen that shows a team.</summary>
public sealed partial class TeamAvatarSelectPanel
{
    public static Sprite GetAvatarByID(int id) => PortraitSet.TEAMS.Picture(id);

    public static Color GetAvatarBackColorByID(int id) => PortraitSet.BackColor(id);
}
