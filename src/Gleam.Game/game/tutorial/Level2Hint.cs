using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The firefly's words over the board of level 2. It takes no clicks: the player follows them on the real board.</summary>
public static class Level2Hint
{
    const string TEXT = "Pop the group to make a rocket. Two rockets merge into a cross: tap it to fire!";

    static readonly Clip Entrance = new Clip("entrance", 0.4f).X("hint", Curve.Between(-1100, 0, Ease.OutBack));

    public static Node Create() => new Node("tutorial_2_panel").Hidden().With(
        Canvas.Create("sheet", TutorialStage.SHEET_ORDER, followsCamera: false).With(Animator.Playing(Entrance)).With(
            Box("hint",
                Picture("bubble", "ui/bubble", 740, 230).At(134, 0).With(
                    Picture("tail", "ui/bubble_tail", 80, 64).Rotated(-90).At(Anchor.Left, -21, 0),
                    Text("text1", TEXT, TextStyles.Ink(44).Wrapped(), 670, 190).At(0, 6)),
                Icon("firefly", "common/firefly", 270).At(-390, 0).With(Animator.Playing(Motions.Bob))).At(0, 480)));
}
