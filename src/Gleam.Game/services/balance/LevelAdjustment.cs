namespace Gleam.Game;

/// <summary>A move budget that the server proposes for a level. Those in state 0 are preferred, the highest progress id first.</summary>
public readonly record struct LevelAdjustment(int Level, int Moves, int ProgressId, int State)
{
    public static LevelAdjustment? Read(JsonView row) =>
        row["LVL"].TryInt(out int level) && row["MOVES_REPLACE"].TryInt(out int moves)
        && row["PROGRESSID"].TryInt(out int progress_id) && row["STATE"].TryInt(out int state)
            ? new LevelAdjustment(level, moves, progress_id, state)
            : null;
}
