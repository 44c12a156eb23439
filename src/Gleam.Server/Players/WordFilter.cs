namespace Gleam.Server;

/// <summary>Keeps the plainest abuse out of names and descriptions.</summary>
internal static class WordFilter
{
    private const string Disguises = "013457@$!";
    private const string Disguised = "oieastasi";

    /// <summary>Refused even inside a longer word.</summary>
    private static readonly string[] Stems = ["fuck", "bitch", "asshole", "bastard", "bullshit"];

    /// <summary>Refused only as whole words, since innocent ones contain them.</summary>
    private static readonly string[] Words = ["shit", "ass", "cunt", "dick", "cock", "piss", "slut", "whore", "nazi", "porn"];

    public static bool Allows(string text)
    {
        string plain = string.Concat(text.ToLowerInvariant()
            .Select(c => Disguises.IndexOf(c) is >= 0 and var index ? Disguised[index] : char.IsLetter(c) ? c : ' '));
        return !Stems.Any(plain.Replace(" ", "").Contains) && !plain.Split(' ').Any(Words.Contains);
    }
}
