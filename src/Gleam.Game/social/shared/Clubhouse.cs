using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The picture that stands for a team: friends in a meadow, in front of their tent.</summary>
static class Clubhouse
{
    public static Node Create() => Picture("clubhouse", "social/clubhouse", 800, 600).With(
        Friend("fox", -262, -150, -8),
        Friend("panda", 262, -150, 8),
        Friend("frog", -112, -196, -3),
        Friend("rabbit", 112, -190, 4),
        Icon("firefly", "common/firefly_happy", 190).At(268, 130).With(Animator.Playing(Motions.Bob)));

    static Node Friend(string animal, float x, float y, float tilt) =>
        Box(animal, Icon("face", $"avatars/{animal}", 176).With(Animator.Playing(Motions.Bob))).At(x, y).Rotated(tilt);
}
