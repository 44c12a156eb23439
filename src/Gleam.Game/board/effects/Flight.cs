namespace Gleam.Game;

/// <summary>The way of a carrier: it gathers speed toward a target, bulges at its middle, and follows the target while it may.</summary>
sealed class Flight(Vector2 source, Vector2 target, Vector2 bulge, float duration)
{
    float time_flown;

    public Node? Followed { get; set; }

    public Func<bool>? CanFollow { get; set; }

    public Vector2 Target => target;

    /// <summary>From 0 to exactly 1.</summary>
    public float Progress => Mathf.Clamp01(time_flown / duration);

    public bool HasArrived => Progress >= 1;

    /// <summary>Rises from 0 to 1 at mid-flight and falls back.</summary>
    public float Swell => MathF.Sin(Progress * MathF.PI);

    public Vector2 Position => Vector2.Lerp(source, target, Progress * Progress) + Swell * bulge;

    public void Advance(float seconds)
    {
        time_flown += seconds;

        // A target that was lost once stays lost: the pool may hand its node out again as something else.
        if (Followed is not null && CanFollow?.Invoke() == true) target = Followed.Position;
        else Followed = null;
    }
}
