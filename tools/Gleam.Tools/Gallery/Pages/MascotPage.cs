/*
 * Films the mascot and the booster strikes in one game that lasts for the whole page. Draw puts a
 * plain backdrop on the stage, and the two helpers then add their own nodes in front of it and
 * destroy them before returning, so nothing of theirs is left in the next strip. The win jump
 * comes last, over the bare backdrop.
 */
namespace Gleam.Tools;

/// <summary>The firefly over a popup with each face, its three clips, and the hammer's and the dynamite's strike.</summary>
internal sealed class MascotPage : IGalleryPage
{
    /// <summary>
    /// Crops a strip to 600 by 540 around the popup's title; it has to follow if the popup's size
    /// or place changes.
    /// </summary>
    private static readonly Rect OverTitle = new(new Vector2(240, 1220), new Vector2(840, 1760));
    private static readonly Rect AroundMiddle = new(new Vector2(300, 760), new Vector2(960, 1420));

    public void Draw(Album album)
    {
        using var game = new GameDriver(new Device(), GleamGame.Register);
        Stage.Add(Canvas.Create("backdrop", 0).With(Widgets.Plate("sky", 1200, 2000, Palette.Frame.Rim)));
        DrawOverPopup(album, game);
        DrawStrikes(album, game);

        Character.Get().WinJump();
        QX_WinEffect.Get().Show();
        album.Strip("win_jump", game, pictures: 12, framesBetween: 11);
    }

    private static void DrawOverPopup(Album album, GameDriver game)
    {
        var popup = Popup.Create("popup", "Level 12", 900);
        // The bare panel only gives the mascot something to be shown at, so it is disabled.
        var panel = popup.Add(new PanelBase { Enabled = false });
        var canvas = Stage.Add(Canvas.Create("popups", DrawOrders.POPUPS).With(popup));

        Character.Get().ShowAtPanel(panel, true, Mascot.FACE_CALM, 1);
        album.Strip("slide_in", game, pictures: 6, framesBetween: 3, OverTitle);
        // No new call is made here: the idle strip simply goes on from where the slide-in strip
        // stopped, so the two must stay in this order.
        album.Strip("idle", game, pictures: 12, framesBetween: 10, OverTitle);

        foreach (var (name, face) in new[] { ("calm", Mascot.FACE_CALM), ("happy", Mascot.FACE_HAPPY), ("sad", Mascot.FACE_SAD) })
        {
            Character.Get().ShowAtPanel(panel, true, face, 0);
            game.Step(2);
            album.Shoot(name, game);
        }

        // Sends the mascot away while its panel still exists; the canvas holding that panel is
        // destroyed next.
        Character.Get().ShowAtPanel(panel, false, Mascot.FACE_CALM, 0);
        canvas.DestroyNow();
    }

    private static void DrawStrikes(Album album, GameDriver game)
    {
        var strike = Stage.Add(BoosterAnimation.Create());
        strike.SetActive(true);
        foreach (string name in new[] { "hammer", "dynamite" })
        {
            // Both tools hang on the same node and share one clip, so exactly one is switched on
            // before the clip is played again from the loop.
            strike.Require("booster_0").SetActive(name == "hammer");
            strike.Require("booster_1").SetActive(name == "dynamite");
            strike.Get<AnimPlayer>().PlayAnim("booster_anim");
            album.Strip(name, game, pictures: 12, framesBetween: 4, AroundMiddle);
        }

        strike.DestroyNow();
    }
}
