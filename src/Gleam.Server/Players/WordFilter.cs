using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Gleam.Server;

/// <summary>Keeps the plainest abuse out of names and descriptions.</summary>
internal static partial class WordFilter
{
    private const string Disguises = "013457@$!";
    private const string Disguised = "oieastasi";

    /// <summary>Refused even inside a longer word.</summary>
    private static readonly string[] Stems = ["fuck", "bitch", "asshole", "bastard", "bullshit"];

    /// <summary>Refused only as whole words, since innocent ones contain them.</summary>
    private static readonly string[] Words = ["shit", "ass", "cunt", "dick", "cock", "piss", "slut", "whore", "nazi", "porn"];

    /// <summary>Lower-case letters of other alphabets that pass for Latin ones, and accented ones, above the letter they show.</summary>
    private const string LookAlikes =
        "авезіјкмнорстухѕԁһԛԝүαβεικνορτυχ" + "àáâãäåāăąçćĉċčďđèéêëēĕėęěĝğġģĥħìíîïĩīĭįıĵķĺļľŀłñńņňòóôõöøōŏőŕŗřśŝşšţťŧùúûüũūŭůűųŵýÿŷźżž";

    private const string LookedLike =
        "abe3ijkmhopctyxsdhqwyabeikvoptux" + "aaaaaaaaacccccddeeeeeeeeegggghhiiiiiiiiijklllllnnnnooooooooorrrsssstttuuuuuuuuuuwyyyzzz";

    /// <summary>Judges word by word, so that two innocent neighbours never spell a third.</summary>
    public static bool Allows(string text)
    {
        text = GapBetweenSingleLetters().Replace(Plain(text), "");
        var plain = Letters().Matches(text).Select(word => word.Value);

        // A number by itself disguises nothing.
        var unmasked = LettersAndDisguises().Matches(text).Select(word => word.Value)
            .Where(word => word.Any(char.IsLetter))
            .Select(word => string.Concat(word.Select(Unmask)));
        return !plain.Concat(unmasked).Any(IsAbuse);
    }

    /// <summary>
    /// What the text looks like, rather than which characters spell it: full-width, circled and mathematical letters become the
    /// common ones, accents and invisible characters go, and look-alike letters become the Latin letter that they imitate. The
    /// server runs without the globalisation library, so the folding is its own.
    /// </summary>
    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            int code = rune.Value switch
            {
                >= 0xFF01 and <= 0xFF5E and var wide => wide - 0xFEE0,
                >= 0x24B6 and <= 0x24CF and var circled => 'a' + circled - 0x24B6,
                >= 0x24D0 and <= 0x24E9 and var circled => 'a' + circled - 0x24D0,
                >= 0x1D400 and <= 0x1D6A3 and var styled => 'a' + (styled - 0x1D400) % 52 % 26,
                var other => other,
            };
            if (code > char.MaxValue) continue;
            char c = char.ToLowerInvariant((char)code);
            if (char.GetUnicodeCategory(c) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark or UnicodeCategory.Format or UnicodeCategory.Control))
                plain.Append(LookAlikes.IndexOf(c) is >= 0 and var index ? LookedLike[index] : c);
        }
        return plain.ToString();
    }

    private static bool IsAbuse(string word) => Words.Contains(word) || Stems.Any(word.Contains);

    private static char Unmask(char c) => Disguises.IndexOf(c) is >= 0 and var index ? Disguised[index] : c;

    [GeneratedRegex(@"(?<=(?<![\p{L}'])\p{L})[ ._-](?=\p{L}(?!\p{L}))")]
    private static partial Regex GapBetweenSingleLetters();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Letters();

    [GeneratedRegex($@"[\p{{L}}{Disguises}]+")]
    private static partial Regex LettersAndDisguises();
}
