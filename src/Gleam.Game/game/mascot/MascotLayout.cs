namespace Gleam.Game;

/// <summary>The firefly as a jointed figure. Its origin is the edge that it peeks over.</summary>
static class MascotLayout
{
    public const int LID_FRAMES = 5;

    /// <summary>Enough to lift the paws over the popup that the rest of the figure stands behind.</summary>
    const int PAW_ORDER = 14;

    /// <summary>The mascot is shown at half size, which this makes a little larger than its drawings.</summary>
    const float FIGURE_SCALE = 2.2f;

    public static Node Build(string name) => new Node(name)
        .With(new Animator(MascotClips.InOut, MascotClips.Idle, MascotClips.Jump))
        .With(new AnimPlayer())
        .With(new Node("flight").With(new Node("figure").Scaled(FIGURE_SCALE).With(
            new Node("body").With(
                Pair("wings", side => Joint($"wing_{side}", Wing()).At(Units(58, 44))),
                Part("bottom", "lamp").At(Units(0, -26)),
                Pair("arms", side => Joint($"arm_{side}", Part("arm", "arm")).At(Units(54, 8))),
                Part("collar", "collar").At(Units(0, 16)),
                Joint("neck", Head().At(Units(0, 76))).At(Units(0, 30))),
            Pair("paws", side => Joint($"paw_{side}", Part("green", "paw", PAW_ORDER)).At(Units(84, -4))))));

    static Node Wing() => Part("wing", "wing").With(Animator.Playing(MascotClips.Flutter));

    static Node Head() => new Node("head").With(
        Pair("antennae", side => Joint($"antenna_{side}", Part("antenna", "antenna")).At(Units(30, 78))),
        Part("skull", "head"),
        Face("facer", "face_calm"),
        Face("faceh", "face_happy").Hidden(),
        Face("faces", "face_sad").Hidden());

    static Node Face(string name, string art) => new Node(name).With(
        Eye("eyel", side: 1).At(Units(-38, 8)),
        Eye("eyer", side: -1).At(Units(38, 8)),
        Part("features", art));

    // Only the lids are mirrored, so that the light falls into both eyes from the same side.
    static Node Eye(string name, float side) => Part(name, "eye").With(
        Enumerable.Range(0, LID_FRAMES).Select(frame =>
        {
            var lid = Part($"lush{frame}", $"lid_{frame}").Scaled(side, 1);
            return frame == 0 ? lid : lid.Hidden();
        }));

    /// <summary>A right limb and its mirror image, which therefore both turn upward for a positive angle.</summary>
    static Node Pair(string name, Func<string, Node> limb) =>
        new Node(name).With(new Node("mirror").Scaled(-1, 1).With(limb("left")), limb("right"));

    static Node Joint(string name, Node part) => new Node(name).With(part);

    static Node Part(string name, string art, int order = 0) =>
        new Node(name).With(new SpriteRenderer(Art.Get("mascot/" + art), order));

    static Vector2 Units(float x, float y) => new Vector2(x, y) / View.UnitsPerWorld;
}
