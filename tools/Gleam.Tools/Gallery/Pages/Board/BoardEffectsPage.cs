/*
 * Films each effect on a fresh board and lays the frames out as one row of a sheet. Film starts
 * the effect, steps the game to fixed frames and adds the cropped pictures to a shared list; Hit
 * wraps it for objects that are created and struck. Finish turns the list into a sheet and empties
 * it, so it must close each group before the next begins.
 */
using SkiaSharp;
using static Gleam.Game.QX_Object;

namespace Gleam.Tools;

/// <summary>Frame strips of every hit, blast and flight: one row of frames for each.</summary>
internal sealed class BoardEffectsPage : IGalleryPage
{
    private const int CellWidth = 210;
    private const float Middle = 6;

    /// <summary>
    /// Frame numbers counted from the effect's start, or from the end of the delay if there is one.
    /// They must rise, because Film steps by the difference between neighbours; their count is also
    /// the sheet's column count.
    /// </summary>
    private static readonly int[] Frames = [3, 7, 10, 13, 17, 22, 29, 38];

    private readonly List<(string, SKImage)> cells = [];

    private static Vector2 Centre => BoardExhibit.Point(0, Middle);

    private static QX_Pool Pool => QX_Pool.instance;

    public void Draw(Album album)
    {
        Hit("ball", TYPE_COLOR_BALL, 2);
        Hit("iced ball", TYPE_COLOR_BALL, 4, ball => ball.SetFrontLayers(false, true, false));
        Hit("chained ball", TYPE_COLOR_BALL, 1, ball => ball.SetFrontLayers(false, false, true));
        Hit("ice", TYPE_ICE_BALL, 1);
        Hit("wood", TYPE_WOOD_BALL, 1);
        Finish(album, "hits");

        Hit("bush", TYPE_BUSH, 2);
        Hit("cookie", TYPE_COOKIE, 2);
        Hit("popcorn", TYPE_POPCORN, 1);
        Hit("balloon", TYPE_BALLOON_BALL, 0);
        // The bell is placed by the level and then looked up in the world, unlike the objects that
        // Hit creates itself.
        Film("bell", 5, Well().Place(QX_Node.T_BELL, 0, Middle), () => QX_World.instance.bells_and_room_number.Keys.First().Hit());
        Finish(album, "blockers");

        Film("new booster", 5, Well(), CreateBooster);
        Hit("rocket", TYPE_BOOSTER_HORZ, 1, width: 11);
        Hit("cross", TYPE_BOOSTER_HORZ_VERT, 2, width: 11);
        Hit("bomb", TYPE_BOOSTER_AREA, 1, width: 11);
        Hit("tnt", TYPE_TNT, 1, width: 7);
        Finish(album, "boosters");

        Film("magic", 7, Well(), () => Shoot(Pool.magic_ball_projectile_effect, 0.7f, Color.White));
        Film("paint", 7, Well(), () => Shoot(Pool.color_bottle_projectile_effect, 0.7f, Palette.Green.Main, Splash));
        Film("balloon star", 7, Well(), () => Shoot(Pool.balloon_projectile_effect, 0.2f, Color.White));
        Film("objective", 7, Well(), FlyToObjective);
        Film("lock", 7, Well().Gate(Middle, QX_Node.T_LOCK_3, count: 1), OpenLock, delay: 14);
        Finish(album, "flights");
    }

    private static LevelBuilder Well() => LevelBuilder.Well(2 * Middle);

    private static void CreateBooster()
    {
        var booster = QX_World.instance.CreateBooster(TYPE_BOOSTER_HORZ, 2, Centre);
        // Without gravity the booster does not fall away from the centre, around which the
        // pictures are cropped.
        booster.body.GravityScale = 0;
        booster.PlayCreationEffect();
        Pool.CreateSceneObject(Pool.booster_create_effect).At(Centre).Scaled(2 * booster.GetSize());
    }

    private static void OpenLock() => QX_World.instance.controller.BreakLockAnim(QX_World.instance.locks[0]);

    /// <summary>
    /// Flies a tinted projectile from (-2.5, 4.5) to (2, 6) in board points, sized as a fraction of
    /// a ball. If given, land runs on arrival with the end point and the same tint, which is how
    /// the paint gets its splash.
    /// </summary>
    private static void Shoot(Func<Node> projectile, float ballSizes, Color tint, Action<Vector2, Color>? land = null)
    {
        var (from, to) = (BoardExhibit.Point(-2.5f, Middle - 1.5f), BoardExhibit.Point(2, Middle));
        var carrier = Node.Create("carrier").Scaled(ballSizes * QX_World.instance.GetBallSize()).With(Tinted(projectile(), tint));
        carrier.Add<QX_FlyToBallEffect>().Create(from, null, to, () => false, on_finish: () => land?.Invoke(to, tint));
    }

    private static void Splash(Vector2 position, Color tint) =>
        Tinted(Pool.CreateSceneObject(Pool.color_bottle_hit_effect), tint).At(position).Scaled(QX_World.instance.GetBallSize());

    /// <summary>
    /// Recolours the particle systems of the node it is given and returns that same node, so that
    /// calls can be chained.
    /// </summary>
    private static Node Tinted(Node effect, Color tint)
    {
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>()) particles.Color = tint;
        return effect;
    }

    private static void FlyToObjective()
    {
        var slot = BoardExhibit.Point(1.5f, Middle + 2);
        var icon = Stage.Add(Pool.GetObjectiveObj(QX_Node.T_BUSH)!().At(BoardExhibit.Point(-1, Middle - 1)));
        // The hit effect is created only when the icon arrives, at the slot it flew to.
        Node.Create("carrier").Add<QX_FlyToPosition>()
            .Run(icon, slot, new Vector2(0.5f), _ => Pool.CreateSceneObject(Pool.objective_hit_effect).At(slot), random_direction: false);
    }

    private void Hit(string name, int mainType, int subType, Action<QX_Object>? prepare = null, float width = 5) =>
        Film(name, width, Well(), () =>
        {
            var obj = QX_World.instance.CreateInPlay(mainType, subType, Centre);
            obj.body.GravityScale = 0;
            // Comes before the hit, so that the ice or chain is already on the ball when it is
            // struck.
            prepare?.Invoke(obj);
            obj.OnHit(null, force_front_layer: true);
        });

    private void Film(string name, float width, LevelBuilder level, Action start, int delay = 0)
    {
        // A new game for each film, disposed of at its end, keeps the remains of one effect out of
        // the next one's pictures.
        using var game = BoardExhibit.Show(level);
        game.Step(2);
        start();

        // Starting below zero lengthens only the first step. With a delay of 14 the first picture
        // comes after 3 + 14 = 17 steps and is captioned 17, the last after 52; without one they
        // come at 3 and 38.
        int frame = -delay;
        foreach (int next in Frames)
        {
            game.Step(next - frame);
            frame = next;
            // Crop disposes of the full screenshot, so only the cut-out is kept until the sheet is
            // drawn.
            cells.Add(($"{name} {frame + delay}", Album.Crop(game.Screenshot(), BoardExhibit.Around(Centre, width))));
        }
    }

    private void Finish(Album album, string name)
    {
        album.Sheet(name, cells, Frames.Length, CellWidth);
        // Sheet has disposed of these images, so leaving them in the list would hand dead pictures
        // to the next sheet.
        cells.Clear();
    }
}
