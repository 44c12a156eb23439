namespace Gleam.Game;

/// <summary>One spawning row of a level: what may fall, how much of it, and under which layers.</summary>
public sealed class QX_FallDensityData
{
    public const int WORD_COUNT = 6;

    public int type;

    /// <summary>At most this many on the board at once. For a colour ball, 0 makes it a base colour.</summary>
    public int density;

    /// <summary>How many more may fall; a negative number is never used up.</summary>
    public int max;

    public bool iced;
    public bool chainned;

    /// <summary>The sub type of spawned objects that have no colour.</summary>
    public int meta;

    public bool IsBaseColor => QX_Node.IsColorBall(type) && density == 0;

    public static QX_FallDensityData FromArr(ReadOnlySpan<int> words)
    {
        if (words.Length < WORD_COUNT) throw new InvalidDataException("a spawning row is too short");
        return new QX_FallDensityData
        {
            type = words[0],
            density = words[1],
            max = words[2],
            iced = words[3] == 1,
            chainned = words[4] == 1,
            meta = words[5],
        };
    }
}
