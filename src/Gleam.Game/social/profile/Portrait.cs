/*
 * Stacks a coloured backdrop, a picture and a frame, and swaps picture and colour on request.
 * ShowPlayer and ShowTeam look up their own set and meet in Show.
 */
namespace Gleam.Game;

/// <summary>A player's avatar or a team's badge on its colour, in a frame.</summary>
public sealed class Portrait : Component
{
    /// <summary>
    /// The picture's side as a share of the portrait's: a portrait of 100 holds a picture of 76.
    /// </summary>
    const float PICTURE_SHARE = 0.76f;

    (int id, Sprite picture)? shown;

    public static Node Create(string name, float size) =>
        new Node(name).Sized(size, size).With(new Portrait()).With(
            new Node("bg").Filling().With(new Image(Art.Get("avatars/backdrop"))),
            new Node("icon").Sized(size * PICTURE_SHARE, size * PICTURE_SHARE).With(new Image(PortraitSet.PLAYERS.Picture(0))),
            new Node("frame").Filling().With(new Image(Art.Get("avatars/frame"))));

    public void ShowPlayer(int avatar_id) =>
        Show(avatar_id, PlayerAvatarSelectPanel.GetAvatarByID(avatar_id), PlayerAvatarSelectPanel.GetAvatarBackColorByID);

    public void ShowTeam(int badge_id) =>
        Show(badge_id, TeamAvatarSelectPanel.GetAvatarByID(badge_id), TeamAvatarSelectPanel.GetAvatarBackColorByID);

    void Show(int id, Sprite picture, Func<int, Color> back_color)
    {
        // Both id and picture are compared, since the sets share ids: 3 is the panda among players
        // and the flame among teams. Before the first call shown is null, so that call goes
        // through.
        if (shown == (id, picture)) return;
        shown = (id, picture);
        Node.Require("icon").Get<Image>().Sprite = picture;
        Node.Require("bg").Get<Image>().Color = back_color(id);
    }
}
