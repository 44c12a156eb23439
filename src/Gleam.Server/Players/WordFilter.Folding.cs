using System.Globalization;
using System.Text;

namespace Gleam.Server;

// The server runs without the globalisation library, whose normalisation then leaves text as it is, so the folding is its own:
// runs for the styled, enclosed, wide and joined forms of letters, and look-alikes for single letters that pass for Latin ones.
internal static partial class WordFilter
{
    /// <summary>Stands for a letter beyond the tables: it spells no listed word, yet keeps its neighbours in one word.</summary>
    private const char UnknownLetter = '\u3400';

    /// <summary>Letters that show nothing, and so read as a space.</summary>
    private const string Blanks = "\u115F\u1160\u3164\uFFA0";

    /// <summary>
    /// Lower-case letters of other alphabets, accented letters, small capitals, raised and lowered letters and digits, letterlike
    /// symbols, and hooked Latin and Armenian letters that pass for plain ones, each above what it shows.
    /// </summary>
    private const string LookAlikes =
        "авезіјкмнорстухѕԁһԛԝүαβεικνορτυχ" +
        "àáâãäåāăąçćĉċčďđèéêëēĕėęěĝğġģĥħìíîïĩīĭįıĵķĺļľŀłñńņňòóôõöøōŏőŕŗřśŝşšţťŧùúûüũūŭůűųŵýÿŷźżžſ" +
        "ᴀʙᴄᴅᴇꜰɢʜɪᴊᴋʟᴍɴᴏᴘꞯʀꜱᴛᴜᴠᴡʏᴢᴩ" +
        "ᵃᵇᶜᵈᵉᶠᵍʰⁱʲᵏˡᵐⁿᵒᵖʳˢᵗᵘᵛʷˣʸᶻªºᵝᵡᶢᶥᶦᶫᶰᶸ" +
        "ᴬᴮꟲᴰᴱꟳᴳᴴᴵᴶᴷᴸᴹᴺᴼᴾꟴᴿᵀᵁⱽᵂ" +
        "ₐₑₕᵢⱼₖₗₘₙₒₚᵣₛₜᵤᵥₓᵦᵨᵪ" +
        "⁰¹²³⁴⁵⁶⁷⁸⁹₀₁₂₃₄₅₆₇₈₉" +
        "ℂℊℋℌℍℎℏℐℑℒℓℕℙℚℛℜℝℤℨℬℭℯℰℱℳℴℹⅅⅆⅇⅈⅉ" +
        "ƒɑɡɩʋօոսհ";

    private const string LookedLike =
        "abe3ijkmhopctyxsdhqwyabeikvoptux" +
        "aaaaaaaaacccccddeeeeeeeeegggghhiiiiiiiiijklllllnnnnooooooooorrrsssstttuuuuuuuuuuwyyyzzzs" +
        "abcdefghijklmnopqrstuvwyzp" +
        "abcdefghijklmnoprstuvwxyzaobxgiilnu" +
        "abcdefghijklmnopqrtuvw" +
        "aehijklmnoprstuvxbpx" +
        "01234567890123456789" +
        "cghhhhhiillnpqrrrzzbceefmoiddeij" +
        "fagiuonuh";

    /// <summary>Stands in a run for a character that shows itself.</summary>
    private const char Itself = '_';

    private static readonly string?[] Latin = Each("abcdefghijklmnopqrstuvwxyz");
    private static readonly string?[] Digits = Each("0123456789");

    /// <summary>
    /// Runs of consecutive characters, in order for the search, each showing the next entry of a list that repeats along the run:
    /// the styles of an alphabet follow one another, capitals and small letters alike.
    /// </summary>
    private static readonly Run[] Runs =
    [
        new(0x0132, 0x0133, ["ij"]),
        new(0x01C4, 0x01CC, ["dz", "dz", "dz", "lj", "lj", "lj", "nj", "nj", "nj"]),
        new(0x01F1, 0x01F3, ["dz"]),
        // Roman numerals, capitals then small ones.
        new(0x2160, 0x217F, ["i", "ii", "iii", "iv", "v", "vi", "vii", "viii", "ix", "x", "xi", "xii", "l", "c", "d", "m"]),
        // Digits and numbers circled, parenthesised and with a full stop, then letters parenthesised and circled.
        new(0x2460, 0x249B, [.. Enumerable.Range(1, 20).Select(number => number.ToString(CultureInfo.InvariantCulture))]),
        new(0x249C, 0x24E9, Latin),
        new(0x24EA, 0x24EA, ["0"]),
        new(0xFB00, 0xFB06, ["ff", "fi", "fl", "ffi", "ffl", "st", "st"]),
        // Full-width, then the mathematical alphabets.
        new(0xFF01, 0xFF5E, [.. Enumerable.Range('!', '~' - '!' + 1).Select(code => ((char)code).ToString())]),
        new(0x1D400, 0x1D6A3, Latin),
        new(0x1D6A4, 0x1D6A5, ["i", "j"]),
        // Greek in five styles: capitals, nabla, small letters, then partial differential and the symbol forms.
        new(0x1D6A8, 0x1D7C9, Each("αβγδεζηθικλμνξοπρθστυφχψω_αβγδεζηθικλμνξοπρςστυφχψω_εθκφρπ")),
        new(0x1D7CE, 0x1D7FF, Digits),
        // Parenthesised, tortoise-shell and other enclosed forms, squared, negative circled and negative squared.
        new(0x1F110, 0x1F189, [.. Latin, .. Each("______")]),
    ];

    /// <summary>
    /// What the text looks like, rather than which characters spell it: lower-case, each character as what it shows, without
    /// marks or invisible characters, and any white space but a control character a plain one.
    /// </summary>
    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Shown(rune.Value) is { } shown)
                foreach (char c in shown) AppendPlain(plain, c);
            else if (rune.IsBmp) AppendPlain(plain, (char)rune.Value);
            else AppendBeyondTables(plain, rune);
        }
        return plain.ToString();
    }

    private static void AppendPlain(StringBuilder plain, char c)
    {
        if (c is >= ' ' and <= '~')
        {
            plain.Append(char.ToLowerInvariant(c));
            return;
        }
        c = char.ToLowerInvariant(c);
        if (char.IsControl(c)) plain.Append(c);
        else if (char.IsWhiteSpace(c) || Blanks.Contains(c)) plain.Append(' ');
        else if (!IsInvisible(char.GetUnicodeCategory(c)))
            plain.Append(LookAlikes.IndexOf(c) is >= 0 and var index ? LookedLike[index] : c);
    }

    /// <summary>
    /// Dropping a character that no table knows could join two words into one or a letter into a word, so it keeps its part: a
    /// letter stays a letter that spells nothing, and anything visible stays as it is, the only surrogates in the result.
    /// </summary>
    private static void AppendBeyondTables(StringBuilder plain, Rune rune)
    {
        if (IsInvisible(Rune.GetUnicodeCategory(rune))) return;
        if (Rune.IsLetter(rune))
        {
            plain.Append(UnknownLetter);
            return;
        }
        Span<char> units = stackalloc char[2];
        plain.Append(units[..rune.EncodeToUtf16(units)]);
    }

    private static bool IsInvisible(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    private static string? Shown(int code)
    {
        int low = 0, high = Runs.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            var run = Runs[middle];
            if (code < run.First) high = middle - 1;
            else if (code > run.Last) low = middle + 1;
            else return run.Shows[(code - run.First) % run.Shows.Length];
        }
        return null;
    }

    private static string?[] Each(string letters) => [.. letters.Select(letter => letter == Itself ? null : letter.ToString())];

    private readonly record struct Run(int First, int Last, string?[] Shows);
}
