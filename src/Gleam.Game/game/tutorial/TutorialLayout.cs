/*
 * Builds the tutorial's node tree: a sheet with shade, stage picture, card and prompt, and a
 * hidden finger whose order, 2100, puts it above the sheet at 2002.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the tutorial layer: the firefly's card over the stage, on a darkened screen.</summary>
static class TutorialLayout
{
    /// <summary>
    /// The tracks name the nodes "shade" and "card" that Sheet creates, so a rename has to be made
    /// in both places. The card gets no height in Sheet, because this curve brings it to rest at
    /// 456.
    /// </summary>
    static readonly Clip Entrance = new Clip("entrance", 0.35f)
        .Alpha("shade", [(0, 0), (0.5f, 0.85f)])
        .Y("card", Curve.Between(1150, 456, Ease.OutBack));

    public static Node Build() => new Node("tutorial").With(
        Sheet().With(Animator.Playing(Entrance)),
        FingerAnim.Create(TutorialStage.FINGER_ORDER).Hidden());

    static Node Sheet() => Canvas.Create("sheet", TutorialStage.SHEET_ORDER, followsCamera: false).With(
        Blocker().Named("shade").With(new Image { Color = Palette.Night.Rim }),
        Picture("bg_big", "tutorial/stage", 920, 840).At(0, TutorialStage.CENTER_Y),
        Box("card",
            Icon("firefly", "common/firefly", 340).At(0, 300).With(Animator.Playing(Motions.Bob)),
            Card("bg_small", 920, 290).With(Text("tutorial_text", "", TextStyles.Brown(48).Wrapped(), 820, 170).At(0, -22)),
            Popup.Ribbon("", Skin.Normal, 760, "tutorial_title").At(0, 150)),
        Box("prompt", Button("button", "Got it!", Palette.Green, 440, 150).With(Animator.Playing(Motions.Pulse)))
            .At(0, -690).With(Animator.Playing(Motions.PopIn)));
}
