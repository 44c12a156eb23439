namespace Gleam.Game;

/// <summary>
/// The physical world of one level: its scale on the screen, its rooms and solid shape, what falls into it,
/// the camera that follows play down, and the registries of everything on the board.
/// </summary>
public sealed partial class QX_World : Component
{
    /// <summary>The widest that the board gets, as a share of the height between the bars.</summary>
    const float MAX_ASPECT_RATIO = 0.8f;

    const float BALLS_ACROSS = 11;
    const float GRAVITY = -20;

    /// <summary>Nothing spawns and the camera stays where it is.</summary>
    public bool is_display;

    readonly List<Node> destroy_on_clear = [];
    float p_ball_size = BallSizeFor(View.WorldWidth);
    float p_scale_game = 1;

    /// <summary>The world y of the middle between the two bars while the camera is at the origin.</summary>
    float offset_bars_center;

    public static QX_World instance => Singleton<QX_World>.Instance!;

    public IBoardController controller { get; private set; } = null!;

    /// <summary>The parent of everything on the board. It must be unscaled and at the origin.</summary>
    public Node? world_screen { get; private set; }

    static QX_Pool Pool => QX_Pool.instance;

    public void Init(IBoardController board_controller)
    {
        controller = board_controller;
        dont_reduce_ease_count = 0;
        ease_score = StoredEaseScore;
        BoardLayers.Configure(PhysicsWorld.Current);
        Singleton<QX_World>.Instance = this;
    }

    /// <summary>Builds a level under the root. This consumes the level data.</summary>
    public void Create(Node root, QX_LevelData level)
    {
        SetUpEasing();
        Clear();
        world_screen = root;
        FitToScreen(level);
        PhysicsWorld.Current.Gravity = new Vector2(0, GRAVITY);

        rooms_max_balls = level.max_balls;
        fall_density = level.fall_density;
        for (int room = 0; room < level.RoomCount; room++)
            rooms.Add(new Rect(level.rooms_bottom_left[room], level.rooms_top_right[room]));

        ShowBackground();
        foreach (var edge in level.edges.Where(edge => edge.points.Count > 0)) Adopt(BoardShape.CreateSolid(edge, p_ball_size));
        Pool.ResetObjects();
        CreateElements(level);
        ListEventItems();
    }

    /// <summary>Empties the level's state. Pooled objects are the pool's to take back.</summary>
    public void Clear()
    {
        foreach (var node in destroy_on_clear) node.DestroyNow();
        destroy_on_clear.Clear();
        world_screen = null;

        ClearRegistries();
        ClearRooms();
        ClearCamera();
        ClearSpawning();
        ClearEaseWave();
    }

    /// <summary>The world's share of a frame; the controller runs it before anything else.</summary>
    public void ManagedUpdate()
    {
        if (rooms.Count == 0) return;
        TryCreateNewBalls();
        CameraTraceObjects();
        CheckBallsRules(Time.Delta);
    }

    /// <summary>The unit of every size on the board, in world units.</summary>
    public float GetBallSize() => p_ball_size;

    /// <summary>Turns a point of the level file into world units.</summary>
    public Vector2 AdjustPoint(Vector2 point) => point * p_scale_game;

    /// <summary>Scales a node so that its circle is <paramref name="amount"/> ball sizes across.</summary>
    public static void SetSize(Node node, CircleCollider circle, float amount) =>
        node.WorldScale = new Vector2(instance.p_ball_size * amount / (2 * circle.Radius));

    public static (int main_type, int sub_type) NodeTypeToObjectsTypes(int node_type)
    {
        if (QX_Node.IsColorBall(node_type)) return Colored(QX_Object.TYPE_COLOR_BALL);
        if (QX_Node.IsColorBottle(node_type)) return Colored(QX_Object.TYPE_COLOR_BOTTLE);
        if (QX_Node.IsMagicBall(node_type)) return Colored(QX_Object.TYPE_MAGIC_BALL);
        return (node_type, 0);

        (int, int) Colored(int main_type) => (main_type, node_type - main_type + 1);
    }

    /// <summary>Folds a colour into the type; any other sub type is dropped.</summary>
    public static int ObjectTypesToNodeType(int main_type, int sub_type) =>
        main_type is QX_Object.TYPE_COLOR_BALL or QX_Object.TYPE_COLOR_BOTTLE or QX_Object.TYPE_MAGIC_BALL
            ? main_type + sub_type - 1
            : main_type;

    static float BallSizeFor(float board_width) => board_width / BALLS_ACROSS;

    /// <summary>Fits the first room between the bars, and turns all of the level's coordinates into world units.</summary>
    void FitToScreen(QX_LevelData level)
    {
        float height = controller.TopBarEdge - controller.BottomBarEdge;
        float width = Math.Min(View.WorldWidth, MAX_ASPECT_RATIO * height);
        offset_bars_center = controller.BottomBarEdge + height / 2 - Camera.Position.Y;
        p_ball_size = BallSizeFor(width);

        var first_room = level.RoomSize(0);
        p_scale_game = Math.Min(width / first_room.X, height / first_room.Y);
        level.Transform(AdjustPoint);
    }

    /// <summary>Puts a node on the board until the next level is built.</summary>
    Node Adopt(Node node)
    {
        node.SetParent(world_screen);
        destroy_on_clear.Add(node);
        return node;
    }
}
