/*
 * Checks how level files are read, refused and played. A file is a run of sections, each led by
 * the number of words that follow it; tests swap, cut or corrupt parts of a valid one and pass it
 * to QX_LevelData. A bad file must fail with InvalidDataException, while one that is accepted must
 * also survive being played on a board. The last tests cover which file and how many moves a late
 * level gets, and which levels are hard.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;

namespace Gleam.Tests;

public sealed class LevelFileTests
{
    /// <summary>The eight sections of a small level, written out by hand so that they do not depend on the level writer.</summary>
    private static int[][] Sections =>
    [
        [14, 13, T_EDGE, 10, 0, 0, 0, 0, 0, -5000, 0, 5000, 0, 0, -2000],
        [10, 9, T_ICE_BALL, 2, 7, 1, 2, 1, 0, 1500, -250],
        [6, 2, 5500, 24000, 2, 5500, 12000],
        [5, 4, -5500, 12000, -5500, 0],
        [4, 1, 60, 1, 25],
        [7, 6, T_BALLOON, 3, -1, 0, 1, 2],
        [6, 2, T_COLOR_BALL_3, 40, 2, T_BUSH, 2],
        [3, 2, 3000, 6000],
    ];

    [Fact]
    public void A_file_is_read_word_for_word_and_what_follows_its_sections_is_ignored()
    {
        // An empty section, a section of two words and three loose bytes trail the eight sections,
        // and must neither fail nor change what is read.
        var level = QX_LevelData.FromBytes([.. LevelFileWriter.ToBytes([.. Sections.SelectMany(words => words), 0, 2, 1, 9]), 1, 2, 3]);

        var (ice, row) = (Assert.Single(level.elements), Assert.Single(level.fall_density));
        Assert.Equal((T_ICE_BALL, 2, 7, 1), (ice.type_id, ice.meta, ice.meta2, ice.room_id));
        // The flag words are 2, 1 and 0, and only the 1 reads as true.
        Assert.Equal((false, true, false), (ice.is_pinned, ice.is_iced, ice.is_chainned));
        // Coordinates are stored in thousandths: 1500 becomes 1.5 and -250 becomes -0.25.
        Assert.Equal([new Vector2(1.5f, -0.25f)], ice.points);
        // Room 1 runs from (-5.5, 0) in section 3 to (5.5, 12) in section 2, hence 11 by 12.
        Assert.Equal((2, new Vector2(11, 12), 60, 25), (level.RoomCount, level.RoomSize(1), level.max_balls, level.max_moves));
        Assert.Equal((T_BALLOON, 3, -1, false, true, 2), (row.type, row.density, row.max, row.iced, row.chainned, row.meta));
        Assert.Equal([new Objective(T_COLOR_BALL_3, 40), new Objective(T_BUSH, 2)], level.objectives);
        Assert.Equal([3000, 6000], level.scores);
    }

    /// <summary>
    /// Each case replaces one section. Among them are a length far past the end of the file, an
    /// element one word short of its seven-word head, one with half a point, an objective listed
    /// twice, a section left out and a row asking for 61 balls where max_balls is 60.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { int.MaxValue })]
    [InlineData(0, new[] { 2, -1, 0 })]
    [InlineData(1, new[] { 7, 6, T_KEY, 0, 0, 0, 0, 0 })]
    [InlineData(1, new[] { 9, 8, T_KEY, 0, 0, 0, 0, 0, 0, 1000 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(3, new[] { 3, 2, -5500, 12000 })]
    [InlineData(4, new[] { 2, 1, 60 })]
    [InlineData(6, new[] { 6, 2, T_BUSH, 1, 2, T_BUSH, 2 })]
    [InlineData(7, new[] { 2, 1, 3000 })]
    [InlineData(7, new int[0])]
    [InlineData(5, new[] { 7, 6, T_BELL, 3, -1, 0, 0, 0 })]
    [InlineData(5, new[] { 7, 6, T_BALLOON, 61, -1, 0, 0, 0 })]
    public void A_file_with_a_malformed_section_is_refused(int section, int[] words)
    {
        // The property builds new arrays on each read, so the replacement has to go into a local
        // copy and cannot leak into another test.
        var sections = Sections;
        sections[section] = words;

        Assert.Throws<InvalidDataException>(() => QX_LevelData.FromArr([.. sections.SelectMany(each => each)]));
    }

    /// <summary>
    /// Odd but legal: a negative section length, an element without points, a chain reaching 30
    /// units to either side, and a room 132 high, from 12 to 144.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -5 })]
    [InlineData(1, new[] { 8, 7, T_KEY, 0, 0, 0, 0, 0, 0 })]
    [InlineData(1, new[] { 12, 11, T_CHAIN, 0, 0, 0, 0, 0, 0, -30000, 6000, 30000, 6000 })]
    [InlineData(2, new[] { 6, 2, 5500, 144000, 2, 5500, 12000 })]
    public void A_file_that_the_format_allows_is_read_and_played(int section, int[] words)
    {
        var sections = Sections;
        sections[section] = words;
        byte[] file = LevelFileWriter.ToBytes([.. sections.SelectMany(each => each)]);

        using var game = GameDriver.OnBoard(file);
        game.WaitForPlay();
        game.Wait(2);
    }

    [Fact]
    public void A_level_that_would_stall_the_board_is_refused_with_its_reason()
    {
        // The ring alone has 2000 points, so the rest of the level takes the total over the limit.
        var ring = Enumerable.Range(0, 2000).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 2000), MathF.Sin(i * MathF.Tau / 2000)) * 3);
        var tooDetailed = LevelBuilder.Well().Colors(1).Balls(20).Edge([.. ring]);
        var waitingForNothing = LevelBuilder.Well().Balls(20);

        Assert.Equal("it has more than 2000 points", Assert.Throws<InvalidDataException>(tooDetailed.ToData).Message);
        Assert.Equal("it has no spawning rows", Assert.Throws<InvalidDataException>(waitingForNothing.ToData).Message);
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused()
    {
        byte[] file = Crowded().ToBytes();

        // Tries each shorter length, from nothing to one byte less than the whole file.
        for (int length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => QX_LevelData.FromBytes(file.AsSpan(0, length)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_damaged_file_is_either_refused_or_played(int seed)
    {
        const int Mutations = 150;
        int[] values = [0, 1, -1, 2, 7, T_CHAIN, T_LOCK_2, T_SPIN_BAR, T_BELL, T_COLOR_BALL_6, 40_000, int.MaxValue, int.MinValue];
        int[] valid = LevelSections.ToWords(Crowded().ToBytes());
        var random = new Random(seed);
        using var game = GameDriver.OnBoard(Crowded().ToBytes());
        // Damaged type ids and colours can pass the reader and be reported only in play, so both
        // messages are announced beforehand.
        game.ExpectError("CreateObject type error");
        game.ExpectError("ball color index error");
        int played = 0;

        for (int i = 0; i < Mutations; i++)
        {
            int[] words = [.. valid];
            // Overwrites one to three words, as the upper bound of Next is exclusive. The fixed
            // seed makes a failing run repeatable.
            for (int n = random.Next(1, 4); n > 0; n--) words[random.Next(words.Length)] = values[random.Next(values.Length)];
            // Only InvalidDataException counts as a refusal; after any other outcome the file
            // still goes to the board.
            if (Record.Exception(() => QX_LevelData.FromArr(words)) is InvalidDataException) continue;

            game.StartLevel(LevelFileWriter.ToBytes(words));
            game.Step(10);
            played++;
        }

        // At least one file must be played and one refused, or the test would have exercised only
        // one side.
        Assert.InRange(played, 1, Mutations - 1);
    }

    /// <summary>
    /// Level 501 still has its own file; later ones step back by 418 into files 83 to 500. Level
    /// 1337 is 83 + 3 * 418, so it is the third repeat and loses 3 of 30 moves. The ninth repeat
    /// costs 2 moves of 20 but 5 of 60, so the cut depends on the budget too.
    /// </summary>
    [Theory]
    [InlineData(501, 30, 501, 0)]
    [InlineData(502, 30, 84, 1)]
    [InlineData(918, 9, 500, 0)]
    [InlineData(1337, 30, 83, 3)]
    [InlineData(83 + 9 * 418, 20, 83, 2)]
    [InlineData(83 + 9 * 418, 60, 83, 5)]
    public void Late_levels_repeat_earlier_files_with_fewer_moves(int level, int budget, int file, int movesCut)
    {
        Assert.Equal(file, LevelFiles.FileNumber(level, out int repeats));
        Assert.Equal(movesCut, LevelFiles.MoveCut(budget, repeats));
    }

    /// <summary>
    /// The second argument of Range is a count, so this looks at levels 80 to 149.
    /// </summary>
    [Fact]
    public void Hard_levels_keep_their_rhythm() => Assert.Equal(
        [86, 89, 97, 103, 109, 116, 119, 127, 133, 139, 146, 149],
        Enumerable.Range(80, 70).Where(level => AnalysisManager.GetHardLevelIndex(level) == 1));

    /// <summary>A level with one of nearly everything.</summary>
    private static LevelBuilder Crowded() => LevelBuilder.Shaft(rooms: 2).Colors(1, 2).Balls(20).Spawn(T_BALLOON, atOnce: 2)
        .Goal(T_COLOR_BALL_1, 30).Goal(T_BELL, 2).Gate(12.5f, T_LOCK_2, count: 5)
        .Place(T_OBJECT_LOCK, 3, 20, meta: 2, meta2: T_BUSH).Place(T_BELL, -3, 20).Place(T_BALL_MACHINE, 0, 8, meta: 2)
        .Place(T_COOKIE, 0, 3, meta: 3).Place(T_ICE_BALL, 3, 15, meta: 1).Ball(3, -3, 15, Layers.Iced)
        .Element(T_SPIN_BAR, [new(-2, 17), new(2, 17)]).Element(T_BRING_DOWN_AREA, [new(-5, 1), new(5, 1)])
        .Element(T_BLOCK_BOOSTER_AREA, [new(-4, 5), new(-2, 5), new(-1, 6)]);
}
