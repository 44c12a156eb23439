/*
 * Builds one popup that holds samples of the shared widgets and photographs it once per skin. Some
 * states are set directly on the nodes and others come from simulated clicks and keys, so the
 * widgets are caught in use. The same popup is then reskinned in place for each shot, which
 * carries its text, selection and values over from one picture to the next.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Tools;

/// <summary>The shared widgets in each skin.</summary>
internal sealed class ThemePage : IGalleryPage
{
    public void Draw(Album album)
    {
        using var game = GameDriver.Empty();
        var popup = Sampler();
        Stage.Add(Canvas.Create("canvas", 0).With(Plate("sky", 1200, 2000, Palette.Green.Shade), popup));
        // Value and caption are set separately, so they have to be kept in step by hand: 18/30 is
        // 0.6.
        popup.Require<ProgressBar>("bar").Value = 0.6f;
        popup.SetText("bar", "18/30");
        popup.SetText("timer", "2d 14h");
        popup.Require<Button>("disabled").Interactable = false;
        game.Click("tick");
        // The click must come before the typing, which gives the field the focus that the keys go
        // to.
        game.Click("name");
        game.Type("Firefly Åsa Юля");
        // Three steps left with shift held select the last three letters typed, "Юля", so the
        // pictures show a selection too.
        for (int i = 0; i < 3; i++) game.PressKey(Key.Left, shift: true);
        game.Wait(1);

        foreach (var (name, skin) in new[] { ("normal", Skin.Normal), ("hard", Skin.Hard), ("golden", Skin.Golden) })
        {
            skin.ApplyTo(popup);
            album.Shoot(name, game);
        }
    }

    private static Node Sampler() => Popup.Create("sampler", "Level 12", 1700,
        Shine("shine", 420).At(-220, 560),
        Icon("star", "common/star", 220).At(-220, 560),
        Sparkles("sparkles", 300, 300).At(-220, 560),
        Bubble("bubble", 400, 150).At(190, 630).With(Text("text", "Tap to pop!", TextStyles.Ink(46), 340).At(0, 6)),
        Timer("timer").At(200, 460),
        Caption("caption", "Long texts wrap, and shrink until they fit the box that the layout gives them.").At(0, 340),
        Inset("inset", 780, 220).At(0, 150).With(Row("boosters", 36,
            Booster("rocket", Palette.Green, "1"), Booster("cross", Palette.Blue, "12"), Booster("bomb", Palette.Blue, "3"))),
        ProgressBar("bar", 780).At(0, -20),
        Row("inputs", 24, Field("name", "Your name", 540), CheckBox("tick"), Spinner("spinner", 96, Palette.Frame.Main)).At(0, -130),
        Card("row", 780, 130).At(0, -270).With(
            Icon("icon", "common/trophy", 90).At(Anchor.Left, 70, 6),
            Text("text", "A list row with a name far too long to be shown whole", TextStyles.Ink(44).Left(), 420).At(-50, 6),
            Badge("tag", "New", Palette.Orange, 150).At(Anchor.Right, -110, 6)),
        Row("prices", 30, PriceButton("price", "100", 375, 130), VideoButton("video", "Free", 375, 130)).At(0, -425),
        Row("small", 24, Button("secondary", "Later", Palette.Blue, 300, 104), Button("disabled", "Claim", null, 300, 104),
            RoundButton("settings", "common/gear", size: 110)).At(0, -555),
        Button("play", "Play").At(0, -695));

    /// <summary>
    /// The name serves twice, as the node's name and as the picture's: "rocket" loads
    /// "common/rocket".
    /// </summary>
    private static Node Booster(string name, Hue hue, string count) =>
        BlankButton(name, hue, 190, 180, Icon("icon", $"common/{name}", 120), Badge("count", count).At(78, -74));
}
