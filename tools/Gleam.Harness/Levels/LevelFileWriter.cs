/*
 * Turns a level into a flat run of 32-bit words, then into little-endian bytes. ToWords lays down
 * eight sections in a fixed order, each led by its length, as is each record inside. Nothing names
 * a section, so position alone tells them apart and the order must match the reader's.
 */
using System.Buffers.Binary;
using Gleam.Game;

namespace Gleam.Harness;

/// <summary>Writes a level in the binary format that <see cref="QX_LevelData"/> reads.</summary>
public static class LevelFileWriter
{
    public static byte[] ToBytes(QX_LevelData level) => ToBytes(ToWords(level));

    public static byte[] ToBytes(ReadOnlySpan<int> words)
    {
        var bytes = new byte[words.Length * sizeof(int)];
        for (int i = 0; i < words.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * sizeof(int)), words[i]);
        return bytes;
    }

    public static int[] ToWords(QX_LevelData level) =>
    [
        .. Section(level.edges.Select(Element)),
        .. Section(level.elements.Select(Element)),
        .. Section([Points(level.rooms_top_right)]),
        .. Section([Points(level.rooms_bottom_left)]),
        .. Section([[level.max_balls], [level.max_moves]]),
        .. Section(level.fall_density.Select(Row)),
        .. Section(level.objectives.Select(objective => new[] { objective.type, objective.count })),
        .. Section([[.. level.scores]]),
    ];

    /// <summary>
    /// The outer length counts words, not records, and includes the records' own lengths: max_balls
    /// 40 and max_moves 25 become 4, 1, 40, 1, 25. Without records, a lone 0 remains.
    /// </summary>
    static int[] Section(IEnumerable<int[]> records) => WithLength([.. records.SelectMany(WithLength)]);

    static int[] WithLength(int[] words) => [words.Length, .. words];

    /// <summary>
    /// Seven fixed words, then two for each point, so the record's length reveals the number of
    /// points: 11 means two.
    /// </summary>
    static int[] Element(QX_ElementData element) =>
    [
        element.type_id, element.meta, element.meta2, element.room_id,
        Flag(element.is_pinned), Flag(element.is_iced), Flag(element.is_chainned),
        .. Points(element.points),
    ];

    static int[] Row(QX_FallDensityData row) => [row.type, row.density, row.max, Flag(row.iced), Flag(row.chainned), row.meta];

    static int[] Points(List<Vector2> points) => [.. points.SelectMany(point => new[] { Coordinate(point.X), Coordinate(point.Y) })];

    static int Coordinate(float value) => (int)MathF.Round(value * QX_ElementData.WORDS_PER_UNIT);

    static int Flag(bool value) => value ? 1 : 0;
}
