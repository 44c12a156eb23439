/*
 * Shows each shared effect in a fresh game over the same valley backdrop. Shoot starts the game,
 * runs the given action and waits a time chosen for that effect before the picture, so a brief
 * burst is caught early and the confetti rain once it has spread. The hand is filmed in strips
 * instead, because its motion is the point.
 */
namespace Gleam.Tools;

/// <summary>The toast, the busy overlay, the hand and the celebrations.</summary>
internal sealed class SharedEffectsPage : IGalleryPage
{
    public void Draw(Album album)
    {
        Shoot(album, "toast", 0.5f, () => FadeTextMessage.Get().ShowMessage("Message sent", 1));
        Shoot(album, "toast_long", 0.5f, () => FadeTextMessage.Get().ShowMessage("A message that needs more than one line to be read"));
        Shoot(album, "busy", 0.5f, () => BlackLoadingPanel.instance.Show());
        Shoot(album, "level_up", 1.3f, () => Pooled(LevelMapPool.level_up_anim).Get<LevelUpEffect>().Play());
        Shoot(album, "confetti_rain", 2.5f, () => ConfettiRain.Get().Show());
        Shoot(album, "confetti_cone", 0.6f, () => Pooled(LevelMapPool.confetti_cone).At(0, -5).Scaled(9));
        Shoot(album, "confetti_explosion", 0.5f, () => Pooled(LevelMapPool.confetti_explosion).At(0, 1.63f).Scaled(6));
        // The shortest wait of the page; the burst is caught just after it begins.
        Shoot(album, "prize_burst", 0.15f, () => Pooled(LevelMapPool.prize_particle).At(0, 3).Scaled(0.5f));
        DrawHand(album);
    }

    private static Node Pooled(string path) => LevelMapPool.Get().CreateSceneObject(path);

    /// <summary>
    /// The effect arrives as an action because it can only be created after the game and its
    /// backdrop exist.
    /// </summary>
    private static void Shoot(Album album, string name, float seconds, Action start)
    {
        using var game = GameDriver.StartPanels();
        Backdrop.Valley();
        start();
        game.Wait(seconds);
        album.Shoot(name, game);
    }

    private static void DrawHand(Album album)
    {
        using var game = GameDriver.StartPanels();
        Backdrop.Valley();
        Stage.Add(FingerAnim.Create()).Get<FingerAnim>().ShowClick(new Vector2(0, 4), loop: true, null);
        // The crop is in screen coordinates and the hand's target in world ones, so moving one
        // means moving the other.
        var sky = Rect.Around(new Vector2(600, 1660), new Vector2(480));
        album.Strip("hand", game, pictures: 12, framesBetween: 6, sky);

        // Hides the looping hand, leaving only the burst of the tap in the next strip.
        game.Find("finger")!.SetActive(false);
        game.Tap(sky.Center);
        album.Strip("press_burst", game, pictures: 6, framesBetween: 4, sky);
    }
}
