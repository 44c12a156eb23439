/*
 * Builds the nodes for joins, speech and lives requests, and works out how tall speech must be.
 * Joins and lives requests have fixed heights, while speech is built with no height and sized by
 * ShapeSpeech once its text is known. ChatList finds the children by name when it fills a row, so
 * the names must match on both sides.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The looks of the chat's three kinds of row. Each includes the room between itself and its neighbours.</summary>
static class ChatRows
{
    public const float JOIN_HEIGHT = 88;
    public const float LIVES_HEIGHT = 216;

    const float WIDTH = 860;
    const float BUBBLE_WIDTH = 750;
    /// <summary>
    /// Must equal the width left by the margins of 32 on both sides of content_text, 750 - 64 =
    /// 686; otherwise the text would wrap differently when drawn than when measured.
    /// </summary>
    const float TEXT_WIDTH = BUBBLE_WIDTH - 64;
    const float ABOVE_TEXT = 74;
    const float BELOW_TEXT = 36;

    /// <summary>It reads no tags, so other players' words are drawn as they were typed.</summary>
    static readonly TextStyle speech_style = TextStyles.Ink(42).Wrapped().Left() with { AlignsTop = true };

    public static Node Join() => Box("join_item",
        Plate("bg", WIDTH, JOIN_HEIGHT - 20, Palette.Paper.WithAlpha(0.6f), 34),
        Icon("icon", "map/tabs/teams", 58).At(-381, 2),
        Text("player_name_text", "", TextStyles.Plain(36, Palette.Frame.Rim).Left(), 540).At(-68, 0),
        Text("time_text", "", TextStyles.Plain(32, Palette.Frame.Shade).Right(), 196).At(305, 0));

    /// <summary>
    /// Holds both bubbles, so that a reused row can serve either side; ShapeSpeech shows one of
    /// them. The label gets 4 units more height than was measured.
    /// </summary>
    public static Node Speech() => new Node("text_item").Sized(BUBBLE_WIDTH, 0).With(new Button()).With(
        Picture("bg1", "social/speech", 0, 0).Filling(-22, 8, 0, 8),
        Picture("bg2", Art.Get("social/speech_own", Palette.Green), 0, 0).Filling(0, 8, -22, 8),
        Text("player_name_text", "", TextStyles.Plain(36, Palette.Frame.Shade).Left(), 470).At(Anchor.TopLeft, 267, -48),
        Text("time_text", "", TextStyles.Brown(32).Right(), 210).At(Anchor.TopRight, -137, -48),
        Text("content_text", "", speech_style, 0).Filling(32, ABOVE_TEXT, 32, BELOW_TEXT - 4));

    /// <summary>
    /// Reserves at least one line, so blank text still gets a proper bubble. Text measured at 150
    /// gives 74 + 150 + 36 = 260.
    /// </summary>
    public static float SpeechHeight(string text) =>
        ABOVE_TEXT + MathF.Max(Label.Measure(text, speech_style, TEXT_WIDTH).Y, speech_style.Size * speech_style.LineHeight) + BELOW_TEXT;

    /// <summary>The player's own words stand to the right, the others' to the left.</summary>
    public static void ShapeSpeech(Node row, float height, bool is_own)
    {
        row.Sized(BUBBLE_WIDTH, height).At(is_own ? 36 : -36, 0);
        row.Require("bg1").SetActive(!is_own);
        row.Require("bg2").SetActive(is_own);
    }

    public static Node Lives() => Box("lives_item",
        Card("bg", WIDTH, LIVES_HEIGHT - 16),
        Icon("heart", "common/heart", 130).At(-342, 4).With(Animator.Playing(Motions.Pulse)),
        Text("player_name_text", "", TextStyles.Ink(40).Left(), 410).At(-55, 60),
        Text("caption", "asks for lives", TextStyles.Brown(34).Left(), 410).At(-55, 16),
        ProgressBar("bar", 410, 56, Palette.Red, "bar_text").At(-55, -42),
        Button("help_button", "Help", width: 230, height: 116).At(290, 4).With(SocialWidgets.NotifyDot().At(Anchor.TopRight, -12, -8)));
}
