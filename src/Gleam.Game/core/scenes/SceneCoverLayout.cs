/*
 * Builds the scene cover as one canvas holding three alternative looks. Build makes a single clip
 * and passes it to each look's method, which creates nodes and adds tracks that address them by
 * name, so animated names must differ between looks. SceneCover poses that clip from 0 to 1 to
 * close and back again to open, so key times are shares of the clip, not seconds.
 */
namespace Gleam.Game;

/// <summary>The three looks of the scene cover. Each adds its own tracks to the clip that closes it.</summary>
static class SceneCoverLayout
{
    /// <summary>
    /// In seconds, for closing and again for opening; a key at 0.55 is reached 0.275 s into
    /// closing.
    /// </summary>
    const float CLIP_LENGTH = 0.5f;

    /// <summary>From the back: the large ones close the screen, the small ones lie on top.</summary>
    static readonly (float x, float y, float size, Hue hue)[] marbles =
    [
        (-330, 720, 1000, Palette.Blue), (380, 760, 900, Palette.Red), (-360, -740, 960, Palette.Green),
        (350, -700, 1000, Palette.Purple), (-380, 0, 900, Palette.Orange), (390, 40, 900, Palette.Green),
        (40, 400, 520, Palette.Yellow), (-30, -390, 540, Palette.Red), (-440, 400, 300, Palette.Purple),
        (450, -330, 320, Palette.Yellow), (-470, -380, 260, Palette.Blue), (470, 420, 250, Palette.Orange),
        (-20, 880, 280, Palette.Green), (10, -880, 300, Palette.Orange), (0, 0, 760, Palette.Blue),
    ];

    static readonly Curve late_pop = [(0.55f, 0), (1, 1, Ease.OutBack)];

    public static Node Build()
    {
        var clip = new Clip("scene_changer_show_clip", CLIP_LENGTH);
        // SceneCover takes the looks in this order: the first change shows the bands, the fourth
        // shows them again.
        Node[] looks = [ColorBands(clip), Marbles(clip), BoosterDoors(clip)];
        return Canvas.Create("scene_changer", DrawOrders.SCENE_COVER, followsCamera: false)
            .With(Widgets.Blocker()).With(looks)
            .With(new Animator(clip)).With(new SceneCover(looks, clip)).With(new SceneChanger());
    }

    /// <summary>Bands in the ball colours shoot in from either side.</summary>
    static Node ColorBands(Clip clip)
    {
        Hue[] rainbow = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple];
        var bands = new Node("bands").Rotated(18);
        // Centres step down by 376 from 940 to -940, less than the height of 480, so neighbours
        // overlap by 104. The last band starts at 0.3 and arrives at 0.95; a seventh would arrive
        // at 1.01, after the clip's end.
        for (int i = 0; i < rainbow.Length; i++)
        {
            string name = $"band_{i}";
            float start = 0.06f * i;
            bands.With(Widgets.Picture(name, Art.Get("core/cover_band", rainbow[i]), 2500, 480).At(0, 940 - 376 * i));
            clip.X(name, [(start, i % 2 == 0 ? -2150 : 2150), (start + 0.65f, 0, Ease.Out)]);
        }
        return Widgets.Box("bg4", bands, Logo(clip, "bands_logo", 860));
    }

    /// <summary>Marbles of all sizes swell until they fill the view.</summary>
    static Node Marbles(Clip clip)
    {
        var look = Widgets.Box("sizes", Widgets.Picture("gaps", sprite: null, View.Width, View.Height).Tinted(Palette.Ink));
        // Fills the gaps between the round marbles, and is opaque before the cover counts as
        // closed.
        clip.Alpha("gaps", [(0.6f, 0), (0.9f, 1)]);
        for (int i = 0; i < marbles.Length; i++)
        {
            var (x, y, size, hue) = marbles[i];
            string name = $"marble_{i}";
            // The last of the 15 marbles starts at 0.42 and is full size at 0.97.
            float start = 0.03f * i;
            look.With(Widgets.Icon(name, Art.Get("core/cover_marble", hue), size).At(x, y));
            clip.Scale(name, [(start, 0), (start + 0.55f, 1, Ease.OutBack)]);
        }
        return look.With(Logo(clip, "marbles_logo", 700));
    }

    /// <summary>Two doors meet, and the three boosters burst out of the seam.</summary>
    static Node BoosterDoors(Clip clip)
    {
        // Each door is 1080 high, so at 530 and -530 they overlap by 20. The rebound to 560 opens
        // a gap of 40, which the seam, 100 high and behind the doors, hides. It appears only as
        // they meet, or it would show as a bar across the open view.
        clip.Y("upper_door", [(0, 1510), (0.6f, 530, Ease.In), (0.75f, 560), (0.9f, 530)])
            .Y("lower_door", [(0, -1510), (0.6f, -530, Ease.In), (0.75f, -560), (0.9f, -530)])
            .Scale("boosters", late_pop)
            .Rotation("boosters", [(0.55f, -50), (1, 0, Ease.Out)])
            .Alpha("seam", [(0.59f, 0), (0.6f, 1)]);

        return Widgets.Box("bg2",
            Widgets.Picture("seam", sprite: null, View.Width, 100).Tinted(Palette.Ink),
            Widgets.Picture("upper_door", "core/cover_door", 1080, 1080),
            Widgets.Picture("lower_door", "core/cover_door", 1080, 1080).Rotated(180),
            Widgets.Box("boosters",
                Widgets.Shine("shine", 1100),
                BoosterMedal("booster1", "common/rocket", Palette.Green, 320).At(-330, 0),
                BoosterMedal("booster3", "common/bomb", Palette.Orange, 320).At(330, 0),
                BoosterMedal("booster2", "common/cross", Palette.Blue, 420)),
            Logo(clip, "doors_logo", 700).At(0, 520));
    }

    static Node BoosterMedal(string name, string art, Hue hue, float size) =>
        Widgets.Icon(name, Art.Get("ui/button_round", hue), size).With(Widgets.Icon("icon", art, size * 0.7f).At(0, size * 0.04f));

    /// <summary>
    /// The outer box takes the pop from the shared clip while the inner icon runs its own pulse, so
    /// the two animations drive different nodes.
    /// </summary>
    static Node Logo(Clip clip, string name, float width)
    {
        clip.Scale(name, late_pop);
        return Widgets.Box(name, Widgets.Icon("logo", "core/logo", width).With(Animator.Playing(Motions.Pulse)));
    }
}
