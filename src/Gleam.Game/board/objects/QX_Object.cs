namespace Gleam.Game;

/// <summary>Anything that lies loose on the board: a pooled ball, booster or blocker with a body and a hit rule.</summary>
public partial class QX_Object : Component
{
    public const int TYPE_KEY = QX_Node.T_KEY;
    public const int TYPE_BRING_DOWN = QX_Node.T_BRING_DOWN;
    public const int TYPE_BALLOON_BALL = QX_Node.T_BALLOON;
    public const int TYPE_ICE_BALL = QX_Node.T_ICE_BALL;
    public const int TYPE_WOOD_BALL = QX_Node.T_WOOD_BALL;
    public const int TYPE_COLOR_BOTTLE = QX_Node.T_BOTTLE_COLOR_1;
    public const int TYPE_BOOSTER_HORZ = QX_Node.TYPE_BOOSTER_HORZ;
    public const int TYPE_BOOSTER_HORZ_VERT = QX_Node.TYPE_BOOSTER_HORZ_VERT;
    public const int TYPE_BOOSTER_AREA = QX_Node.TYPE_BOOSTER_AREA;
    public const int TYPE_MAGIC_BALL = QX_Node.T_MAGIC_BALL_1;
    public const int TYPE_BUSH = QX_Node.T_BUSH;
    public const int TYPE_OBJECT_LOCK = QX_Node.T_OBJECT_LOCK;
    public const int TYPE_COOKIE = QX_Node.T_COOKIE;
    public const int TYPE_POPCORN = QX_Node.T_POPCORN;
    public const int TYPE_TNT = QX_Node.T_TNT;
    public const int TYPE_BELL = QX_Node.T_BELL;
    public const int TYPE_LEAGUE_COLLECT_ITEM_1 = 501;
    public const int TYPE_SHOP_COLLECT_ITEM = 600;
    public const int TYPE_GOLDEN_LEVEL_ITEM = 700;
    public const int TYPE_COLOR_BALL = QX_Node.T_COLOR_BALL_1;

    /// <summary>The widest gap, in ball sizes, across which two objects still touch.</summary>
    public const float TOUCH_GAP = 0.25f;

    /// <summary>Far below what the eye can tell, and above what a level file's thousandths lose in the scaling to the screen.</summary>
    const float TOUCH_ROUNDING = 1e-4f;

    /// <summary>The joints by which chains hold this object.</summary>
    public readonly List<Hinge> chain_joint = [];

    public int main_type;

    /// <summary>A colour, a power, a stage or the hits left, depending on <see cref="main_type"/>.</summary>
    public int sub_type;

    /// <summary>The object is taking a hit, or is promised to one: it is neither matched nor targeted.</summary>
    public bool hit_lock;

    /// <summary>The object has left the board and the pool may hand it out again.</summary>
    public bool destroyed;

    /// <summary>A projectile is on its way to this object.</summary>
    public bool fly_to_ball_flag;

    /// <summary>False for a display copy, which reports nothing to the controller or the world.</summary>
    public bool send_events = true;

    /// <summary>When above 0, the sorting order of this object's hit effects.</summary>
    public int add_draw_order;

    /// <summary>Changes each time the pool hands the object out.</summary>
    public int use_stamp { get; private set; }

    public Body body => field ??= Node.Get<Body>();

    /// <summary>The circle that the object is sized by.</summary>
    public CircleCollider collider => field ??= Node.Get<CircleCollider>();

    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public int NodeType => QX_World.ObjectTypesToNodeType(main_type, sub_type);

    public ObjectHandle Handle => new(this);

    public bool CanUseForMatch => !hit_lock && !is_iced && !is_chainned;

    protected static IBoardController Controller => QX_World.instance.controller;

    protected static float BallSize => QX_World.instance.GetBallSize();

    /// <summary>The object's diameter in ball sizes.</summary>
    protected virtual float Diameter => 1;

    protected int EffectOrder => add_draw_order > 0 ? add_draw_order : QX_StaticRules.DRAW_ORDER_EFFECTS;

    /// <summary>The object's diameter in world units.</summary>
    public float GetSize() => Diameter * BallSize;

    public virtual bool IsBooster() => false;

    /// <summary>Whether a match of balls that touches the object hits it.</summary>
    public virtual bool CanBeDestroyedByMatchNear() => false;

    public bool IsBallsNear(QX_Object other) => IsBallsNear(other.Position, other.GetSize());

    public bool IsBallsNear(Vector2 position, float size) =>
        Vector2.Distance(Position, position) - GetSize() / 2 - size / 2 <= (TOUCH_GAP + TOUCH_ROUNDING) * BallSize;

    /// <summary>Wipes what the last use left behind, so that the object can start over as the given type.</summary>
    public void Renew(int new_main_type, int new_sub_type)
    {
        use_stamp++;
        main_type = new_main_type;
        sub_type = new_sub_type;
        hit_lock = destroyed = false;
        send_events = true;
        wiggle.Stop();
        OnReset();

        Node.LocalRotation = 0;
        Node.LocalScale = Vector2.One;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
        foreach (var joint in chain_joint) joint.Remove();
        chain_joint.Clear();
    }

    /// <summary>Leaves a freshly handed-out object drawn, sized and with every timer at rest.</summary>
    public virtual void OnUse() => fly_to_ball_flag = false;

    /// <summary>The entry point of every hit: a front layer takes it if there is one, else the object does.</summary>
    public virtual void OnHit(QX_Object? hitter, bool force_front_layer)
    {
        bool booster_hit = force_front_layer || (hitter is not null && (hitter.IsBooster() || hitter.main_type == TYPE_MAGIC_BALL));
        if (FrontLayerHit(booster_hit)) return;

        hit_lock = true;
        Hit();
    }

    /// <summary>The object's own reaction to a hit that no layer absorbed.</summary>
    public virtual void Hit() => Remove();

    /// <summary>Takes the object off the board and has it scored and counted.</summary>
    public new void Remove()
    {
        if (destroyed) return;
        SilentRemove();
        if (send_events) Controller.OnObjectRemove(this);
    }

    /// <summary>Takes the object off the board without a score.</summary>
    public void SilentRemove()
    {
        if (destroyed) return;
        destroyed = true;
        if (send_events) Controller.OnObjectSilentRemove(this);
        Node.SetActive(false);
    }

    protected void ResetSize() => Resize(Diameter);

    protected void Resize(float ball_sizes) => QX_World.SetSize(Node, collider, ball_sizes);

    /// <summary>Plays a pooled effect on the object, at the object's scale.</summary>
    protected Node ShowEffect(Func<Node> template)
    {
        var effect = QX_Pool.instance.CreateSceneObject(template);
        effect.Position = Position;
        effect.WorldScale = Node.WorldScale;
        return effect;
    }
}
