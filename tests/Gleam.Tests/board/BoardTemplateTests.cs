/*
 * Checks what QX_Pool hands out: bursts that play and come back for reuse, icons for exactly the
 * known type ids, and animation clips that fit their templates. The pool sits on a node of an
 * empty game, whose clock the burst test runs and whose log the clip test reads.
 */
namespace Gleam.Tests;

public sealed class BoardTemplateTests : IDisposable
{
    readonly GameDriver game = GameDriver.Empty();
    readonly QX_Pool pool = Node.Create("pool").Add<QX_Pool>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_burst_shows_particles_and_returns_to_the_pool_each_time_it_is_played()
    {
        Func<Node>[] bursts =
        [
            pool.color_ball_match_particle, pool.booster_bomb_effect, pool.booster_create_effect, pool.color_bottle_hit_effect,
            pool.objective_hit_effect, pool.lock_stars_particle, pool.block_rock_effect, pool.block_ice_effect,
            pool.chain_front_layer_effect, pool.balloon_hit_effect, pool.bush_hit_effect, pool.cookie_hit_effect, pool.popcorn_hit_effect,
        ];
        // The second play must get the very node of the first, which shows that it went back to
        // the pool.
        foreach (var template in bursts) Assert.Same(PlayToEnd(template), PlayToEnd(template));
    }

    [Fact]
    public void Only_what_a_level_can_ask_for_has_an_icon()
    {
        // Sweeping ids 0 to 1099 catches an icon too many as well as a missing one.
        var types = Enumerable.Range(0, 1100).ToList();

        Assert.Equal(
            [50, 80, 90, 100, 401, 403, 404, 405, 406, 1001, 1002, 1003, 1004, 1005, 1006],
            types.Where(type => pool.GetObjectiveObj(type) is not null));
        Assert.Equal(
            [50, 80, 90, 91, 92, 100, 101, 102, 401, 403, 404, 405, 406],
            types.Where(type => pool.GetIconSpriteByNodeID(type) is not null));
    }

    [Fact]
    public void Every_clip_finds_the_parts_that_it_moves()
    {
        Func<Node>[] animated = [pool.bush_template, pool.cookie_template, pool.bell_template, pool.magic_ball_template];
        foreach (var animator in animated.SelectMany(template => template().GetAllInChildren<Animator>()))
        {
            foreach (var clip in animator.Clips) animator.Pose(clip.Name, 0.5f);
        }

        // Posing a clip reports a part it cannot find in the log, so the log is what gets checked.
        Assert.Empty(game.Log.Errors);
    }

    Node PlayToEnd(Func<Node> template)
    {
        var effect = pool.CreateSceneObject(template);
        // Particles must be seen first: an effect that switched itself off without showing any
        // would pass the second wait alone.
        game.WaitUntil(() => effect.GetAllInChildren<ParticleSystem>().Any(particles => particles.Count > 0), 0.2f, effect.Name);
        game.WaitUntil(() => !effect.ActiveSelf, 2, effect.Name);
        return effect;
    }
}
