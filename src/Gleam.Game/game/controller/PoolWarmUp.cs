/*
 * Builds pooled nodes and board objects ahead of play by taking them in bulk and then giving them
 * back. Fill starts with the board objects, because thrown balls and graphic copies are modelled
 * on a real ball, and goes on to the effects and the two carriers. Nodes go back by being set
 * inactive, board objects through SilentRemove.
 */
namespace Gleam.Game;

/// <summary>Fills the pool with as much as a busy board uses at once, so that play never stops to build things.</summary>
static class PoolWarmUp
{
    const int OBJECTS_OF_EACH_KIND = 30;
    const int COMMON_COLORS = 5;
    const int THROWN_BALLS_OF_EACH_COLOR = 5;
    const int COPIES_OF_EACH_COLOR = 20;

    public static void Fill(QX_Pool pool)
    {
        FillObjects(pool);

        (Func<Node> template, int count)[] effects =
        [
            (pool.booster_bomb_effect, 2), (pool.booster_sides_effect, 4), (pool.color_ball_match_particle, 80),
            (pool.booster_create_effect, 20), (pool.objective_hit_effect, 20), (pool.lock_stars_particle, 5),
            (pool.color_bottle_projectile_effect, 20), (pool.color_bottle_hit_effect, 20), (pool.balloon_projectile_effect, 20),
            (pool.block_rock_effect, 20), (pool.block_ice_effect, 20), (pool.chain_front_layer_effect, 10),
            (pool.balloon_hit_effect, 10), (pool.balloon_objective_projectile_effect, 10),
        ];
        foreach (var (template, count) in effects) FillNodes(count, () => pool.CreateSceneObject(template));
        // A shot asks for its carrier through this same method, so what is stocked here lies under
        // the key that is looked up later.
        FillNodes(10, PooledPictures.ProjectileCarrier);
        FillNodes(50, PooledPictures.FlightCarrier);
    }

    static void FillObjects(QX_Pool pool)
    {
        // Holds everything taken until the end: five colours and three other kinds at 30 each, 240
        // objects.
        var objects = new List<QX_Object>();
        for (int color = 1; color <= COMMON_COLORS; color++)
        {
            Take(QX_Object.TYPE_COLOR_BALL, color);
            // Take appends, so the last entry is a ball of this colour, still in use while its
            // picture is copied.
            var ball = (QX_ColorBall)objects[^1];
            FillNodes(THROWN_BALLS_OF_EACH_COLOR, () => PooledPictures.ThrownBall(ball));
            FillNodes(COPIES_OF_EACH_COLOR, () => QX_Game.CreateGraphicClone(ball.Node, ball.NodeType));
        }

        Take(QX_Object.TYPE_BALLOON_BALL, 0);
        Take(QX_Object.TYPE_ICE_BALL, 0);
        Take(QX_Object.TYPE_WOOD_BALL, 0);
        objects.ForEach(obj => obj.SilentRemove());

        void Take(int main_type, int sub_type)
        {
            for (int i = 0; i < OBJECTS_OF_EACH_KIND; i++) objects.Add(pool.CreateObject(main_type, sub_type)!);
        }
    }

    // All are taken before any is given back, or the pool would hand out the same one each time.
    static void FillNodes(int count, Func<Node> take) =>
        Enumerable.Range(0, count).Select(_ => take()).ToList().ForEach(node => node.SetActive(false));
}
