/*
 * Turns a string into coloured letters, breaks them into lines and finds a font size at which they
 * fit a box. The constructor does all the work: it reads the letters once, then breaks them anew
 * at each smaller size, and cuts the text with an ellipsis if the smallest size still fails.
 * Advances are shares of the font size, so the same letters serve every size and only the width
 * limit is rescaled.
 */
using System.Text;

namespace Gleam.Engine;

/// <summary>A text broken into lines and shrunk to fit a box. A side of the box that is zero sets no limit.</summary>
internal sealed class TextLayout
{
    private const string ColorTag = "<color=";
    private const string ColorEndTag = "</color>";
    private const float ShrinkStep = 0.96f;

    private static readonly Rune LineEnd = new('\n');
    private static readonly Rune Blank = new(' ');
    private static readonly Rune Ellipsis = new('…');

    private readonly TextStyle style;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        var letters = ReadLetters(text, style);
        var room = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        float smallest = style.Size * style.SmallestScale;
        // A size of 100 with a smallest scale of 0.5 tries 100, 96, 92.16 and so on; the maximum
        // makes the last try exactly 50.
        for (FontSize = style.Size; ; FontSize = MathF.Max(smallest, FontSize * ShrinkStep))
        {
            Lines = BreakLines(letters, style.Wraps ? room.X / FontSize : float.MaxValue);
            // A single line is accepted even if it is taller than the box; only its width can make
            // it shrink.
            if (Size.X <= room.X + 0.01f && (Lines.Count == 1 || Size.Y <= room.Y + 0.01f)) return;
            if (FontSize <= smallest) break;
        }
        Truncate(room);
    }

    public float FontSize { get; }

    /// <summary>
    /// Holds at least one line, empty for an empty text, which Size needs to take a maximum.
    /// </summary>
    public List<List<Letter>> Lines { get; }

    public float LineHeight => FontSize * style.LineHeight;

    public Vector2 Size => new(Lines.Max(Advance) * FontSize, Lines.Count * LineHeight);

    /// <summary>The width of a run of letters as a share of the font size.</summary>
    public static float Advance(List<Letter> letters) => letters.Sum(letter => letter.Glyph.Advance);

    private static List<Letter> ReadLetters(ReadOnlySpan<char> text, TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        var color = style.Color;
        while (!text.IsEmpty)
        {
            if (style.ReadsColorTags && TryReadTag(ref text, style, ref color)) continue;
            // Malformed UTF-16 decodes to the replacement character and still consumes input, so
            // the loop ends.
            Rune.DecodeFromUtf16(text, out var rune, out int length);
            letters.Add(new Letter(rune, color));
            text = text[length..];
        }
        return letters;
    }

    private static bool TryReadTag(ref ReadOnlySpan<char> text, TextStyle style, ref Color color)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0) return false;
        // Colours do not nest: an end tag goes back to the style's colour, whatever tags came
        // before.
        if (text.StartsWith(ColorEndTag)) color = style.Color;
        else if (text.StartsWith(ColorTag) && Color.TryParse(text[ColorTag.Length..end], out var tagged)) color = tagged;
        else return false;
        text = text[(end + 1)..];
        return true;
    }

    private static List<List<Letter>> BreakLines(List<Letter> letters, float widest)
    {
        List<List<Letter>> lines = [[]];
        float width = 0;
        foreach (var letter in letters)
        {
            var line = lines[^1];
            // An empty line takes any letter, so one wider than the limit still gets a place.
            bool overflows = line.Count > 0 && width + letter.Glyph.Advance > widest;
            if (letter.Rune == LineEnd || (overflows && letter.Rune == Blank))
            {
                lines.Add([]);
                width = 0;
                continue;
            }
            if (overflows)
            {
                // With advances of 0.5 and a limit of 2, the "d" of "ab cd" overflows: "c" moves
                // to a new line, the blank is dropped, and "d" joins "c".
                lines.Add(line = TakeLastWord(line));
                width = Advance(line);
            }
            line.Add(letter);
            width += letter.Glyph.Advance;
        }
        return lines;
    }

    /// <summary>Cuts the unfinished word off a line. A word that fills the whole line stays and is broken where it is.</summary>
    private static List<Letter> TakeLastWord(List<Letter> line)
    {
        int blank = line.FindLastIndex(letter => letter.Rune == Blank);
        if (blank <= 0) return [];
        var word = line[(blank + 1)..];
        line.RemoveRange(blank, line.Count - blank);
        return word;
    }

    private void Truncate(Vector2 room)
    {
        // Counts whole lines, at least one: a room of 50 with lines of 20 shows 2.
        int shown = (int)Math.Clamp(room.Y / LineHeight, 1, Lines.Count);
        bool linesAreCut = shown < Lines.Count;
        Lines.RemoveRange(shown, Lines.Count - shown);
        foreach (var line in Lines)
        {
            // When lines were cut, the last one left gets an ellipsis even if it fits, to show
            // that text is missing. Letters before the ellipsis are then removed until the line
            // fits or only the ellipsis is left.
            if (Advance(line) * FontSize <= room.X && !(linesAreCut && line == Lines[^1])) continue;
            line.Add(new Letter(Ellipsis, style.Color));
            while (line.Count > 1 && Advance(line) * FontSize > room.X) line.RemoveAt(line.Count - 2);
        }
    }

    public readonly record struct Letter(Rune Rune, Color Color)
    {
        public Glyph Glyph { get; } = Font.GlyphOf(Rune);
    }
}
