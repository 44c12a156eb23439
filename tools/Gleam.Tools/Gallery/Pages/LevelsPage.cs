/*
 * Plays the start of each catalogued level and gathers the pictures into contact sheets of 30
 * levels. Draw shoots the levels of one sheet in parallel, and Shoot gives back one cell for each
 * room. Each call runs a game of its own, so QX_World.instance has to lead to the game started on
 * the same thread.
 */
using SkiaSharp;

namespace Gleam.Tools;

/// <summary>Contact sheets of all levels as they start: the first room filling, and each later room as it waits.</summary>
internal sealed class LevelsPage : IGalleryPage
{
    private const int LevelsPerSheet = 30;
    private const int Columns = 10;
    private const int CellWidth = 200;
    private const float SecondsToFill = 4;

    private static readonly Rect AboveBottomBar = new(new Vector2(0, 200), View.Size);

    public void Draw(Album album)
    {
        foreach (int[] levels in LevelCatalog.Numbers.Chunk(LevelsPerSheet))
        {
            // AsOrdered keeps the cells in level order, whichever game finishes first. A level
            // with three rooms fills three cells.
            var cells = levels.AsParallel().AsOrdered().SelectMany(Shoot).ToList();
            album.Sheet($"{levels[0]:000}_to_{levels[^1]:000}", cells, Columns, CellWidth);
        }
    }

    private static List<(string Caption, SKImage Image)> Shoot(int level)
    {
        using var game = GameDriver.OnBoard(file: null, level);
        game.WaitForPlay();
        game.Wait(SecondsToFill);

        var world = QX_World.instance;
        world.is_display = true;
        var cells = new List<(string, SKImage)>();
        foreach (var (index, room) in world.rooms.Index())
        {
            // Moves by the distance between room centres, which keeps any offset the camera had
            // from the first room.
            if (index > 0) Camera.Position += room.Center - world.rooms[index - 1].Center;
            world.SlideBackground();
            // One step lets the moved camera and background take effect before the screenshot.
            game.Step();
            cells.Add((index == 0 ? $"{level}" : $"{level}, room {index + 1}", Album.Crop(game.Screenshot(CellWidth), AboveBottomBar)));
        }
        return cells;
    }
}
