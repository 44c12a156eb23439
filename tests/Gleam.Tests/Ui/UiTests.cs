/*
 * Exercises interface widgets through a GameDriver that starts empty: presses, drags, wheel turns
 * and keys go in, frames are stepped, and the outcome is read from widgets, from the click count
 * or from screenshot pixels. xUnit builds a new instance for each test case, so the driver, the
 * canvas and the count start afresh. Field initialisers run in textual order, so the driver exists
 * before the canvas joins the stage. Dispose then ends the driver.
 */
using SkiaSharp;

namespace Gleam.Tests;

public sealed class UiTests : IDisposable
{
    private static readonly Vector2 Middle = View.Size / 2;

    private readonly GameDriver game = GameDriver.Empty();
    private readonly Node canvas = Stage.Add(Canvas.Create("canvas", 10));
    private int clicks;

    public void Dispose() => game.Dispose();

    [Fact]
    public void NoClickIsLostHoweverFast()
    {
        AddButton(canvas);
        // All twenty pairs go in before a single frame is stepped, so the input has to queue them.
        // The 40 steps below leave two frames for each click.
        for (int i = 0; i < 20; i++)
        {
            game.Run.Input.Press(Middle);
            game.Run.Input.Release(Middle);
        }
        game.Step(40);
        Assert.Equal(20, clicks);
    }

    [Fact]
    public void ADragALostFocusABlockerAndADisabledButtonDoNotClick()
    {
        var button = AddButton(canvas);
        game.Drag(Middle, Middle + new Vector2(60, 0));

        game.Run.Input.Press(Middle);
        game.Run.Input.Cancel(Middle);
        game.Step(2);

        var cover = Stage.Add(Canvas.Create("cover", 11).With(Widgets.Blocker()));
        // The cover's canvas order of 11 has to outrank the button's 10 even from the back of the
        // stage. The group added after the tap lets clicks through again, so the next tap can only
        // fail because the button is disabled.
        cover.MoveToBack();
        game.Tap(Middle);
        cover.Add(new Group { TakesClicks = false });

        button.Interactable = false;
        game.Tap(Middle);
        Assert.Equal(0, clicks);

        // Proves that the way to the button was clear, so the zero above was not down to a badly
        // aimed tap.
        button.Interactable = true;
        game.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListScrollsByDragAndWheelAndBuildsOnlyTheRowsNearItsViewport()
    {
        int built = 0;
        var view = canvas.With(ScrollView.Create("view", 600, 500)).GetInChildren<ScrollView>();
        RecycledList.In(view, new RowKind(100, BuildRow, (row, index) => row.SetText("text", $"row {index}.")), gap: 0).Show(1000);
        game.Step();

        // 300 from the middle is past the view's half height of 250, so a row built just beyond
        // the edge must not take this tap. The drag of 200 then moves rows 0 and 1 out, and must
        // not click a row either.
        game.Tap(Middle - new Vector2(0, 300));
        game.Drag(Middle, Middle + new Vector2(0, 200));
        game.Wait(2);
        Assert.Equal(0, clicks);
        Assert.False(game.Sees("row 1."));

        game.Scroll(Middle, 50);
        game.Wait(2);
        Assert.Equal(0, view.Offset);

        // Offsets beyond either end are clamped: the wheel stopped at exactly 0, and this huge one
        // stops where the last row shows. Five rows fill the view, so at most 16 built for 1000
        // means that rows are reused.
        view.ScrollTo(float.MaxValue);
        game.Step();
        Assert.True(game.Sees("row 999."));
        Assert.InRange(built, 5, 16);

        Node BuildRow()
        {
            built++;
            var row = Widgets.Button("row", "", null, 600, 100);
            row.Get<Button>().Clicked += () => clicks++;
            return row;
        }
    }

    [Fact]
    public void ATextFieldEditsWithinItsLimitAndKeepsTheBackKeyToItself()
    {
        var field = canvas.With(Widgets.Field("field", "", 700, max_length: 8)).GetInChildren<TextField>();
        var sent = new List<string>();
        field.Submitted += sent.Add;
        game.Click("field");

        game.Type("quiet");
        Assert.False(Input.BackPressed);
        game.PressKey(Key.Left, shift: true);
        game.PressKey(Key.Left, shift: true);
        // Replaces the selected "et" of "quiet". The line break becomes a space, and "qui" plus "z
        // ab" makes 7 of 8 characters; the emoji needs two UTF-16 units, so the paste ends before
        // it, and the "c" goes too. Home and Delete then leave "uiz ab".
        game.Device.Shell.Clipboard = "z\nab😀c";
        game.PressKey(Key.Paste);
        game.PressKey(Key.Home);
        game.PressKey(Key.Delete);
        game.PressKey(Key.Enter);
        Assert.Equal(["uiz ab"], sent);

        game.Click("field");
        game.Type("x");
        // Back drops the unsent "x" and the focus, and the field uses the key up, so the rest of
        // the game does not see it.
        game.Back();
        Assert.Equal(("uiz ab", false, false), (field.Text, field.HasFocus, Input.BackPressed));

        // A key still held down after closing the field arrives as a repeat, which must not count
        // as a new press of back.
        game.Run.Input.Strike(new KeyStroke(Key.Escape, IsRepeat: true));
        game.Step();
        Assert.False(Input.BackPressed);
        game.Back();
        Assert.True(Input.BackPressed);
    }

    [Theory]
    [InlineData("A text that has to wrap and shrink before it fits this box")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("漢字 😀 \ud800 line\n\n\n\n\n\nends")]
    public void AnyTextStaysInsideItsBox(string text)
    {
        var label = canvas.With(Widgets.Caption("caption", text, 300, 110)).GetInChildren<Label>();
        game.Screenshot().Dispose();
        Assert.InRange(label.TextSize.X, 1, 300.1f);
        Assert.InRange(label.TextSize.Y, 1, 110.1f);
    }

    [Fact]
    public void ColourTagsAreReadOnlyWhereALabelAsks()
    {
        const string tagged = "<color=#ff0000>hi</color>";
        var style = TextStyles.Ink(40);
        Assert.Equal(Label.Measure("hi", style), Label.Measure(tagged, style with { ReadsColorTags = true }));
        // Without the option the tags are measured as plain text, 25 characters against 2.
        Assert.True(Label.Measure(tagged, style).X > 5 * Label.Measure("hi", style).X);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40_000f)]
    public void SpritesAndCanvasesShareOneOrderAnywhereOnTheMap(float y)
    {
        Camera.Position = new Vector2(0, y);
        var disc = Node.Create("disc").At(0, y).Add(new SpriteRenderer(Art.Get("ui/circle"), 9) { Color = Color.Rgb(0xff0000) });
        canvas.With(Widgets.Plate("plate", 60, 60, Color.Rgb(0x0000ff), radius: 4));
        game.Step();
        // The plate, on canvas order 10, covers the disc of order 9. Its edge falls between 14 and
        // 16 pixels from the middle and the disc's between 16 and 34, so the three samples read
        // plate, disc and background.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Black], PixelsRightOfMiddle(14, 16, 34));

        (disc.SortingOrder, disc.Additive) = (11, true);
        // At order 11 the disc is drawn after the plate, and adding red to blue gives magenta.
        Assert.Equal([SKColors.Magenta], PixelsRightOfMiddle(0));
    }

    private SKColor[] PixelsRightOfMiddle(params int[] distances)
    {
        using var image = game.Screenshot();
        using var pixels = image.PeekPixels();
        return [.. distances.Select(x => pixels.GetPixelColor(image.Width / 2 + x, image.Height / 2))];
    }

    private Button AddButton(Node parent) => parent.With(Widgets.Button("button", "OK")).OnClick("button", () => clicks++);
}
