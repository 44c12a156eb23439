/*
 * Lays out a shared picker over the TEAMS pictures, with each cell drawn by ShowTeam; the static
 * look-ups go straight to the picture set and need no built panel.
 */
namespace Gleam.Game;

/// <summary>The picker of team badges, and their look-up for every screen that shows a team.</summary>
public sealed class TeamAvatarSelectPanel : PortraitPicker
{
    public static TeamAvatarSelectPanel instance => Singleton<TeamAvatarSelectPanel>.Instance!;

    public static Sprite GetAvatarByID(int id) => PortraitSet.TEAMS.Picture(id);

    public static Color GetAvatarBackColorByID(int id) => PortraitSet.BackColor(id);

    public static Node Build() =>
        Layout("team_avatar_select_panel", "Choose Badge", PortraitSet.TEAMS.Count, (portrait, id) => portrait.ShowTeam(id))
            .With(new TeamAvatarSelectPanel());

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        // Until this runs, instance has no panel to return.
        Singleton<TeamAvatarSelectPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
    }
}
