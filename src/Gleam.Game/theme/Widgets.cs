namespace Gleam.Game;

/// <summary>The pieces that layouts are made of. Sizes are canvas units; every piece is centred on its node.</summary>
public static partial class Widgets
{
    /// <summary>An empty node that holds others.</summary>
    public static Node Box(string name, params IEnumerable<Node> children) => new Node(name).With(children);

    /// <summary>A picture fitted into a square.</summary>
    public static Node Icon(string name, string art, float size) => Icon(name, Art.Get(art), size);

    public static Node Icon(string name, Sprite? sprite, float size) => Picture(name, sprite, size, size);

    /// <summary>A picture fitted into a rectangle; a sliced one fills it.</summary>
    public static Node Picture(string name, string art, float width, float height) => Picture(name, Art.Get(art), width, height);

    public static Node Picture(string name, Sprite? sprite, float width, float height) =>
        new Node(name).Sized(width, height).With(new Image(sprite));

    /// <summary>A raised cream plate, for a list row or a thing on offer.</summary>
    public static Node Card(string name, float width, float height) => Picture(name, "ui/card", width, height);

    /// <summary>A card for what is bought with money.</summary>
    public static Node GoldCard(string name, float width, float height) => Picture(name, "ui/card_gold", width, height);

    /// <summary>A sunken well that gathers things on paper.</summary>
    public static Node Inset(string name, float width, float height) => Picture(name, "ui/inset", width, height);

    /// <summary>A flat rounded rectangle.</summary>
    public static Node Plate(string name, float width, float height, Color color, float radius = 32) =>
        new Node(name).Sized(width, height).With(new Image(Art.Get("ui/rounded")) { Color = color, BorderScale = radius / 32 });

    /// <summary>One line that shrinks to the width, or several if the style wraps.</summary>
    public static Node Text(string name, string text, TextStyle style, float width, float height = 0) =>
        new Node(name).Sized(width, height > 0 || style.Wraps ? height : style.Size * style.LineHeight).With(new Label(text, style));

    /// <summary>Wrapped brown text on paper.</summary>
    public static Node Caption(string name, string text, float width = 720, float height = 120, float size = 46) =>
        Text(name, text, TextStyles.Brown(size).Wrapped(), width, height);

    /// <summary>Children side by side, centred; hidden ones leave no gap.</summary>
    public static Node Row(string name, float gap, params IEnumerable<Node> children) =>
        Box(name, children).With(new StackLayout { IsRow = true, Gap = gap, FitsContent = true });

    /// <summary>Children one under another, centred; hidden ones leave no gap.</summary>
    public static Node Column(string name, float gap, params IEnumerable<Node> children) =>
        Box(name, children).With(new StackLayout { Gap = gap, FitsContent = true });

    /// <summary>An unseen sheet over the whole view, with room to spare for a panel that is still growing, which swallows clicks.</summary>
    public static Node Blocker(string name = "click_blocker") =>
        new Node(name).Sized(View.Width, View.Height).With(new ClickBlocker { Padding = 1e6f });

    /// <summary>Darkens all that lies behind it, so that a popup can stand over another.</summary>
    public static Node Veil(string name = "veil") =>
        new Node(name).Sized(3 * View.Width, 3 * View.Height).With(new Image { Color = Palette.Night.Rim.WithAlpha(0.94f) });

    /// <summary>A coloured plate whose ends are round at any height.</summary>
    public static Node Pill(string name, Hue hue, float width, float height) =>
        ScaledToHeight(name, Art.Get("ui/pill", hue), width, height);

    /// <summary>A swallow-tailed strip for news and headings, which nobody takes for a button.</summary>
    public static Node Notice(string name, Hue hue, float width, float height) =>
        ScaledToHeight(name, Art.Get("ui/notice", hue), width, height);

    public static Node Notice(string name, string text, Hue hue, float width, float height) =>
        Notice(name, hue, width, height).With(Text("text", text, TextStyles.Outlined(height * 0.54f, hue), width - height).At(0, 4));

    /// <summary>A small coloured pill with a text: a count on an icon, or a label such as "Best Value".</summary>
    public static Node Badge(string name, string text, Hue? hue = null, float width = 64, float height = 64, string text_name = "text") =>
        Pill(name, hue ?? Palette.Red, width, height)
            .With(Text(text_name, text, TextStyles.Outlined(height * 0.58f, hue ?? Palette.Red), width - 14).At(0, 1));

    /// <summary>The time that something has left, on a dark pill behind a clock.</summary>
    public static Node Timer(string name, string text_name = "time_text", float width = 320) =>
        Picture(name, "ui/bar_track", width, 68).With(
            Text(text_name, "", TextStyles.Plain(38, Color.White), width - 96).At(26, 1),
            Icon("clock", "common/clock", 88).At(Anchor.Left, 22, 4));

    /// <summary>A track with a <see cref="Game.ProgressBar"/>, its "fill" and a centred text.</summary>
    public static Node ProgressBar(string name, float width, float height = 60, Hue? hue = null, string text_name = "text")
    {
        float margin = height * 0.12f;
        var fill = Picture("fill", Art.Get("ui/bar_fill", hue ?? Palette.Green), 0, height - 2 * margin)
            .Pivoted(0, 0.5f).At(Anchor.Left, margin, 0);
        return Picture(name, "ui/bar_track", width, height).With(new ProgressBar(fill))
            .With(fill, Text(text_name, "", TextStyles.Outlined(MathF.Max(32, height * 0.6f)), width - 40));
    }

    /// <summary>A white speech bubble whose "tail" points down from its middle.</summary>
    public static Node Bubble(string name, float width, float height) =>
        Picture(name, "ui/bubble", width, height).With(Picture("tail", "ui/bubble_tail", 80, 64).At(Anchor.Bottom, 0, -10));

    /// <summary>A box to type in. Higher than a line and a half, it wraps.</summary>
    public static Node Field(string name, string hint, float width, float height = 110, int max_length = 200)
    {
        var box = Picture(name, "ui/field", width, height);
        var style = TextStyles.Ink(44) with { Wraps = height > 150 };
        TextField.AddTo(box, style, hint, Palette.Blue.Light, new Vector2(32, style.Wraps ? 26 : 14)).MaxLength = max_length;
        return box;
    }

    /// <summary>Degrees a second of the turning sign of waiting. The popups about one team turn theirs slowly.</summary>
    public const float SPINNER_SPEED = 300;

    public const float SLOW_SPINNER_SPEED = 60;

    /// <summary>The turning sign of waiting.</summary>
    public static Node Spinner(string name, float size = 120, Color? color = null, float speed = SPINNER_SPEED) =>
        Icon(name, "common/spinner", size).Tinted(color ?? Color.White)
            .With(new Animator(Motions.Spin(speed)) { PlaysOnEnable = true, UsesUnscaledTime = true });

    /// <summary>Slowly turning rays in a glow, to stand behind a prize.</summary>
    public static Node Shine(string name, float size, Color? color = null) => Box(name,
        Icon("glow", "common/glow", size * 1.1f).Tinted(color ?? Palette.Yellow.Main),
        Icon("rays", "common/rays", size).Tinted(color ?? Palette.Yellow.Main).With(Animator.Playing(Motions.SlowTurn)));

    /// <summary>Glints that come and go over an area.</summary>
    public static Node Sparkles(string name, float width, float height)
    {
        var style = new ParticleStyle
        {
            Sprites = [Art.Get("common/sparkle")],
            Colors = [Color.White, Palette.Yellow.Light],
            Loops = true,
            PerSecond = 5,
            Box = new Vector2(width, height),
            Lifetime = (0.6f, 1.1f),
            Size = (30, 64),
            Spin = (-40, 40),
            SizeOverLife = Curve.Swing(0, 1),
        };
        return new Node(name).With(new ParticleSystem(style) { FollowsCanvas = true });
    }

    /// <summary>What an empty or failed list shows: the firefly over a "text".</summary>
    public static Node EmptyState(string name, string text, string art = "common/firefly", bool on_paper = true) => Box(name,
        Icon("picture", art, 340).At(0, 110).With(Animator.Playing(Motions.Bob)),
        Text("text", text, (on_paper ? TextStyles.Brown(46) : TextStyles.Outlined(48)).Wrapped(), 720, 180).At(0, -170));

    private static Node ScaledToHeight(string name, Sprite sprite, float width, float height) =>
        new Node(name).Sized(width, height).With(new Image(sprite) { BorderScale = height / sprite.Size.Y });
}
