namespace Gleam.Game;

// The gift's arc to the middle of the screen and back, which takes the place of the usual popup animation.
public sealed partial class GiftCollectPanel
{
    const float FLIGHT_DURATION = 0.4f;
    const float ARC_HEIGHT = 4;
    const float ARC_BULGE = 0.2f;
    const float DIMMER_ALPHA = 0.5f;
    const float SHADOW_ALPHA = 0.9f;
    const float SHADOW_FROM = 0.7f;

    Image bg = null!;
    Image shadow = null!;
    float flight_time;
    bool is_flying;

    void StartFlight()
    {
        flight_time = FLIGHT_DURATION;
        is_flying = gift is not null;
        Audio.Play("chest_1");
    }

    void CompleteFlight()
    {
        flight_time = 0;
        StepFlight();
    }

    void StepFlight()
    {
        float progress = Countdown.Advance(ref flight_time, FLIGHT_DURATION);
        bool is_leaving = phase == Phase.Leaving;
        if (is_leaving) PoseFlight(gift!.out_transform?.Position ?? gift.start_pos, 1 - progress, 1 - progress * progress);
        else PoseFlight(gift!.start_pos, progress, progress * progress);
        if (progress < 1) return;

        is_flying = false;
        Audio.Play("chest_2");
        if (is_leaving)
        {
            Finish(pop_canvas: true);
            return;
        }
        OnShowFinish();
        gift.obj.PlayBounceAnim();
    }

    /// <param name="shown">How far the popup has appeared.</param>
    /// <param name="way">How far the gift has come from <paramref name="outside"/> to the middle.</param>
    void PoseFlight(Vector2 outside, float shown, float way)
    {
        bg.Color = Color.Black.WithAlpha(DIMMER_ALPHA * shown);
        shadow.Color = Color.Black.WithAlpha(SHADOW_ALPHA * Mathf.InverseLerp(SHADOW_FROM, 1, shown));

        var line = shadow.Node.Position - outside;
        var arc = new Vector2(ARC_BULGE * line.X, ARC_HEIGHT) * MathF.Sin(way * MathF.PI);
        gift!.obj.Node.Position = outside + line * MathF.Sin(way * MathF.PI / 2) + arc;
        gift.obj.Node.LocalScale = Vector2.Lerp(gift.start_scale, Vector2.One, shown);
    }
}
