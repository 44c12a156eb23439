namespace Gleam.Tools;

/// <summary>Levels that share a difficulty.</summary>
/// <param name="MinWinRate">The least share of its plays that the bot is to win, over the whole group.</param>
/// <param name="Margin">The moves that a level allows beyond what the bot needs on average, in standard deviations.</param>
/// <param name="Length">The number of moves that the goals are sized to take.</param>
internal sealed record LevelGroup(string Name, float MinWinRate, float MaxWinRate, float Margin, int Length);
