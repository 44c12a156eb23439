namespace Gleam.Tests;

/// <summary>A renderer that has seen the same frames for a while draws the next one as one that has seen none would.</summary>
public sealed class StillFrameTests : IDisposable
{
    private const int Rows = 10;
    private const int Width = 270;

    private readonly GameDriver game = GameDriver.Empty();
    private readonly KeptDrawing drawing;
    private readonly Node list;
    private readonly Label clock;
    private int ticks;

    public StillFrameTests()
    {
        drawing = new KeptDrawing(game.Run, Width);
        list = new Node("list");
        for (int i = 0; i < Rows; i++)
        {
            list.With(Widgets.Plate("row", 900, 150, Color.Rgb(0x5b39c0)).At(0, 800 - 170 * i)
                .With(Widgets.Caption("name", $"Player {i}", 600, 100).At(-100, 0)));
        }
        Stage.Add(Canvas.Create("board", 10).With(Widgets.Plate("paper", 1000, 1800, Color.Rgb(0xffe9c2)), list));
        var time = Widgets.Caption("time", "0", 300, 100).At(0, 900);
        Stage.Add(Canvas.Create("clock", 20).With(time));
        clock = time.Find<Label>()!;
    }

    public static TheoryData<string, Action<Node>> Changes => new()
    {
        { "a row's text", list => list.GetAllInChildren<Label>()[3].Text = "Someone else" },
        { "a scrolled list", list => list.LocalPosition += new Vector2(0, 37) },
        { "a row fading in", list => list.Children[5].Find<Image>()!.Alpha = 0.5f },
        { "a row in another colour", list => list.Children[2].Find<Image>()!.Color = Color.Rgb(0xf5364b) },
        { "a row taken away", list => list.Children[7].SetActive(false) },
        { "a row grown", list => list.Children[4].Sized(900, 160) },
    };

    public void Dispose()
    {
        drawing.Dispose();
        game.Dispose();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_ticking_clock_shows_at_once(string change, Action<Node> make)
    {
        DrawUntilKept("a still board", 2 * Rows);
        make(list);
        game.Step();
        DrawUntilKept(change, Rows);
    }

    [Fact]
    public void A_view_of_another_size_is_drawn_anew()
    {
        DrawUntilKept("a still board", 2 * Rows);
        // The first is so close in size that its art is rasterised at the same scale.
        foreach (int width in (int[])[Width - 5, 180, 360, Width]) Draw($"a view {width} wide", width);
    }

    /// <summary>
    /// Compares every frame, until one takes that many visuals from what was kept. Other tests that draw the same art at another
    /// size at the same time have it rasterised anew, which holds that moment back.
    /// </summary>
    private void DrawUntilKept(string when, int least)
    {
        const int mostFrames = 30;
        for (int frame = 1; frame <= mostFrames; frame++)
        {
            Draw($"frame {frame} of {when}");
            if (drawing.KeptCount >= least) return;
        }
        Assert.Fail($"Only {drawing.KeptCount} of {drawing.DrawnCount} visuals were kept after {mostFrames} frames of {when}.");
    }

    /// <summary>The clock on top changes every frame, as a countdown would, and so is never among what is kept.</summary>
    private void Draw(string when, int width = Width)
    {
        clock.SetNumber(++ticks);
        drawing.DrawAndCompare(when, width);
    }
}
