/*
 * Runs once for each level that is built, when the world root, the scale and the object pool are
 * ready and the level's points are already in world units. A loose object comes from the pool and
 * goes through Register, while most fixtures are nodes adopted under the world root and added to
 * the registry that the rest of the class works from. Chains are tied last, by comparing the
 * positions of their end pieces with those of locks and objects, so a level may list its records
 * in any order.
 */
namespace Gleam.Game;

// Turns a level's element records into things on the board, and ties chains to locks and objects.
public sealed partial class QX_World
{
    const int MERGING_TUTORIAL_LEVEL = 2;
    const int TUTORIAL_ROCKET_POWER = 2;
    /// <summary>
    /// World units, compared after scaling. A chain end has to lie practically on the centre of
    /// what it ties to.
    /// </summary>
    const float TIE_DISTANCE = 0.01f;

    public void CreateElements(QX_LevelData level)
    {
        var linkable = new List<QX_Object>();
        foreach (var element in level.elements)
        {
            // Everything below reads points[0], so a record without points is skipped whole, its
            // tutorial included.
            if (element.points.Count == 0) continue;
            if (!IsLooseObject(element.type_id)) CreateFixture(element);
            else if (PlaceObject(element) is { } obj) linkable.Add(obj);

            if (TutorialOf(element) is { } tutorial_id) controller.SetTutorialId(tutorial_id, force: false);
        }

        // Waits for the whole loop above, since a chain's record may come before that of its lock
        // or object.
        foreach (var chain in chains) TieToLock(chain);
        foreach (var chain in chains) TieToObject(chain, linkable);
    }

    static bool IsLooseObject(int type) =>
        TakesFrontLayers(type)
        || type is QX_Node.T_KEY or QX_Node.T_BRING_DOWN or QX_Node.T_BALLOON
            or QX_Node.T_BUSH or QX_Node.T_COOKIE or QX_Node.T_POPCORN or QX_Node.T_TNT;

    /// <summary>
    /// PlaceObject passes the pinned, iced and chained flags on for these types only; on other
    /// loose objects the record's flags have no effect.
    /// </summary>
    static bool TakesFrontLayers(int type) =>
        type is QX_Node.T_ICE_BALL or QX_Node.T_WOOD_BALL
        || QX_Node.IsColorBall(type) || QX_Node.IsColorBottle(type) || QX_Node.IsMagicBall(type);

    /// <summary>
    /// A colour ball has a tutorial only when chained; without the chain it falls through to null.
    /// </summary>
    static int? TutorialOf(QX_ElementData element) => element.type_id switch
    {
        QX_Node.T_ICE_BALL => 2,
        QX_Node.T_WOOD_BALL => 3,
        var type when QX_Node.IsColorBall(type) && element.is_chainned => 4,
        QX_Node.T_BALLOON => 5,
        var type when QX_Node.IsColorBottle(type) => 6,
        QX_Node.T_BLOCK_BOOSTER_AREA => 7,
        QX_Node.T_BLOCK_BOOSTER_CHAIN => 8,
        QX_Node.T_BALL_MACHINE => 9,
        QX_Node.T_BRING_DOWN_AREA => 10,
        QX_Node.T_LOCK_0 => 11,
        >= QX_Node.T_LOCK_1 and <= QX_Node.T_LOCK_5 => 12,
        _ => null,
    };

    /// <summary>A type with a colour carries it as its sub type; for any other the record's meta is the sub type.</summary>
    static (int main_type, int sub_type) ObjectTypesOf(int node_type, int meta)
    {
        // Colours count from 1, which leaves 0 to mean none. Node type TYPE_COLOR_BALL + 2 gives
        // (TYPE_COLOR_BALL, 3) whatever its meta, while a balloon with meta 4 gives (T_BALLOON,
        // 4).
        var (main_type, color) = NodeTypeToObjectsTypes(node_type);
        return (main_type, color > 0 ? color : meta);
    }

    static bool IsTutorialMarker(QX_ElementData element, int marker) =>
        LevelMapGameBase.level_number == MERGING_TUTORIAL_LEVEL && QX_Node.IsColorBall(element.type_id) && element.meta == marker;

    /// <summary>Returns the object, unless it is one that chains cannot hold.</summary>
    QX_Object? PlaceObject(QX_ElementData element)
    {
        // The rocket takes the place of the marked ball. It is registered as made in play, and the
        // null keeps it out of the objects that chains are tied to.
        if (IsTutorialMarker(element, QX_ElementData.META_TUTORIAL_BOOSTER))
        {
            tut_2_booster = CreateBooster(QX_Object.TYPE_BOOSTER_HORZ, TUTORIAL_ROCKET_POWER, element.points[0]);
            return null;
        }

        // A negative meta counts as 0, so sub types never fall below that.
        var (main_type, sub_type) = ObjectTypesOf(element.type_id, Math.Max(element.meta, 0));
        var obj = Pool.CreateObject(main_type, sub_type)!;
        obj.Position = element.points[0];
        // Must come before Register, which reads is_iced to decide whether matches beside the
        // object can hit it.
        if (TakesFrontLayers(element.type_id)) obj.SetFrontLayers(element.is_pinned, element.is_iced, element.is_chainned);
        // Being placed keeps the object out of trace_falling, so it cannot move play on to the
        // next room.
        Register(obj, is_placed: true);
        if (IsTutorialMarker(element, QX_ElementData.META_TUTORIAL_BALL)) tut_2_balls.Add(obj);
        return obj;
    }

    /// <summary>
    /// Chains and spin bars need two points. A type without a case here builds nothing.
    /// </summary>
    void CreateFixture(QX_ElementData element)
    {
        var points = element.points;
        switch (element.type_id)
        {
            case QX_Node.T_FALL_AREA:
                fall_areas.Add(QX_FallArea.Along(points));
                break;
            case QX_Node.T_CHAIN or QX_Node.T_BLOCK_BOOSTER_CHAIN:
                Build(Pool.chain_template, chains).Create(points[0], points[1], element.type_id == QX_Node.T_BLOCK_BOOSTER_CHAIN);
                break;
            case >= QX_Node.T_LOCK_0 and <= QX_Node.T_LOCK_5:
                CreateLock(Pool.lock_template, element, sub_type: element.type_id - QX_Node.T_LOCK_0);
                break;
            case QX_Node.T_OBJECT_LOCK:
                CreateLock(Pool.object_lock_template, element, sub_type: element.meta2);
                break;
            case QX_Node.T_BRING_DOWN_AREA:
                Build(Pool.bring_down_area_template, bring_down_areas).Create(points);
                break;
            case QX_Node.T_SPIN_BAR:
                CreateSpinBar(element);
                break;
            case QX_Node.T_BLOCK_BOOSTER_AREA:
                CreateBoosterBlockArea(element);
                break;
            case QX_Node.T_BALL_MACHINE:
                // The template is wrapped so that the machine stands at its point before Create
                // runs.
                Build(() => Pool.ball_machine_template().At(points[0]), ball_machines).Create(element.meta);
                break;
            case QX_Node.T_BELL:
                CreateBell(element);
                break;
        }
    }

    /// <summary>
    /// The component is registered before its own Create has run, so the caller must call Create at
    /// once, before anything walks the registry.
    /// </summary>
    T Build<T>(Func<Node> template, List<T> registry) where T : Component
    {
        registry.Add(Adopt(template()).Get<T>());
        return registry[^1];
    }

    void CreateLock(Func<Node> template, QX_ElementData element, int sub_type)
    {
        var lockc = Build(template, locks);
        lockc.Create(element.points[0], sub_type, element.meta);
        // OpenOnePassedLock looks up every lock in locks without a check, so each needs an entry
        // here. The lock is opened once play has passed this room.
        locks_and_room_number[lockc] = element.room_id;
    }

    void CreateSpinBar(QX_ElementData element)
    {
        var bar = Build(Pool.spin_bar_template, spin_bars);
        bar.Create(element.points[0], element.points[1]);
        // Meta 0 leaves the bar at the speed it already has.
        if (element.meta != 0) bar.speed = element.meta;
    }

    void CreateBoosterBlockArea(QX_ElementData element)
    {
        Adopt(BoardShape.CreateBoosterBlockArea(element, p_ball_size, out var glow));
        boosters_block_area_addatives.Add(glow);
    }

    void CreateBell(QX_ElementData element)
    {
        // Bells have no list, only this table, so they bypass Build.
        var bell = Adopt(Pool.bell_template()).Get<QX_Bell>();
        bell.Create(element.points[0]);
        bells_and_room_number[bell] = element.room_id;
    }

    /// <summary>
    /// Looks at the first and last piece only, and gives null when neither is close enough. The
    /// chain's Create must have made its pieces by then.
    /// </summary>
    static Node? EndPieceAt(QX_Chain chain, Vector2 position) =>
        Array.Find([chain.pieces[0], chain.pieces[^1]], end => Vector2.Distance(end.Position, position) < TIE_DISTANCE);

    /// <summary>
    /// Either end may match, but the first lock found takes the chain, so a chain belongs to one
    /// lock at most.
    /// </summary>
    void TieToLock(QX_Chain chain)
    {
        if (locks.Find(lockc => EndPieceAt(chain, lockc.Position) is not null) is { } holder)
            locks_and_chains.ListOf(holder).Add(chain);
    }

    void TieToObject(QX_Chain chain, List<QX_Object> linkable)
    {
        foreach (var obj in linkable)
        {
            if (EndPieceAt(chain, obj.Position) is not { } end_piece) continue;
            // Recorded both ways: OnBreakChain removes the hinge through the chain, and
            // OnObjectSilentRemove finds the chains to break through the object. A chain holds one
            // object, but an object may hang from several chains.
            chains_and_connected_objects.ListOf(chain).Add(chain.Hang(obj, end_piece));
            object_and_connected_chains.ListOf(obj).Add(chain);
            return;
        }
    }
}
