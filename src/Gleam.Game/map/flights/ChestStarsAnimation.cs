/*
 * Plays the flight of up to three stars into the chest, as one routine on a persistent singleton
 * whose star nodes are reused. Play starts the routine, which opens the chest, moves each star on
 * its own delayed clock, reports each landing, then closes the chest and calls on_finish. While it
 * runs, stars_animating on the button holds back the chest's idle wiggle.
 */
namespace Gleam.Game;

/// <summary>
/// A level's new stars rise from the foot of the screen and fly into the star chest. Places are relative to the camera.
/// </summary>
public sealed class ChestStarsAnimation : Component
{
    const int STAR_COUNT = 3;
    const float RISE_DURATION = 0.82f;
    const float FLY_DURATION = 0.7f;
    const float GAP = 0.1f;
    const float START_SOUND_TIME = 0.285f;
    const float TURN_SHARE = 0.03f;

    static readonly Vector2 BEND = new(2, 5);
    static readonly Vector2 BELOW_THE_SCREEN = new(0, -5.6f);
    static readonly Vector2[] RISEN = [new(-1.05f, -2.1f), new(0, -1.8f), new(1.05f, -2.1f)];

    readonly Node[] stars =
        [.. Enumerable.Range(0, STAR_COUNT).Select(_ => FlyingIcon.Build("star", Art.Get("common/star")).Hidden())];

    public static ChestStarsAnimation Get() =>
        Singleton<ChestStarsAnimation>.Instance ??= Stage.AddPersistent(new ChestStarsAnimation());

    public void Play(StarChestButton button, int stars_amount, Action on_star_landed, Action on_finish) =>
        Node.StartRoutine(Playing(button, stars_amount, on_star_landed, on_finish));

    protected override void OnCreate() => Node.With(stars);

    IEnumerable<Wait> Playing(StarChestButton button, int stars_amount, Action on_star_landed, Action on_finish)
    {
        button.stars_animating = true;
        button.chest.PlayOpenAnim();
        // Tilts the stars by 10, 0 and -10, and shows only as many as were earned: an amount of 2
        // leaves the third hidden.
        foreach (var (i, star) in stars.Index())
            star.Rotated(10 - 10 * i).At(Camera.Position + BELOW_THE_SCREEN).SetActive(i < stars_amount);

        // The chest closes after the third star's time, however many there are.
        for (float time = 0; time < RISE_DURATION + FLY_DURATION + GAP * (STAR_COUNT - 1);)
        {
            yield return Wait.Frame;
            float before = time;
            // Skip clicks speed up the whole sequence, since all poses derive from this clock.
            time += Time.Delta * LevelMap.Current.GetSkipClickedSpeed();
            for (int i = 0; i < STAR_COUNT; i++)
            {
                // Star i runs 0.1 s * i late: at 0.5 s the third is at 0.3 s. Landing hides a
                // star, so this check also keeps it from landing twice.
                if (!stars[i].ActiveSelf || !Move(i, before - GAP * i, time - GAP * i, button.Node.Position)) continue;
                Land(stars[i], button);
                on_star_landed();
            }
        }

        foreach (var star in stars) star.SetActive(false);
        button.chest.PlayAnim(GiftAnimObjLayout.OPEN_CLIP, reverse: true);
        button.stars_animating = false;
        on_finish();
    }

    /// <summary>Poses a star at its own time, and answers whether it has arrived.</summary>
    bool Move(int index, float time_before, float time, Vector2 target)
    {
        var star = stars[index];
        // Comparing both ends of the frame plays the sound once per star, however long the frame
        // is.
        if (time_before <= START_SOUND_TIME && time > START_SOUND_TIME) Audio.Play("projectile_created");
        if (time <= RISE_DURATION)
        {
            // The rise is complete at 0.72 s, and the star hangs there until it sets off at 0.82
            // s.
            float risen = Ease.OutBack.At(Mathf.Clamp01(time / (RISE_DURATION - GAP)));
            star.Scaled(1).At(Camera.Position + Vector2.Lerp(BELOW_THE_SCREEN, RISEN[index], risen));
            return false;
        }

        float t = Mathf.Clamp01((time - RISE_DURATION) / FLY_DURATION);
        // Squaring t makes the star start slowly and speed up towards the chest.
        var position = PointAt(t * t);
        // The star swells on the way and shrinks at the end: 1 at t = 0, 1.35 at 0.5, and 0.3 on
        // arrival.
        star.At(position).Scaled(1 - 0.7f * t + 0.7f * MathF.Sin(MathF.PI * t));
        // Turns 3% of the way towards the direction of travel on each call, found from a point
        // slightly further along the curve.
        star.LocalRotation = Mathf.Lerp(star.LocalRotation, (PointAt(t * t + 0.01f) - position).Angle(), TURN_SHARE);
        return t >= 1;

        Vector2 PointAt(float progress) =>
            FlyToPosition.Biez(Camera.Position + RISEN[index], Camera.Position + BEND, target, progress);
    }

    static void Land(Node star, StarChestButton button)
    {
        star.SetActive(false);
        Audio.Play("projectile_end");
        button.chest.PlayAnim(GiftAnimObjLayout.POP_CLIP, speed: 0.3f);
    }
}
