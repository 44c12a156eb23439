namespace Gleam.Game;

// Firing a booster, the chain reaction that may follow, and the flash of the golden things that stop a blast.
public sealed partial class QX_Game
{
    /// <summary>The booster charges for this long before its blast lands.</summary>
    const float BLAST_DELAY = 0.15f;

    const float SHORT_FUSE = 1;
    const float LONG_FUSE = 1.5f;

    /// <summary>Balls this close to the booster, in ball sizes, may be seen flying off the screen.</summary>
    const float THROW_RADIUS = 2.6f;

    const int THROW_PERCENT = 51;

    readonly TimedAnimation golden_flash = new(0.6f);

    public void MatchBooster(QX_Booster booster)
    {
        var blast = new Blast(booster, world);
        var targets = blast.Targets.ConvertAll(target => target.Handle);
        var bystanders = blast.Bystanders.ConvertAll(obj => obj.Handle);
        var thrown = blast.Targets.Where(target => IsThrownBy(blast, target)).Select(ball => ball.Handle).ToList();

        // Claimed now, so that another blast passes over them in the meantime.
        blast.Targets.ForEach(target => target.hit_lock = true);
        booster.OnHit(booster, force_front_layer: false);

        AddTimedAction(() =>
        {
            if (blast.WasBlocked) ShowGoldenBoostersBlockersHitEffect();
            foreach (var ball in StillOnBoard(thrown)) ThrowPicture((QX_ColorBall)ball, blast.Center);
            foreach (var target in StillOnBoard(targets)) HitByBlast(target, booster);
            foreach (var bell in blast.Bells) bell.Hit();
            foreach (var obj in StillOnBoard(bystanders)) obj.PlayWiggle(blast.Center);
        }, BLAST_DELAY);

        ChainReaction(blast.Boosters);
        AddCheckGameEndTime(END_CHECK_AFTER_HIT);
    }

    static IEnumerable<QX_Object> StillOnBoard(List<ObjectHandle> handles) =>
        handles.Where(handle => handle.IsOnBoard).Select(handle => handle.Object);

    static void ThrowPicture(QX_ColorBall ball, Vector2 away_from)
    {
        Node picture = PooledPictures.ThrownBall(ball);
        picture.WorldScale = ball.main_renderer.Node.WorldScale;
        picture.Position = ball.Position;
        picture.Get<QX_FlyBallOutOfScreen>().Play(away_from);
    }

    bool IsThrownBy(Blast blast, QX_Object target) =>
        target.main_type == QX_Object.TYPE_COLOR_BALL
        && Vector2.Distance(target.Position, blast.Center) < THROW_RADIUS * BallSize
        && Rng.Decor.Next(100) < THROW_PERCENT;

    void HitByBlast(QX_Object target, QX_Booster booster)
    {
        target.OnHit(booster, force_front_layer: false);
        NoteGoalColor(target);
    }

    /// <summary>Sets off one of the boosters in reach; a TNT only when there is no other, and without raising the score.</summary>
    void ChainReaction(List<QX_Booster> in_reach)
    {
        var made_by_play = in_reach.FindAll(booster => booster is not QX_TNT);
        if (made_by_play.Count > 0)
        {
            LightFuse(Rng.Game.Pick(made_by_play), LONG_FUSE);
            boosters_score_multiplier++;
        }
        else if (in_reach.Count > 0)
        {
            LightFuse(Rng.Game.Pick(in_reach), SHORT_FUSE);
        }
        else
        {
            boosters_score_multiplier = 1;
        }
    }

    void LightFuse(QX_Booster booster, float seconds)
    {
        var handle = booster.Handle;
        booster.hit_lock = true;
        AddTimedAction(() =>
        {
            if (handle.IsOnBoard) booster.PlayRepeatGlow();
        }, BLAST_DELAY);
        AddTimedAction(() =>
        {
            if (handle.IsOnBoard) MatchBooster(booster);
        }, seconds);
    }

    void ShowGoldenBoostersBlockersHitEffect()
    {
        foreach (var chain in world.chains.Where(chain => chain.is_block_booster_chain)) chain.PlayGoldenEffect();
        golden_flash.Start();
        Audio.Get().PlaySound("qx_booster_block_hit", 0.15f);
    }

    void GoldenBoosterBlocksGlowUpdate()
    {
        if (!golden_flash.Step(Time.Delta, out float progress)) return;
        foreach (var glow in world.boosters_block_area_addatives)
        {
            glow.Color = Color.White.WithAlpha(0.5f * MathF.Abs(float.SinPi(2 * progress)));
            glow.Node.SetActive(progress < 1);
        }
    }
}
