/*
 * Builds the node tree of the level start panel and places it in the view. Build hangs the strip,
 * the frames and the parts they share under one body; the panel and its widgets find nodes by the
 * names given here, so a renamed node breaks a lookup. Frames are placed by their top edge at TOP,
 * Play and the side buttons from the frame's bottom by PLAY_LIFT. Arrange then moves the whole
 * body to suit the frame in use and the strip's height.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the level start panel. Its three frames hang from one line, so that the stars keep their place.</summary>
static class LevelStartPanelLayout
{
    /// <summary>
    /// Sizes the panel's toggle array as well as the row of slots, so the two stay in step.
    /// </summary>
    public const int BOOSTER_COUNT = 3;

    const float TOP = 470;

    /// <summary>The title ribbon and the mascot on it.</summary>
    const float HEADROOM = 330;

    /// <summary>From a frame's bottom to the middle of its Play button.</summary>
    const float PLAY_LIFT = 176;
    const float SIDE_X = 308;

    public static Node Build() => Popup.Root("level_start_panel",
        Box("body",
            ProgressStripLayout.Build(),
            Frame("panel_back_big", 940),
            Frame("panel_back_small", 920,
                Picture("win_rays", "levelflow/win_rays", 840, 460).At(0, 140),
                Sparkles("sparkles", 700, 240).At(0, 220)),
            RetryHelp(),
            BoostersPart(),
            WinPart(),
            Stars(),
            CrossPromotion(),
            PiggyButtonLayout.Build().At(-SIDE_X, TOP - 920 + PLAY_LIFT).Hidden(),
            Bubble("start_with_booster", 640, 116).At(-70, 140).With(Animator.Playing(Motions.Pulse)).With(
                Text("text", "Start with a booster!", TextStyles.Ink(50), 580).At(0, 6)).WithTailAt(-182).Hidden()),
        FingerAnim.Create().Scaled(View.UnitsPerWorld).Hidden())
        .With(new LevelStartPanel());

    /// <summary>Centres the mascot, the frame and the strip together. If they are too high for the view, the mascot gives way.</summary>
    public static void Arrange(Node body, Node frame, float strip_height)
    {
        // With a 940 frame and no strip, bottom is -470 and centring gives -(470 + 330 - 470) / 2
        // = -165. The second value puts the bottom on the view's lower edge; in a view 1000 high
        // that is -500 + 470 = -30, which wins, and the excess goes off at the top.
        float frame_bottom = TOP - frame.Height;
        float bottom = frame_bottom - strip_height;
        body.At(0, MathF.Max(-(TOP + HEADROOM + bottom) / 2, -View.Height / 2 - bottom));
        body.Require("cp_button").At(SIDE_X, frame_bottom + PLAY_LIFT);
    }

    static Node WithTailAt(this Node bubble, float x)
    {
        bubble.Require("tail").At(Anchor.Bottom, x, -10);
        return bubble;
    }

    /// <summary>
    /// Half the height is taken off TOP, so a 940 frame sits at 0, a 920 one at 10 and the 1120 one
    /// at -90, with their top edges all at 470.
    /// </summary>
    static Node Frame(string name, float height, params IEnumerable<Node> content) =>
        Popup.Frame(new PopupLook { Name = name }, "", height, content).With(HardLook.Emblem()).At(0, TOP - height / 2);

    /// <summary>
    /// Hangs from the body, not from a frame, so 940 must match the height of panel_back_big: Play
    /// lands at 470 - 940 + 176 = -294.
    /// </summary>
    static Node BoostersPart() => Box("boosters_parent",
        Boosters("booster_well").At(0, -62),
        VideoButton().At(-SIDE_X, TOP - 940 + PLAY_LIFT),
        PlayButton().At(0, TOP - 940 + PLAY_LIFT));

    /// <summary>
    /// Here 920 must match panel_back_small, as it must for the piggy button in Build.
    /// </summary>
    static Node WinPart() => Box("win_parent",
        Text("current_score_text", "", TextStyles.Ink(62), 760).At(0, 22),
        Inset("goal_well", EventWidgets.CONTENT_WIDTH, 152).At(0, -104).With(
            ObjectiveRow.Create(icon_size: 112, pitch: 176, () => Icon("done", "common/check", 68).At(48, -36))),
        Button("play_button", "Play", width: 410).At(0, TOP - 920 + PLAY_LIFT));

    /// <summary>
    /// Its parts are children of the frame and measure from its middle, so the bottom is at -560,
    /// half of 1120. The +5 is fixed text that SyncRetryHelp doesn't fill: change it together with
    /// RETRY_HELP_MOVES.
    /// </summary>
    static Node RetryHelp() => Frame("retry_plus_help_parent", 1120,
        Card("pack", EventWidgets.CONTENT_WIDTH, 410).At(0, 226).With(
            Shine("shine", 330).At(0, 85),
            EventWidgets.Goods("bcoins", "common/coins", "text", "", 160).At(-240, 100),
            EventWidgets.Goods("blives", "common/heart_unlimited", "text", "", 160).At(0, 100),
            EventWidgets.BoosterTrio("bboost3", EventWidgets.PRE_GAME_BOOSTERS, 160).At(240, 100),
            EventWidgets.Goods("bmoves", "common/moves", "text", "+5", 116).At(-240, -96),
            Button("retry_help_button", "", Palette.Orange, 410, 136, "price_text").At(110, -102).With(MovesTag())),
        Boosters("retry_boosters_parent").At(0, -122),
        VideoButton().At(-SIDE_X, PLAY_LIFT - 560),
        PlayButton().At(0, PLAY_LIFT - 560));

    /// <summary>
    /// Ids 0, 1 and 2 land at x -252, 0 and 252.
    /// </summary>
    static Node Boosters(string name) => Inset(name, EventWidgets.CONTENT_WIDTH, 244)
        .With(Enumerable.Range(0, BOOSTER_COUNT).Select(id => Slot(id).At((id - 1) * 252, 4)));

    /// <summary>
    /// The count, plus and tick share one corner, so two shown together would overlap. T_BOOST_1 +
    /// id needs the timed ids to follow one another in the order of PRE_GAME_BOOSTERS.
    /// </summary>
    static Node Slot(int id) => BlankButton($"booster{id}", Palette.Blue, 212, 200,
            Icon("icon", EventWidgets.PRE_GAME_BOOSTERS[id], 138),
            Badge("count", "", Palette.Red, 76, 68).At(84, -84),
            Icon("plus", Art.Get("ui/button_round", Palette.Green), 76).At(84, -84).With(Icon("sign", "common/plus", 44).At(0, 4)),
            Icon("v", "ui/circle", 78).At(84, -84).With(Icon("tick", "common/check", 76).At(4, 6)))
        .With(TimedBoosterTag.Create(TimedBoosters.T_BOOST_1 + id, "common/infinity", 216).At(0, 98))
        .With(new BoosterSlot(id));

    static Node PlayButton() => Box("play_button_holder", Button("play_button", "Play", width: 410), MovesTag());

    static Node MovesTag() => TimedBoosterTag.Create(TimedBoosters.T_MOVES, "common/moves", 240).At(0, -80);

    static Node VideoButton() => BlankButton("play_video_button", Palette.Purple, 168, 150,
        Icon("video", "common/video", 92).At(-10, 2),
        Icon("prize", "common/gift", 66).At(44, -22),
        Plate("waiting", 140, 110, Palette.Purple.Shade.WithAlpha(0.88f), radius: 36).With(Spinner("spin", 84)));

    static Node CrossPromotion() => Pressable("cp_button", 150, 150,
        Card("cp_card", 150, 150).With(Icon("cp_icon", sprite: null, 118).At(0, 4)),
        Badge("cp_label", "AD", Palette.Orange, 84, 54).At(48, 66)).Hidden();

    static Node Stars() => Box("star_parent",
        Box("top_score_parent", Text("top_score_text", "", TextStyles.Brown(44), 700)).At(0, 96),
        Star(1, 184).At(-222, 222).Rotated(12),
        Star(3, 184).At(222, 222).Rotated(-12),
        Star(2, 224).At(0, 244)).With(new StarRow());

    /// <summary>
    /// StarRow looks up the front, back, glow, addative and star_particle nodes by these exact
    /// names. The effects are children of the front star, so they move and scale with it.
    /// </summary>
    static Node Star(int number, float size) => Box($"star{number}",
        Icon($"star_back_{number}", "levelflow/star_socket", size),
        Icon($"star_front_{number}", "common/star", size).With(
            new Node("addative").Sized(size, size).With(new Image(Art.Get("common/star")) { Additive = true }),
            Icon("glow", "common/sparkle", size * 0.6f),
            new Node("star_particle").With(new ParticleSystem(StarSparks()) { FollowsCanvas = true })));

    static ParticleStyle StarSparks() => new()
    {
        Sprites = [Art.Get("common/sparkle"), Art.Get("common/star")],
        Colors = [Color.White, Palette.Yellow.Light],
        Burst = 16,
        Radius = 50,
        Speed = (380, 760),
        Drag = 4,
        Gravity = 500,
        Lifetime = (0.5f, 0.8f),
        Size = (28, 60),
        Spin = (-240, 240),
        SizeOverLife = Curve.Between(1, 0.3f),
    };
}
