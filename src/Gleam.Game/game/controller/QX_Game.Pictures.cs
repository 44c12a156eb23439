namespace Gleam.Game;

// Copies of board objects that only fly, effects, and the warm-up of the pool that they come from.
public sealed partial class QX_Game
{
    bool cache_once;

    /// <summary>An active copy of a node's pictures, without physics or behaviour. An id above 0 pools it.</summary>
    public static Node CreateGraphicClone(Node original, int id) => PooledPictures.Copy(() => original.CloneDetached(), id);

    /// <summary>Flies a copy of a node to a point, drawn from the given order up. Answers the seconds it takes.</summary>
    public static float FlyObjToPosition(
        Node obj, Vector2 source_scale, Vector2 target, Vector2 target_scale, int draw_order, Action<Node>? on_finish,
        bool random_direction, int clone_id)
    {
        Node copy = clone_id == QX_Node.T_BALLOON
            ? PooledPictures.Copy(Pool.balloon_objective_projectile_effect, clone_id)
            : CreateGraphicClone(obj, clone_id);
        if (clone_id == QX_Node.T_BUSH) copy.FindInChildren<Animator>()?.Play("open_idle1");

        copy.SetRendsOrder(draw_order);
        return CarrierFor(copy, obj.Position, source_scale).Run(copy, target, target_scale, on_finish, random_direction);
    }

    /// <summary>Flies a copy of a node to another node, which it follows for as long as it may.</summary>
    public static QX_FlyToPosition FlyObjToPosition(
        Node obj, Vector2 source_scale, Node target_transfom, Func<bool> can_track_target, Vector2 target_scale,
        int increase_draw_order, Action<Node>? on_finish, bool random_direction, int clone_id)
    {
        Node copy = CreateGraphicClone(obj, clone_id);

        // Counted from the original, because a pooled copy still has the orders of its last flight.
        copy.SetRendsOrder(obj.GetAllInChildren<Visual>().Min(visual => visual.SortingOrder) + increase_draw_order);
        var carrier = CarrierFor(copy, obj.Position, source_scale);
        carrier.Run(copy, target_transfom, can_track_target, target_scale, on_finish, random_direction);
        return carrier;
    }

    /// <summary>Puts the copy at the start of its way, and answers the carrier that is to fly it.</summary>
    static QX_FlyToPosition CarrierFor(Node copy, Vector2 start, Vector2 scale)
    {
        copy.WorldScale = new Vector2(scale.X);
        copy.Position = start;
        return PooledPictures.FlightCarrier().Get<QX_FlyToPosition>();
    }

    static Node ShowEffect(Func<Node> template, Vector2 position, float scale)
    {
        Node effect = Pool.CreateSceneObject(template);
        effect.Position = position;
        effect.WorldScale = new Vector2(scale);
        return effect;
    }

    void Cache()
    {
        if (cache_once) return;
        cache_once = true;
        PoolWarmUp.Fill(Pool);
    }
}
