namespace Gleam.Engine;

/// <summary>
/// A box to type in. A click gives it the keyboard; Enter submits, Escape cancels, and a click elsewhere just leaves it. A style
/// that wraps makes it a box of several lines.
/// </summary>
public sealed partial class TextField : PointerTarget
{
    private static readonly RunLocal<TextField?> Focused = new();

    private TextBuffer buffer = new();
    private string textAtFocus = "";
    private int focusFrame;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>Escape was pressed, and the text is again what it was before this edit.</summary>
    public event Action? Cancelled;

    /// <summary>It gave up the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => buffer.Text;
        set
        {
            buffer.Reset(value);
            Refresh();
        }
    }

    /// <summary>In UTF-16 units; it limits typing and pasting, not <see cref="Text"/>.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Shows dots for the characters and refuses to copy them.</summary>
    public bool IsSecret { get; set; }

    public bool HasFocus => Focused.Value == this;

    internal override bool WantsDrags => true;

    public void Focus()
    {
        if (HasFocus || !IsRunning) return;
        Focused.Value?.Blur();
        (Focused.Value, textAtFocus, focusFrame) = (this, Text, Time.Frame);
        Run.Current.Input.WantsText = true;
        Refresh();
    }

    public void Blur()
    {
        if (!HasFocus) return;
        Focused.Value = null;
        Run.Current.Input.WantsText = false;
        Refresh();
        EditEnded?.Invoke(Text);
    }

    public override void Step()
    {
        if (!HasFocus) return;
        var input = Run.Current.Input;
        if (Time.Frame != focusFrame)
        {
            for (int i = 0; i < input.Strokes.Count && HasFocus; i++) Take(input.Strokes[i]);
            if (input.Pressed && !IsPressed) Blur();
        }
        Blink();
    }

    internal override void OnPress()
    {
        Focus();
        PointCaret(selecting: false);
    }

    internal override void OnDrag(Vector2 delta) => PointCaret(selecting: true);

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Blur();

    protected internal override void OnCloned()
    {
        string text = Text;
        buffer = new TextBuffer();
        buffer.Reset(text);
    }

    private void Take(KeyStroke stroke)
    {
        string before = Text;
        switch (stroke.Key)
        {
            case Key.Enter:
                Blur();
                Submitted?.Invoke(Text);
                return;
            case Key.Escape:
                buffer.Reset(textAtFocus);
                if (Text != before) Changed?.Invoke(Text);
                Blur();
                Cancelled?.Invoke();
                return;
        }
        Edit(stroke);
        Refresh();
        if (Text != before) Changed?.Invoke(Text);
    }

    private void Edit(KeyStroke stroke)
    {
        var shell = Run.Current.Host.Shell;
        bool leavesSelection = buffer.Caret != buffer.Mark && !stroke.Shift;
        switch (stroke.Key)
        {
            case null: buffer.Insert(stroke.Text, MaxLength); break;
            case Key.Paste: buffer.Insert(shell.Clipboard, MaxLength); break;
            case Key.Backspace: buffer.Delete(buffer.Previous); break;
            case Key.Delete: buffer.Delete(buffer.Next); break;
            case Key.Left: buffer.MoveCaret(leavesSelection ? buffer.SelectionStart : buffer.Previous, stroke.Shift); break;
            case Key.Right: buffer.MoveCaret(leavesSelection ? buffer.SelectionEnd : buffer.Next, stroke.Shift); break;
            case Key.Home: buffer.MoveCaret(0, stroke.Shift); break;
            case Key.End: buffer.MoveCaret(Text.Length, stroke.Shift); break;
            case Key.SelectAll:
                buffer.MoveCaret(0, selecting: false);
                buffer.MoveCaret(Text.Length, selecting: true);
                break;
            case Key.Copy or Key.Cut when !IsSecret && buffer.Caret != buffer.Mark:
                shell.Clipboard = buffer.Selection;
                if (stroke.Key == Key.Cut) buffer.Delete(buffer.Caret);
                break;
        }
    }
}
