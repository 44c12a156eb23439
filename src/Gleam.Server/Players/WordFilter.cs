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

    /// <summary>Judges word by word, so that two innocent neighbours never spell a third.</summary>
    public static bool Allows(string text)
    {
        string plain = Plain(text);
        // An emoji or a control character may stand between two words or inside one: it is judged as a gap and as nothing.
        return Passes(plain) && (!HasGapOrNothing(plain) || Passes(new string([.. plain.Where(c => !IsGapOrNothing(c))])));
    }

    private static bool HasGapOrNothing(string plain)
    {
        foreach (char c in plain)
            if (IsGapOrNothing(c)) return true;
        return false;
    }

    private static bool IsGapOrNothing(char c) => char.IsSurrogate(c) || char.IsControl(c);

    private static bool Passes(string text)
    {
        text = GapBetweenSingleLetters().Replace(text, "");
        var plain = Letters().Matches(text).Select(word => word.Value);

        // A number by itself disguises nothing.
        var unmasked = LettersAndDisguises().Matches(text).Select(word => word.Value)
            .Where(word => word.Any(char.IsLetter))
            .Select(word => string.Concat(word.Select(Unmask)));
        return !plain.Concat(unmasked).Any(IsAbuse);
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
