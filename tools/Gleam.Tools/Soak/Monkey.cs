/*
 * Picks one random deed per call of Act, carries it out through the GameDriver and lets some
 * frames pass. Each deed writes a short note first, so that History can tell what led up to a
 * failure. Choices come from the Random that is passed in, so adding, removing or reordering draws
 * changes what a given seed plays.
 */
namespace Gleam.Tools;

/// <summary>Does at random whatever can be done with a mouse and a keyboard, and remembers the last of it.</summary>
internal sealed class Monkey(GameDriver game, Random random)
{
    /// <summary>
    /// Methods use this field and not the constructor's parameter, because Use has to be able to
    /// replace the game.
    /// </summary>
    private GameDriver game = game;

    private const int Remembered = 14;

    private static readonly string[] Texts = ["q", "Ann", "Poppy Pop", "<b>hi</b>", "a,b|c", "Юля 漢字 😀", "sun", "\"\\", new('W', 300)];

    private readonly TapChooser chooser = new(random);
    private readonly Queue<string> history = [];

    public string History => string.Join(", ", history);

    /// <summary>After a crash, the game that was started anew.</summary>
    public void Use(GameDriver restarted) => game = restarted;

    /// <summary>
    /// Keeps the last 14 deeds, oldest first: the fifteenth pushes out the first.
    /// </summary>
    public void Note(string deed)
    {
        history.Enqueue(deed);
        if (history.Count > Remembered) history.Dequeue();
    }

    public void Act()
    {
        // Left to pure chance, hardly a level would ever be finished.
        if (Playthrough.BoardIsPlayable && random.Next(100) < 88) MakeMove();
        else if (game.Run.Input.WantsText && random.Next(100) < 70) Type();
        else random.Pick<Action>([Click, Click, Click, Click, Click, DoubleClick, DoubleClick, TapAnywhere, Drag, Scroll, Back])();
        // Zero frames lets the next deed fall on the same frame as this one; 25 is listed twice
        // and so comes up twice as often.
        game.Step(random.Pick([0, 1, 4, 12, 25, 25, 50, 110]));
    }

    /// <summary>What someone does who wants to get out of where they are.</summary>
    public void TryToLeave()
    {
        random.Pick<Action>([Back, Back, Back, Click, TapAnywhere])();
        game.Wait(0.7f);
    }

    private void MakeMove()
    {
        // Without a target nothing is noted or tapped, but Act still lets its frames pass.
        if (chooser.Choose(QX_Game.instance) is not { } target) return;
        Note("move");
        game.TapWorld(target.Position);
        game.Step(12);
    }

    private void Click() => ClickSome(1);

    private void DoubleClick() => ClickSome(2);

    private void ClickSome(int times)
    {
        // A target counts only if a hit test at the centre of its visible part finds that same
        // target, which leaves out whatever is covered by something else.
        var reachable = Stage.Root.GetAllInChildren<PointerTarget>(includeInactive: false)
            .Where(target => target is not ClickBlocker)
            .Select(target => (Target: target, Point: HitTest.VisibleRect(target.Node).Center))
            .Where(candidate => HitTest.At(candidate.Point) == candidate.Target)
            .ToList();
        if (reachable.Count == 0) return;

        var (target, point) = random.Pick(reachable);
        Note($"{times} x {target.Node.Name}");
        // The point is fixed before the first tap, so the second one may hit whatever the first
        // has opened there.
        for (int i = 0; i < times; i++) game.Tap(point);
    }

    private void TapAnywhere()
    {
        var point = Anywhere();
        Note($"tap {point:0}");
        game.Tap(point);
    }

    private void Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        Note($"drag {from:0} to {to:0}");
        game.Drag(from, to, random.Next(1, 20));
    }

    private void Scroll()
    {
        Note("wheel");
        game.Scroll(Anywhere(), random.Next(-8, 9));
    }

    private void Type()
    {
        Note("type");
        game.Type(random.Pick(Texts));
        game.PressKey(random.Pick([Key.Enter, Key.Enter, Key.Enter, Key.Backspace, Key.SelectAll, Key.Left, Key.Paste]));
    }

    private void Back()
    {
        Note("back");
        game.Back();
    }

    private Vector2 Anywhere() => View.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
