using System.Globalization;

namespace Gleam.Game;

/// <summary>Which file an endless run of level numbers plays, and how a repeated file gets harder.</summary>
public static class LevelFiles
{
    public const int COUNT = 501;
    public const int FIRST_REPEATED = 83;
    public const int LAST_REPEATED = 500;

    const int CYCLE_LENGTH = LAST_REPEATED - FIRST_REPEATED + 1;
    const int MAX_MOVE_CUT = 5;
    const float MAX_MOVE_CUT_SHARE = 0.1f;

    public static string ResourcePath(int file_number) => "levels/" + file_number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The file's bytes, or null when it is missing.</summary>
    public static byte[]? Read(int file_number)
    {
        string path = ResourcePath(file_number);
        return Run.CurrentOrNull?.Host.Services.Find<LevelFileSource>() is { } source ? source.Read(path) : Assets.ReadBytes(path);
    }

    public static int FileNumber(int level_number, out int repeat_times)
    {
        repeat_times = 0;
        if (level_number <= COUNT) return level_number;

        (repeat_times, int offset) = Math.DivRem(level_number - FIRST_REPEATED, CYCLE_LENGTH);
        return FIRST_REPEATED + offset;
    }

    /// <summary>The moves that a file's budget loses once the file has come round this often.</summary>
    public static int MoveCut(int max_moves, int repeat_times) =>
        Math.Min(Math.Min((int)MathF.Floor(max_moves * MAX_MOVE_CUT_SHARE), MAX_MOVE_CUT), repeat_times);
}

/// <summary>Level files from elsewhere than the assets, for a host that has its own.</summary>
public sealed record LevelFileSource(Func<string, byte[]?> Read);
