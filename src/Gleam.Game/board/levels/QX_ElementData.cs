namespace Gleam.Game;

/// <summary>One thing that a level file places: an edge of the board or an element on it.</summary>
public sealed class QX_ElementData
{
    /// <summary>The <see cref="meta"/> of an edge whose border strip closes on itself.</summary>
    public const int META_CLOSED_BORDER = 10;

    /// <summary>The <see cref="meta"/> of a ball that the merging tutorial asks the player to tap.</summary>
    public const int META_TUTORIAL_BALL = 10000;

    /// <summary>The <see cref="meta"/> of the ball that the merging tutorial replaces with a rocket.</summary>
    public const int META_TUTORIAL_BOOSTER = 20000;

    public const float WORDS_PER_UNIT = 1000;
    const int HEADER_WORDS = 7;

    public int type_id;
    public int meta;
    public int meta2;
    public int room_id;
    public bool is_pinned;
    public bool is_iced;
    public bool is_chainned;
    public List<Vector2> points = [];

    public static QX_ElementData FromArr(ReadOnlySpan<int> words)
    {
        if (words.Length < HEADER_WORDS) throw new InvalidDataException("an element is too short");
        return new QX_ElementData
        {
            type_id = words[0],
            meta = words[1],
            meta2 = words[2],
            room_id = words[3],
            is_pinned = words[4] == 1,
            is_iced = words[5] == 1,
            is_chainned = words[6] == 1,
            points = ReadPoints(words[HEADER_WORDS..]),
        };
    }

    public static List<Vector2> ReadPoints(ReadOnlySpan<int> words)
    {
        if (words.Length % 2 != 0) throw new InvalidDataException("a point has only one coordinate");
        var points = new List<Vector2>(words.Length / 2);
        for (int i = 0; i < words.Length; i += 2)
            points.Add(new Vector2(words[i] / WORDS_PER_UNIT, words[i + 1] / WORDS_PER_UNIT));
        return points;
    }
}
