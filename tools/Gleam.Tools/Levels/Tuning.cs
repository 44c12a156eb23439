namespace Gleam.Tools;

/// <summary>The numbers of a level that come from the bot's plays.</summary>
/// <param name="Variant">Which of the generator's drafts is used; the tuner moves on from one that does not play well.</param>
/// <param name="GoalPercent">The size of the goals that have no fixed supply, against the designed one.</param>
/// <param name="Moves">The moves that the player is shown.</param>
/// <param name="Needed">The moves that the bot took to win, in each play that the other numbers rest on.</param>
internal sealed record Tuning(int Variant, int GoalPercent, int Moves, int TwoStars, int ThreeStars, IReadOnlyList<int> Needed)
{
    public static readonly Tuning Untried =
        new(Variant: 0, GoalPercent: 100, Moves: 28, TwoStars: 4000, ThreeStars: 6500, Needed: []);

    /// <summary>Large counts are kept to multiples of five.</summary>
    public int Scale(int count)
    {
        float scaled = count * GoalPercent / 100f;
        return scaled < 20 ? Math.Max((int)MathF.Round(scaled), 2) : (int)MathF.Round(scaled / 5) * 5;
    }
}
