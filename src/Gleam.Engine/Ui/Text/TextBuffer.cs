using System.Globalization;

namespace Gleam.Engine;

/// <summary>A text being edited, with its caret and selection. It never splits a character.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret itself when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);

    public int SelectionEnd => Math.Max(Caret, Mark);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveCaret(int index, bool selecting)
    {
        Caret = index;
        if (!selecting) Mark = index;
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int limit)
    {
        text = string.Concat(text.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        int room = Math.Max(0, limit - (Text.Length - Selection.Length));
        if (text.Length > room) text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        int start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveCaret(start + text.Length, selecting: false);
    }

    /// <summary>Deletes the selection, or else what lies between the caret and that index.</summary>
    public void Delete(int toward)
    {
        if (Caret == Mark) Mark = toward;
        Insert("", int.MaxValue);
    }
}
