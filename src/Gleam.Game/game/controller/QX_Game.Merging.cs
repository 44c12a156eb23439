/*
 * Looks for two touching boosters of the same type, draws them together over several frames, and
 * replaces them with one booster of the next type. MergeBoostersUpdate finds a pair and StartMerge
 * locks it; MergeBoostersToCenterUpdate then moves it until progress reaches 1. The timer and the
 * pair of handles are shared state, so one merge runs at a time.
 */
namespace Gleam.Game;

// Two rockets that touch become a cross, and two crosses a bomb.
public sealed partial class QX_Game
{
    /// <summary>The widest gap, in ball sizes, across which boosters merge.</summary>
    const float MERGE_GAP = 0.2f;

    /// <summary>The share of their way that merging boosters cover in each frame.</summary>
    const float MERGE_PULL = 0.05f;

    const float MERGE_SOUND_AT = 0.8f;
    const int MERGE_ORDER_RAISE = 5;

    readonly TimedAnimation merge = new(0.5f);
    (ObjectHandle stronger, ObjectHandle weaker) merging;
    bool merge_sound_played;

    /// <summary>
    /// The "or" belongs to the type pattern, so hit_lock rules out both types. Bombs do not merge.
    /// </summary>
    static bool CanMerge(QX_Booster booster) =>
        !booster.hit_lock && booster.main_type is QX_Object.TYPE_BOOSTER_HORZ or QX_Object.TYPE_BOOSTER_HORZ_VERT;

    /// <summary>
    /// The old handles may stay, since the next StartMerge overwrites them.
    /// </summary>
    void ResetMerge() => merge.Stop();

    void MergeBoostersUpdate()
    {
        if (merge.Running) return;
        foreach (var stronger in world.boosters_in_game)
        {
            if (!CanMerge(stronger) || FindMergePartner(stronger) is not { } weaker) continue;
            StartMerge(stronger, weaker);
            return;
        }
    }

    QX_Booster? FindMergePartner(QX_Booster booster)
    {
        foreach (var other in world.boosters_in_game)
        {
            if (other == booster || !CanMerge(other)) continue;
            // The partner may not be the more powerful one. For powers 3 and 1, the search from 1
            // skips 3, and the pair is found when the loop reaches 3, so "stronger" holds the
            // power to keep.
            if (other.main_type != booster.main_type || other.sub_type > booster.sub_type) continue;

            float reach = booster.GetSize() / 2 + other.GetSize() / 2 + MERGE_GAP * BallSize;
            if (Vector2.Distance(booster.Position, other.Position) <= reach) return other;
        }
        return null;
    }

    void StartMerge(QX_Booster stronger, QX_Booster weaker)
    {
        stronger.Node.RaiseOrder(MERGE_ORDER_RAISE);
        foreach (var booster in (ReadOnlySpan<QX_Booster>)[stronger, weaker])
        {
            // The lock keeps both out of CanMerge and out of a magic ball's choice. A kinematic
            // body with no velocity is not pushed about by physics, which would fight the pull to
            // the middle.
            booster.hit_lock = true;
            booster.body.Kind = BodyKind.Kinematic;
            booster.body.Velocity = Vector2.Zero;
            booster.body.AngularVelocity = 0;
        }

        merging = (stronger.Handle, weaker.Handle);
        merge_sound_played = false;
        merge.Start();
    }

    void MergeBoostersToCenterUpdate()
    {
        if (!merge.Step(Time.Delta, out float progress)) return;
        // Checked on every step, because either booster can leave the board midway, and the casts
        // below need both objects.
        if (!merging.stronger.IsOnBoard || !merging.weaker.IsOnBoard)
        {
            AbandonMerge();
            return;
        }

        if (progress >= MERGE_SOUND_AT && !merge_sound_played)
        {
            merge_sound_played = true;
            Audio.Play("qx_boost_merge");
        }

        var (stronger, weaker) = ((QX_Booster)merging.stronger.Object, (QX_Booster)merging.weaker.Object);
        // Taken before either one moves. Both cover the same share of the way, so the middle stays
        // put while the gap shrinks to 95% per step, or about 21% after 30 steps.
        Vector2 middle = (stronger.Position + weaker.Position) / 2;
        foreach (var booster in (ReadOnlySpan<QX_Booster>)[stronger, weaker])
        {
            booster.Position = Vector2.Lerp(booster.Position, middle, MERGE_PULL);
            booster.ShowGlow(progress);
        }
        if (progress < 1) return;

        bool were_crosses = stronger.main_type == QX_Object.TYPE_BOOSTER_HORZ_VERT;
        // Two rockets of powers 3 and 1 give a cross of power 3. MakeBooster locks the new
        // booster, so it cannot join another merge until that lock is lifted.
        MakeBooster(were_crosses ? QX_Object.TYPE_BOOSTER_AREA : QX_Object.TYPE_BOOSTER_HORZ_VERT, stronger.sub_type, middle);
        stronger.SilentRemove();
        weaker.SilentRemove();
    }

    /// <summary>A hammer or dynamite has fired one of the two, so the other is set free again.</summary>
    void AbandonMerge()
    {
        merge.Stop();
        foreach (var handle in (ReadOnlySpan<ObjectHandle>)[merging.stronger, merging.weaker])
        {
            if (!handle.IsOnBoard) continue;
            var booster = (QX_Booster)handle.Object;
            booster.hit_lock = false;
            booster.ShowGlow(0);
            booster.SyncFrontLayers();
        }
    }
}
