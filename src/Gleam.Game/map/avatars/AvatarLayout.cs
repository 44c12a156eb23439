/*
 * Assembles the node trees for the player's pin, an opponent's pin and the info bubble, and
 * attaches the component that drives each. Those components find their parts by node name and look
 * up their Animator while being constructed, so each tree is finished before its component is
 * made. Everything that is built starts hidden until its component shows it.
 */
using static Gleam.Game.LevelMapLayout;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The pins that stand on level buttons, and the bubble that tells about an opponent.</summary>
public static class AvatarLayout
{
    /// <summary>
    /// Seven above the opponents' order, so the player's pin is drawn over theirs.
    /// </summary>
    public const int PLAYER_ORDER = LevelMapRules.DRAW_ORDER_AVATAR + 7;
    public const float TAP_RADIUS = 0.36f;

    const int BUBBLE_ORDER = 35;
    const float OPPONENT_SCALE = 0.9f;

    /// <summary>The player's pin hovers widely, so it stands higher to keep its tip off the number.</summary>
    const float PLAYER_HEIGHT = 0.84f;
    const float OPPONENT_HEIGHT = 0.74f;

    public static Node Player()
    {
        var pin = Pin("map/pin_player", PLAYER_ORDER, PLAYER_HEIGHT)
            .With(new Node("crown_pos").At(-0.16f, 0.47f).Rotated(18).Scaled(0.42f));
        var effect = MapEffects.Burst("level_button_effect", 0.95f, LevelMapRules.DRAW_ORDER_AVATAR_EFFECT).Hidden();
        // The ring is a sibling of the avatar, not a child, so it stays on the ground while the
        // pin hovers and jumps.
        var avatar = Avatar("player_avatar", pin).Hidden();
        return Box("avatars", avatar.With(new LevelMapPlayerAvatar(avatar, effect)), effect);
    }

    public static Node Opponent()
    {
        var pin = Pin("map/pin_opponent", LevelMapRules.DRAW_ORDER_AVATAR, OPPONENT_HEIGHT);
        pin.Require("picture").With(Icon("event_icon", "common/star", 68).At(56, 54));
        var avatar = Avatar("league_avatar", pin).Scaled(OPPONENT_SCALE).Hidden();
        // The null effect is what makes is_local false, so this pin counts as an opponent.
        return avatar.With(new LevelMapPlayerAvatar(avatar, null));
    }

    public static Node Bubble()
    {
        var pop = Box("pop", Widgets.Bubble("bubble", 440, 210).At(0, 150).With(
            Text("title_text", "", TextStyles.Brown(34), 380).At(0, 64),
            Text("description_text", "", TextStyles.Ink(42), 380).At(0, 16),
            Icon("score_icon", "common/star", 56).At(-42, -42),
            Text("score_text", "", TextStyles.Ink(42).Left(), 180).At(86, -42)));
        var bubble = WorldPanel("avatar_info_parent", BUBBLE_ORDER, pop.At(0, 66).With(new Animator(MapClips.BUBBLE_POP)).Hidden());
        return bubble.With(new AvatarInfo(bubble));
    }

    /// <summary>
    /// Three nested nodes keep the motions apart: the outer one is placed on a level,
    /// graphic_holder hovers, and pop is scaled by the show clip.
    /// </summary>
    static Node Avatar(string name, Node pin) =>
        Box(name, Box("graphic_holder", Box("pop", pin).With(new Animator(MapClips.AVATAR_SHOW))));

    /// <summary>
    /// Portrait 0 is only a first picture; SyncGraphic replaces it once the real icon id is known.
    /// </summary>
    static Node Pin(string frame, int order, float height) => Box("pin", WorldPanel("picture", order,
        Icon("icon_back", "avatars/backdrop", 134),
        Icon("icon", PortraitSet.PLAYERS.Picture(0), 102),
        Picture("frame", frame, 150, 186))).At(0, height);
}
