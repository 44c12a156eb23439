using SkiaSharp;

namespace Gleam.Tools;

/// <summary>Takes the pictures of one gallery page, and puts them on contact sheets at the end.</summary>
public sealed class Album(string folder, string pageName, int width)
{
    private const int ShotsPerSheet = 8;
    private const int SheetColumns = 4;
    private const int SheetCellWidth = 405;
    private const int StripCellWidth = 270;
    private const int StripColumns = 6;

    private readonly List<(string Name, SKImage Image)> shots = [];

    public int Count { get; private set; }

    /// <summary>One picture of the game as it stands.</summary>
    public void Shoot(string name, GameDriver game)
    {
        var image = game.Screenshot(width);
        Save(name, image);
        shots.Add((name, image));
    }

    /// <summary>Steps the game and sets pictures of it side by side, to judge a motion.</summary>
    /// <param name="crop">The part to show, in screen units from the bottom left; the whole view if null.</param>
    public void Strip(string name, GameDriver game, int pictures = 12, int framesBetween = 3, Rect? crop = null)
    {
        var cells = new List<(string, SKImage)>();
        for (int i = 0; i < pictures; i++)
        {
            var image = game.Screenshot(width);
            cells.Add(($"frame {i * framesBetween}", crop is { } part ? Crop(image, part) : image));
            game.Step(framesBetween);
        }
        Sheet(name, cells, StripColumns, StripCellWidth);
    }

    /// <summary>One picture made of many captioned ones, which it disposes of.</summary>
    public void Sheet(string name, IReadOnlyList<(string Caption, SKImage Image)> cells, int columns, int cellWidth)
    {
        using var sheet = ContactSheet.Draw(cells, columns, cellWidth);
        Save(name, sheet);
        foreach (var (_, image) in cells) image.Dispose();
    }

    internal void WriteContactSheets()
    {
        foreach (var (index, cells) in shots.Chunk(ShotsPerSheet).Index())
        {
            using var sheet = ContactSheet.Draw(cells, SheetColumns, SheetCellWidth);
            sheet.SavePng(Path.Combine(folder, $"{pageName}_sheet_{index + 1}.png"));
        }
        foreach (var (_, image) in shots) image.Dispose();
    }

    public static SKImage Crop(SKImage image, Rect part)
    {
        float scale = image.Width / View.Width;
        var pixels =
            new SKRect(part.Min.X * scale, (View.Height - part.Max.Y) * scale, part.Max.X * scale, (View.Height - part.Min.Y) * scale);
        using (image) return image.Subset(SKRectI.Intersect(SKRectI.Round(pixels), image.Info.Rect));
    }

    private void Save(string name, SKImage image)
    {
        image.SavePng(Path.Combine(folder, pageName, name + ".png"));
        Count++;
    }
}
