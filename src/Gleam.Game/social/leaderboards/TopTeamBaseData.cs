namespace Gleam.Game;

/// <summary>A row of a leaderboard. The score is the levels won in the board's week or month.</summary>
abstract record TopTeamBaseData(int score)
{
    protected const int SHORTEST_TEAM_NAME = 2;
}
