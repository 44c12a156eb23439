namespace Gleam.Tools;

/// <summary>Levels that share a difficulty.</summary>
/// <param name="MinWinRate">The least share of its plays that the bot is to win, over the whole group.</param>
/// <param name="MovesPerNeededMove">A level's budget, as a multiple of the moves that the bot needs on average.</param>
/// <param name="Length">The number of moves that the goals are sized to take.</param>
internal sealed record LevelGroup(string Name, float MinWinRate, float MaxWinRate, float MovesPerNeededMove, int Length);
