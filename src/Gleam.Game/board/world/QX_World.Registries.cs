using System.Collections;

namespace Gleam.Game;

// What is on the board, and the events by which things come and go.
public sealed partial class QX_World
{
    const int FALLING_ORDER_RAISE = 100;
    const float FALLING_TIME = 5;

    /// <summary>Everything that can be tapped or hit, in the order of its arrival.</summary>
    public readonly List<QX_Object> balls_in_game = [];

    public readonly List<QX_ColorBall> color_balls_in_game = [];
    public readonly List<QX_Booster> boosters_in_game = [];
    public readonly List<QX_Object> can_be_hit_by_near_ball_in_game = [];

    /// <summary>Objects that fell in or were made in play, as opposed to placed by the level.</summary>
    public readonly List<QX_Object> trace_falling = [];

    public readonly List<QX_Key> keys = [];
    public readonly List<QX_BringDown> bring_down_objs = [];
    public readonly List<QX_BringDownArea> bring_down_areas = [];
    public readonly List<QX_SpinBar> spin_bars = [];
    public readonly List<QX_BallMachine> ball_machines = [];
    public readonly List<QX_Lock> locks = [];
    public readonly List<QX_Chain> chains = [];

    /// <summary>The glows of the booster-blocking bars, on inactive nodes until the controller flashes them.</summary>
    public readonly List<MeshRenderer> boosters_block_area_addatives = [];

    public readonly Dictionary<QX_Bell, int> bells_and_room_number = [];
    public readonly Dictionary<QX_Lock, int> locks_and_room_number = [];
    public readonly Dictionary<QX_Lock, List<QX_Chain>> locks_and_chains = [];
    public readonly Dictionary<QX_Chain, List<Hinge>> chains_and_connected_objects = [];
    public readonly Dictionary<QX_Object, List<QX_Chain>> object_and_connected_chains = [];

    /// <summary>How many objects of each node type are on the board.</summary>
    public readonly Dictionary<int, int> existing_types_in_game = [];

    /// <summary>The balls that the merging tutorial lets the player tap first, and the rocket that waits beside them.</summary>
    public readonly List<QX_Object> tut_2_balls = [];

    public QX_Object? tut_2_booster;

    public int CountOnBoard(int node_type) => existing_types_in_game.GetValueOrDefault(node_type);

    public QX_Booster CreateBooster(int main_type, int sub_type, Vector2 position) =>
        (QX_Booster)CreateInPlay(main_type, sub_type, position);

    public QX_Object CreateBalloon(int sub_type, Vector2 position) => CreateInPlay(QX_Object.TYPE_BALLOON_BALL, sub_type, position);

    /// <summary>Makes a loose object of a pooled type in the middle of play, and registers it.</summary>
    public QX_Object CreateInPlay(int main_type, int sub_type, Vector2 position)
    {
        var obj = Pool.CreateObject(main_type, sub_type) ?? throw new ArgumentOutOfRangeException(nameof(main_type));
        obj.Position = position;
        Register(obj, is_placed: false);
        return obj;
    }

    public void OnObjectCreated(QX_Object obj) => existing_types_in_game[obj.NodeType] = CountOnBoard(obj.NodeType) + 1;

    public void OnObjectSilentRemove(QX_Object obj)
    {
        if (existing_types_in_game.ContainsKey(obj.NodeType)) existing_types_in_game[obj.NodeType]--;
        else Log.Error("OnObjectSilentRemove unqiue type errer");

        obj.Node.SetActive(false);
        Unregister(obj);
        if (object_and_connected_chains.Remove(obj, out var held_by)) BreakChainsOfRemovedObject(held_by);
    }

    /// <summary>Frees whatever hangs from the chain and lets it fall away. A chain breaks only once.</summary>
    public void OnBreakChain(QX_Chain chain)
    {
        if (!chains.Remove(chain)) return;
        if (chains_and_connected_objects.Remove(chain, out var joints)) joints.ForEach(joint => joint.Remove());
        chain.Drop(FALLING_ORDER_RAISE);
        HideOnceFallen(chain.Node);
    }

    /// <summary>Lets an opened lock fall off the board. A lock breaks only once.</summary>
    public void OnBreakLock(QX_Lock lockc)
    {
        if (!locks.Remove(lockc)) return;
        lockc.Node.Find<Hinge>()?.Remove();
        lockc.Node.GetInChildren<Collider>().Enabled = false;
        lockc.Node.RaiseOrder(FALLING_ORDER_RAISE);
        HideOnceFallen(lockc.Node);
    }

    void HideOnceFallen(Node node) => controller.AddTimedAction(() => node.SetActive(false), FALLING_TIME);

    void Register(QX_Object obj, bool is_placed)
    {
        // Keys stay out of reach of taps and blasts, wherever they came from.
        if (obj is QX_Key key)
        {
            keys.Add(key);
            return;
        }

        if (obj is QX_BringDown item) bring_down_objs.Add(item);
        if (obj is QX_ColorBall { main_type: QX_Object.TYPE_COLOR_BALL } ball) color_balls_in_game.Add(ball);
        if (obj.CanBeDestroyedByMatchNear() || obj.is_iced) can_be_hit_by_near_ball_in_game.Add(obj);
        if (!is_placed || obj is not QX_BringDown) balls_in_game.Add(obj);
        if (is_placed) return;

        trace_falling.Add(obj);
        if (obj is QX_Booster booster) boosters_in_game.Add(booster);
    }

    void Unregister(QX_Object obj)
    {
        balls_in_game.Remove(obj);
        can_be_hit_by_near_ball_in_game.Remove(obj);
        trace_falling.Remove(obj);
        pending_balls_to_remove.Remove(obj);
        if (obj is QX_ColorBall ball) color_balls_in_game.Remove(ball);
        if (obj is QX_Booster booster) boosters_in_game.Remove(booster);
        if (obj is QX_Key key) keys.Remove(key);
        if (obj is QX_BringDown item) bring_down_objs.Remove(item);
    }

    /// <summary>A lock that loses its last chain this way has nothing left to hold, and opens.</summary>
    void BreakChainsOfRemovedObject(List<QX_Chain> held_by)
    {
        var emptied_locks = new List<QX_Lock>();
        foreach (var chain in held_by)
        {
            foreach (var (lockc, lock_chains) in locks_and_chains)
            {
                if (lock_chains.Remove(chain) && lock_chains.Count == 0) emptied_locks.Add(lockc);
            }
            OnBreakChain(chain);
        }
        foreach (var lockc in emptied_locks) controller.BreakLockAnim(lockc);
    }

    void ClearRegistries()
    {
        IList[] lists =
        [
            balls_in_game, color_balls_in_game, boosters_in_game, can_be_hit_by_near_ball_in_game, trace_falling, keys, bring_down_objs,
            bring_down_areas, spin_bars, ball_machines, locks, chains, boosters_block_area_addatives, tut_2_balls,
        ];
        IDictionary[] tables =
        [
            bells_and_room_number, locks_and_room_number, locks_and_chains, chains_and_connected_objects, object_and_connected_chains,
            existing_types_in_game,
        ];
        foreach (var list in lists) list.Clear();
        foreach (var table in tables) table.Clear();
        tut_2_booster = null;
    }
}
