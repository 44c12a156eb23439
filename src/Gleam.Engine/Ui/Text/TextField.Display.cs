/*
 * Builds the nodes that show a text field, keeps them in step with its buffer, and turns a pointer
 * position into a caret index. Refresh copies the text to the label, gets a position for each
 * index from CaretStops, and from these places the caret, the highlights and the scroll. Those
 * positions are in the sheet's coordinates, with the text's top left as origin and y falling line
 * by line, so scrolling moves only the sheet. After the buffer changes, Refresh must run for the
 * display to follow.
 */
using System.Globalization;

namespace Gleam.Engine;

public sealed partial class TextField
{
    private const float CaretWidth = 4;
    private const float BlinkPeriod = 1;

    private readonly Node viewport;
    private readonly Node sheet;
    private readonly Node highlights;
    private readonly Node caret;
    private readonly Label label;
    private readonly Label placeholder;
    private readonly Color selectionColor;
    private float blinkStart;

    private TextField(Node area, TextStyle style, string hint, Color selection)
    {
        selectionColor = selection;
        style = style with { Align = TextAlign.Left, AlignsTop = true, ReadsColorTags = false };
        // A smallest scale of 1 rules out shrinking, because CaretStops and LineHeight count with
        // the style's full size.
        label = new Label("", style with { SmallestScale = 1 });
        placeholder = new Label(hint, style with { AlignsTop = style.Wraps }) { Alpha = 0.45f };
        highlights = new Node("selection");
        caret = new Node("caret").Pivoted(0, 1).Sized(CaretWidth, LineHeight).With(new Image { Color = style.Color }).Hidden();
        sheet = new Node("sheet").With(highlights, new Node("text").Pivoted(0, 1).With(label), caret);
        viewport = area.With(new RectClip()).With(new Node("placeholder").Filling().With(placeholder), sheet);
    }

    private float LineHeight => label.Style.Size * label.Style.LineHeight;

    /// <summary>
    /// One dot for each UTF-16 unit, not for each character, so that an index into the buffer is
    /// also an index into what is shown.
    /// </summary>
    private string Shown => IsSecret ? new string('•', Text.Length) : Text;

    /// <summary>Turns a node with a rectangle into a text field, whose text keeps a margin from its sides.</summary>
    public static TextField AddTo(Node box, TextStyle style, string hint, Color selection, Vector2 margin)
    {
        var area = new Node("text_area").Filling(margin.X, margin.Y, margin.X, margin.Y);
        return box.With(area).Add(new TextField(area, style, hint, selection));
    }

    /// <summary>
    /// Lit for the first 0.6 of each period. Refresh restarts the period, so the caret is visible
    /// right after an edit or a move.
    /// </summary>
    private void Blink() => caret.SetActive(HasFocus && (Time.UnscaledElapsed - blinkStart) % BlinkPeriod < BlinkPeriod * 0.6f);

    private void Refresh()
    {
        label.Text = Shown;
        // Wrapping leaves room for the caret after a full line; a width of 0 sets no limit, so a
        // single line runs on and is scrolled.
        label.Node.Width = label.Style.Wraps ? viewport.Width - CaretWidth : 0;
        placeholder.Enabled = Text.Length == 0;
        if (!IsRunning) return;

        var stops = CaretStops();
        caret.LocalPosition = stops[buffer.Caret];
        Highlight(stops);
        Reveal(HasFocus ? caret.LocalPosition : Vector2.Zero);
        blinkStart = Time.UnscaledElapsed;
        Blink();
    }

    /// <summary>For each index into the text, the top of the caret there, from the top left of the text.</summary>
    private Vector2[] CaretStops()
    {
        string shown = Shown;
        var stops = new Vector2[shown.Length + 1];
        var (index, top) = (0, 0f);
        foreach (var line in new TextLayout(shown, label.Style, label.Node.Size).Lines)
        {
            // The blank at which a line was wrapped belongs to neither line.
            if (top < 0 && index < shown.Length && shown[index] is ' ' or '\n' && line is not [{ Rune.Value: ' ' }, ..]) index++;
            // With "ab cd" wrapped at the blank, index 2 keeps the end of the first line and index
            // 3 gets the start of the second. Where a word is broken there is no blank to skip,
            // and the shared index moves to the new line's start.
            stops[index] = new Vector2(0, top);
            foreach (var letter in line)
            {
                var after = stops[index] + new Vector2(letter.Glyph.Advance * label.Style.Size, 0);
                // Both halves of a surrogate pair get the place after the letter, which keeps the
                // array aligned with UTF-16 indices.
                for (int unit = 0; unit < letter.Rune.Utf16SequenceLength && index < shown.Length; unit++) stops[++index] = after;
            }
            top -= LineHeight;
        }
        return stops;
    }

    private void Highlight(Vector2[] stops)
    {
        foreach (var old in highlights.Children.ToArray()) old.DestroyNow();
        if (!HasFocus) return;
        // Stops lie between letters, so the end stop is included. Without a selection the slice
        // holds one stop and gives a strip of zero width.
        foreach (var line in stops[buffer.SelectionStart..(buffer.SelectionEnd + 1)].GroupBy(stop => stop.Y))
        {
            highlights.With(new Node("line").Pivoted(0, 1).At(line.First()).Sized(line.Last().X - line.First().X, LineHeight)
                .With(new Image { Color = selectionColor }));
        }
    }

    /// <summary>Slides the text so that the caret at that place is inside the box.</summary>
    private void Reveal(Vector2 caretTop)
    {
        var rect = viewport.Rect;
        // A caret at 130 in a box 100 wide moves the sheet 34 to the left, caret width included;
        // one that fits leaves it at the box's edge.
        float x = rect.Min.X - MathF.Max(0, caretTop.X + CaretWidth - rect.Width);
        float y = label.Style.Wraps ? rect.Max.Y + MathF.Max(0, LineHeight - caretTop.Y - rect.Height) : rect.Center.Y + LineHeight / 2;
        sheet.LocalPosition = new Vector2(x, y);
    }

    private void PointCaret(bool selecting)
    {
        // Stops mark the caret's top, so the pointer is raised by half a line to be compared with
        // line middles.
        var point = sheet.ToLocal(Input.WorldPosition) + new Vector2(0, LineHeight / 2);
        var stops = CaretStops();
        // Only starts of text elements and the end of the text are candidates, so the caret cannot
        // land inside a character. The nearest line wins first, then the nearest place along it.
        int nearest = StringInfo.ParseCombiningCharacters(Text).Append(Text.Length)
            .MinBy(index => (MathF.Abs(stops[index].Y - point.Y), MathF.Abs(stops[index].X - point.X)));
        buffer.MoveCaret(nearest, selecting);
        Refresh();
    }
}
