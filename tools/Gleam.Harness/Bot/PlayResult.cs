using Gleam.Game;

namespace Gleam.Harness;

/// <summary>How one play of a level went.</summary>
/// <param name="MovesUsed">Not counting the moves that a win turns into points.</param>
/// <param name="Budget">All the moves that the play had: the file's and the game's extra ones.</param>
/// <param name="Score">Including the bonus of a win, which pays 300 for each move left.</param>
/// <param name="Stars">Zero without a win.</param>
/// <param name="Room">The room that play had reached, from 0.</param>
/// <param name="GoalsLeft">The goals that were still open.</param>
/// <param name="Frames">Frames of game time, which is what a play costs.</param>
public sealed record PlayResult(
    PlayEnding Ending, int MovesUsed, int Budget, int Score, int Stars, int Room, IReadOnlyList<Objective> GoalsLeft, int Frames)
{
    public bool Won => Ending == PlayEnding.Won;

    public int MovesLeft => Budget - MovesUsed;

    public override string ToString() =>
        $"{Ending} after {MovesUsed} of {Budget} moves in room {Room}, score {Score}, {Stars} stars, {Frames} frames"
        + string.Concat(GoalsLeft.Select(goal => $", {goal.count} of type {goal.type} left"));
}
