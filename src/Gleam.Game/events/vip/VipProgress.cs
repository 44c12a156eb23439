namespace Gleam.Game;

/// <summary>How far some VIP points reach: the stages that they fill, and what is left over for the next one.</summary>
public readonly record struct VipProgress(int Reached, int Points)
{
    /// <summary>The stage being filled, counted from 1; one past the last once all are reached.</summary>
    public int Stage => Reached + 1;

    public bool IsComplete => Reached == VipEvent.STAGE_COUNT;

    public int Needed => IsComplete ? 1 : PointsFor(Stage);

    public float Fraction => Mathf.Clamp01((float)Points / Needed);

    public static int PointsFor(int stage) => 9 + stage;

    public static VipProgress Of(int score)
    {
        var progress = new VipProgress(0, score);
        while (!progress.IsComplete && progress.Points >= progress.Needed)
            progress = new VipProgress(progress.Stage, progress.Points - progress.Needed);
        return progress;
    }
}
