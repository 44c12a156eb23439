using System.Text.RegularExpressions;

namespace Gleam.Game;

/// <summary>
/// Reads a pile that is drawn as text. A word is an object, placed by where it starts: a line is a row and six characters are one
/// ball's width. Its letter is the kind, a digit is the sub type, and signs give its role. "&gt;" and a second word name
/// what takes its place. Dots only keep empty rows.
/// </summary>
static partial class TutorialPile
{
    const float CHARACTERS_PER_BALL = 6;

    static readonly Dictionary<char, (int main_type, int sub_type)> KINDS = new()
    {
        ['y'] = (QX_Object.TYPE_COLOR_BALL, 1),
        ['r'] = (QX_Object.TYPE_COLOR_BALL, 2),
        ['b'] = (QX_Object.TYPE_COLOR_BALL, 3),
        ['g'] = (QX_Object.TYPE_COLOR_BALL, 4),
        ['p'] = (QX_Object.TYPE_COLOR_BALL, 5),
        ['R'] = (QX_Object.TYPE_BOOSTER_HORZ, 1),
        ['I'] = (QX_Object.TYPE_ICE_BALL, 0),
        ['W'] = (QX_Object.TYPE_WOOD_BALL, 0),
        ['B'] = (QX_Object.TYPE_BALLOON_BALL, 0),
        ['V'] = (QX_Object.TYPE_COLOR_BOTTLE, 1),
        ['K'] = (QX_Object.TYPE_KEY, 0),
        ['A'] = (QX_Object.TYPE_BRING_DOWN, 0),
    };

    static readonly Dictionary<char, TutorialRole> SIGNS = new()
    {
        ['@'] = TutorialRole.Aimed | TutorialRole.Tapped,
        ['*'] = TutorialRole.Tapped,
        ['!'] = TutorialRole.HitLater,
        ['~'] = TutorialRole.Falls | TutorialRole.HitLater,
        ['#'] = TutorialRole.Chained,
    };

    public static IEnumerable<TutorialActor> Parse(string pile) =>
        pile.Split('\n').Reverse().SelectMany((line, row) => Word().Matches(line).SelectMany(word => Read(word, row)));

    static IEnumerable<TutorialActor> Read(Match word, int row) => word.Value.Split('>').Select((part, index) =>
    {
        var (main_type, sub_type) = KINDS[part[0]];
        var role = index == 0 ? TutorialRole.None : TutorialRole.Appears;
        foreach (char sign in part.AsSpan(1))
        {
            if (char.IsAsciiDigit(sign)) sub_type = sign - '0';
            else role |= SIGNS[sign];
        }

        return new TutorialActor(main_type, sub_type, word.Index / CHARACTERS_PER_BALL, row, role);
    });

    [GeneratedRegex(@"[^\s.]+")]
    private static partial Regex Word();
}
