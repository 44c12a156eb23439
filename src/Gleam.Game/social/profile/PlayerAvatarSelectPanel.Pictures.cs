namespace Gleam.Game;

/// <summary>The player avatars, for every screen that shows a player.</summary>
public sealed partial class PlayerAvatarSelectPanel
{
    public static Sprite GetAvatarByID(int id) => PortraitSet.PLAYERS.Picture(id);

    public static Color GetAvatarBackColorByID(int id) => PortraitSet.BackColor(id);
}
