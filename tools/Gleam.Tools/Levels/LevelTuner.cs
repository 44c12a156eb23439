namespace Gleam.Tools;

/// <summary>
/// Finds a level's <see cref="Tuning"/>. The bot plays with moves to spare, since one such play tells how many were needed.
/// The goals are resized, or the draft replaced, until that number suits the level's group; the budget and stars follow from it.
/// </summary>
internal sealed class LevelTuner(int level, Tuning start, int plays)
{
    /// <summary>Far from the seeds that <see cref="LevelChecker"/> measures with.</summary>
    private const int FirstSeed = 1000;

    private const int SpareBudget = 48;
    private const int MaxAdjustments = 14;
    private const int PlaysPerLook = 3;
    private const float MinSpread = 0.13f;
    private const float ShortestShare = 0.75f;
    private const int PointsPerMoveLeft = 300;
    private const int MinGoalPercent = 30;
    private const int MaxGoalPercent = 300;

    // Against the score of an average win.
    private const float TwoStarShare = 0.8f;
    private const float ThreeStarShare = 1.06f;

    private readonly LevelGroup group = LevelCurve.GroupOf(level);
    private readonly List<PlayResult> results = [];
    private Tuning tuning = start;
    private int seed = FirstSeed;

    private float MeanNeeded => (float)results.Average(result => result.MovesUsed);

    /// <summary>A handful of plays can lie close together by chance, so the spread is never taken as very small.</summary>
    private float Spread => Math.Max(
        MathF.Sqrt(results.Sum(result => MathF.Pow(result.MovesUsed - MeanNeeded, 2)) / Math.Max(results.Count - 1, 1)),
        MinSpread * MeanNeeded);

    private float Budget => MeanNeeded + group.Margin * Spread;

    private bool IsTooShort => group != LevelCurve.Opening && MeanNeeded < ShortestShare * group.Length;

    /// <summary>Null if no adjustment made the level playable.</summary>
    public Tuning? Tune()
    {
        for (int adjustments = 0; adjustments <= MaxAdjustments; adjustments++)
        {
            var plan = LevelCatalog.Plan(level, tuning.Variant);
            if (Measure(plan.Build(level, tuning).ToBytes())) return Settle();

            Console.WriteLine($"level {level}, variant {tuning.Variant} at {tuning.GoalPercent} %: {results[^1]}");
            tuning = Adjust(plan);
        }
        Console.WriteLine($"level {level} could not be tuned");
        return null;
    }

    /// <summary>Stops early, with false, as soon as the plays show that the level is far off.</summary>
    private bool Measure(byte[] file)
    {
        results.Clear();
        while (results.Count < plays)
        {
            results.Add(Bot.Play(level, ++seed, file, SpareBudget));
            if (!results[^1].Won) return false;
            if (results.Count % PlaysPerLook == 0 && (IsTooShort || Budget > LevelCurve.MostMoves)) return false;
        }
        return true;
    }

    /// <summary>A hand-made level has no other draft; it is tried again on other seeds.</summary>
    private Tuning Adjust(LevelPlan plan)
    {
        var last = results[^1];
        bool isBlocked = last.Ending == PlayEnding.Stuck || last.GoalsLeft.Any(goal => !plan.IsAdjustable(goal.type));
        int percent = (int)(tuning.GoalPercent * Math.Clamp(group.Length / MeanNeeded, 0.4f, 2.2f));
        if (!isBlocked && percent is >= MinGoalPercent and <= MaxGoalPercent) return tuning with { GoalPercent = percent };
        return LevelCatalog.IsHandMade(level) ? tuning : Tuning.Untried with { Variant = tuning.Variant + 1 };
    }

    private Tuning Settle()
    {
        // The bot's good plays must still win when the file has come round again and lost its moves.
        int moves = (int)MathF.Round(Budget);
        int goodPlay = results.Select(result => result.MovesUsed).Order().ElementAt(results.Count / 8);
        moves = Math.Max(moves, goodPlay + LevelCurve.WorstCut(level, moves - QX_Game.ExtraMoves(level)));
        moves = Math.Clamp(moves, LevelCurve.FewestMoves, LevelCurve.MostMoves);

        // A play that would have been lost with this budget is counted as won on its last move.
        double typicalScore = results.Average(result =>
            (result.Score - PointsPerMoveLeft * result.MovesLeft) * Math.Min(1.0, (double)moves / result.MovesUsed));
        double typicalMovesLeft = Math.Max(moves - MeanNeeded, 0) + 0.1 * MeanNeeded;
        double score = typicalScore + PointsPerMoveLeft * typicalMovesLeft;

        return tuning with
        {
            Moves = moves,
            TwoStars = ToHundreds(score * TwoStarShare),
            ThreeStars = ToHundreds(score * ThreeStarShare),
            Needed = [.. results.Select(result => result.MovesUsed)],
        };
    }

    private static int ToHundreds(double score) => (int)Math.Round(score / 100) * 100;
}
