namespace Gleam.Game;

/// <summary>
/// A level as its file describes it. Playing consumes it (the world scales the coordinates in place and
/// counts the spawning rows down), so every play starts from a fresh reading.
/// </summary>
public sealed class QX_LevelData
{
    const int SECTION_COUNT = 8;

    public List<QX_ElementData> edges = [];
    public List<QX_ElementData> elements = [];
    public List<Vector2> rooms_top_right = [];
    public List<Vector2> rooms_bottom_left = [];
    public int max_balls;
    public int max_moves;
    public List<QX_FallDensityData> fall_density = [];
    public List<Objective> objectives = [];

    /// <summary>The scores for two and for three stars.</summary>
    public List<int> scores = [];

    public int RoomCount => rooms_top_right.Count;

    public Vector2 RoomSize(int room) => rooms_top_right[room] - rooms_bottom_left[room];

    /// <summary>Replaces every point, in place.</summary>
    public void Transform(Func<Vector2, Vector2> move)
    {
        var point_lists = edges.Concat(elements).Select(element => element.points).Append(rooms_top_right).Append(rooms_bottom_left);
        foreach (var points in point_lists)
        {
            for (int i = 0; i < points.Count; i++) points[i] = move(points[i]);
        }
    }

    /// <summary>Reads a level file. A missing or malformed one gets an error line and gives null.</summary>
    public static QX_LevelData? Load(int file_number)
    {
        try
        {
            return FromBytes(LevelFiles.Read(file_number) ?? throw new InvalidDataException("it is missing"));
        }
        catch (InvalidDataException problem)
        {
            Log.Error($"cannot play {LevelFiles.ResourcePath(file_number)}: {problem.Message}");
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a level that can be built.</exception>
    public static QX_LevelData FromBytes(ReadOnlySpan<byte> bytes) => FromArr(LevelSections.ToWords(bytes));

    /// <exception cref="InvalidDataException">The words are not a level that can be built.</exception>
    public static QX_LevelData FromArr(ReadOnlySpan<int> words)
    {
        var sections = LevelSections.Split(words);
        if (sections.Count < SECTION_COUNT) throw new InvalidDataException("a section is missing");

        var level = new QX_LevelData
        {
            edges = sections[0].ConvertAll(record => QX_ElementData.FromArr(record)),
            elements = sections[1].ConvertAll(record => QX_ElementData.FromArr(record)),
            rooms_top_right = [.. sections[2].SelectMany(record => QX_ElementData.ReadPoints(record))],
            rooms_bottom_left = [.. sections[3].SelectMany(record => QX_ElementData.ReadPoints(record))],
            max_balls = Word(sections[4], record: 0, word: 0, "the ball limit"),
            max_moves = Word(sections[4], record: 1, word: 0, "the move budget"),
            fall_density = sections[5].ConvertAll(record => QX_FallDensityData.FromArr(record)),
            objectives = ReadObjectives(sections[6]),
            scores = [Word(sections[7], record: 0, word: 0, "a star score"), Word(sections[7], record: 0, word: 1, "a star score")],
        };
        LevelGeometry.Validate(level);
        ValidateSpawning(level);
        return level;
    }

    /// <summary>Refuses rows that would leave the fall areas idle, drop what cannot be made, or flood the board with extras.</summary>
    static void ValidateSpawning(QX_LevelData level)
    {
        // A board without fall areas or without room for balls is laid out in full by its file.
        bool waits_for_balls = level.max_balls > 0 && level.elements.Exists(element => element.type_id == QX_Node.T_FALL_AREA);
        if (waits_for_balls && level.fall_density.Count == 0) throw new InvalidDataException("it has no spawning rows");

        foreach (var row in level.fall_density)
        {
            if (!QX_Node.CanFall(row.type)) throw new InvalidDataException($"a spawning row drops type {row.type}, which cannot fall");

            // Colour balls stop at the ball limit whatever their rows allow; nothing else does.
            if (!QX_Node.IsColorBall(row.type) && row.density > level.max_balls)
                throw new InvalidDataException($"a spawning row lets {row.density} stand on a board of {level.max_balls} balls");
        }
    }

    static int Word(List<int[]> section, int record, int word, string meaning) =>
        record < section.Count && word < section[record].Length
            ? section[record][word]
            : throw new InvalidDataException($"{meaning} is missing");

    static List<Objective> ReadObjectives(List<int[]> section)
    {
        var objectives = new List<Objective>();
        for (int record = 0; record < section.Count; record++)
        {
            int type = Word(section, record, word: 0, "an objective's type");
            if (objectives.Exists(earlier => earlier.type == type)) throw new InvalidDataException("an objective is repeated");
            objectives.Add(new Objective(type, Word(section, record, word: 1, "an objective's count")));
        }
        return objectives;
    }
}
