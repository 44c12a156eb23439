/*
 * Fills the shared PortraitPicker with the player avatars and offers their pictures and colours by
 * id. Build makes one cell for each picture in PortraitSet.PLAYERS, and the base class handles the
 * taps. Init must run before instance is used.
 */
namespace Gleam.Game;

/// <summary>The picker of player avatars, and their look-up for every screen that shows a player.</summary>
public sealed class PlayerAvatarSelectPanel : PortraitPicker
{
    public static PlayerAvatarSelectPanel instance => Singleton<PlayerAvatarSelectPanel>.Instance!;

    public static Sprite GetAvatarByID(int id) => PortraitSet.PLAYERS.Picture(id);

    public static Color GetAvatarBackColorByID(int id) => PortraitSet.BackColor(id);

    public static Node Build() =>
        Layout("player_avatar_select_panel", "Choose Avatar", PortraitSet.PLAYERS.Count, (portrait, id) => portrait.ShowPlayer(id))
            .With(new PlayerAvatarSelectPanel());

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<PlayerAvatarSelectPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
    }
}
