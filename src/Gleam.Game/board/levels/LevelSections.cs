using System.Buffers.Binary;

namespace Gleam.Game;

/// <summary>
/// The container format of a level file: little-endian 32-bit words that form sections of records,
/// each section and each record led by its length in words.
/// </summary>
public static class LevelSections
{
    const int MAX_SECTIONS = 101;

    public static int[] ToWords(ReadOnlySpan<byte> bytes)
    {
        var words = new int[bytes.Length / sizeof(int)];
        for (int i = 0; i < words.Length; i++)
            words[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * sizeof(int))..]);
        return words;
    }

    public static List<List<int[]>> Split(ReadOnlySpan<int> words)
    {
        var sections = new List<List<int[]>>();
        while (!words.IsEmpty && sections.Count < MAX_SECTIONS) sections.Add(TakeSection(ref words));
        return sections;
    }

    /// <summary>
    /// Records follow the section's length word until they have used up that many words, so a length of 0 or less leaves the
    /// section empty.
    /// </summary>
    static List<int[]> TakeSection(ref ReadOnlySpan<int> words)
    {
        var records = new List<int[]>();
        int words_left = TakeLength(ref words);
        while (words_left > 0)
        {
            int length = TakeLength(ref words);
            if (length < 0) throw new InvalidDataException("a record's length is negative");
            records.Add(words[..length].ToArray());
            words = words[length..];
            words_left -= length + 1;
        }
        return records;
    }

    static int TakeLength(ref ReadOnlySpan<int> words)
    {
        if (words.IsEmpty || words[0] >= words.Length) throw new InvalidDataException("it ends inside a record");
        int length = words[0];
        words = words[1..];
        return length;
    }
}
