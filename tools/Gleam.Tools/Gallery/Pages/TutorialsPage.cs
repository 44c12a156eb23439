/*
 * Plays every tutorial scene in turn on one running board, then starts levels 1 and 2 afresh and
 * waits for their own hints. The board must be in play before the first tutorial is shown.
 */
namespace Gleam.Tools;

/// <summary>Every tutorial with its finger down, every act as a strip, and the guidance of the first two levels.</summary>
internal sealed class TutorialsPage : IGalleryPage
{
    private static readonly Rect StageArea = new(new Vector2(70, 400), new Vector2(1010, 1260));

    public void Draw(Album album)
    {
        var level = LevelBuilder.Well().Colors(1, 2, 3, 4).Balls(60).Goal(QX_Node.T_COLOR_BALL_2, 20);
        using var game = GameDriver.OnBoard(level.ToBytes());
        game.WaitForPlay();
        game.Wait(5);

        var controller = QX_Game.instance;
        foreach (var scene in TutorialScenes.All)
        {
            controller.tutorial_manager.ShowTutorial(scene.id);
            game.Wait(1.9f);
            album.Shoot($"tutorial_{scene.id}", game);
            // Follows straight on from the still: six pictures 17 frames apart span 85 frames.
            album.Strip($"act_{scene.id}", game, pictures: 6, framesBetween: 17, StageArea);
        }

        foreach (int number in new[] { 1, 2 })
        {
            game.StartLevel(file: null, number);
            game.WaitForPlay();
            game.Wait(5);
            // Nothing here calls for the finger, so the shot waits until the level shows it.
            game.WaitForShown("hint_finger", seconds: 30);
            game.Wait(0.5f);
            album.Shoot($"level_{number}", game);
        }
    }
}
