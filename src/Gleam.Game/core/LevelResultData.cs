namespace Gleam.Game;

/// <summary>The outcome of one played level, handed to everything that reacts to a level's end.</summary>
public sealed class LevelResultData
{
    public bool win;
    public bool lose;

    /// <summary>Restarted or left by the player.</summary>
    public bool restart;

    /// <summary>The level lay above the highest one completed when it was played.</summary>
    public bool is_max_level;

    public bool started_with_booster;
    public int level_number;
    public int score;
    public int stars;

    /// <summary>Stars above the level's previous best.</summary>
    public int stars_delta;

    public int moves_used;
    public int used_booster;

    /// <summary>Packs of extra moves bought during the level.</summary>
    public int bought_moves;
}
