namespace Gleam.Tools;

/// <summary>A built board with no game on it: it fills and moves, and a gallery page pokes at it.</summary>
internal sealed class BoardExhibit : Component, IBoardController
{
    private BoardExhibit()
    {
    }

    public bool game_over => false;

    public int moves_used => 0;

    public int win_streak_count => 0;

    public bool IS_RECORDING => false;

    public List<Objective> objectives { get; } = [];

    public float TopBarEdge => Camera.Position.Y + View.WorldHeight / 2 - BottomBarHeight;

    public float BottomBarEdge => Camera.Position.Y - View.WorldHeight / 2 + BottomBarHeight;

    public float BottomBarHeight => 1.2f;

    private static QX_World World => QX_World.instance;

    /// <summary>A run that shows the level, with the camera on its first room. Nothing falls into a level without balls.</summary>
    public static GameDriver Show(LevelBuilder level)
    {
        var game = new GameDriver(new Device(), GleamGame.Register);
        var exhibit = Node.Create("exhibit").Add(new BoardExhibit());
        Node.Create("pool").Add<QX_Pool>().Init();
        Node.Create("world").Add<QX_World>().Init(exhibit);
        var data = level.ToData();
        World.Create(Node.Create("board"), data);
        Camera.Position = World.CurrentRoom.Center;
        World.CameraTraceObjects();
        World.is_display = data.max_balls == 0;
        return game;
    }

    /// <summary>A run without gravity, in which things stay where they are put.</summary>
    public static GameDriver ShowWeightless(LevelBuilder level)
    {
        var game = Show(level);
        PhysicsWorld.Current.Gravity = Vector2.Zero;
        return game;
    }

    /// <summary>The world position of a point given in the level's ball sizes.</summary>
    public static Vector2 Point(float x, float y) => new Vector2(x, y) * World.GetBallSize();

    /// <summary>The square of the screen around a point, so many ball sizes wide.</summary>
    public static Rect Around(Vector2 point, float ballSizes) =>
        Rect.Around(Camera.WorldToScreen(point), new Vector2(ballSizes * World.GetBallSize() * View.UnitsPerWorld));

    public override void Step()
    {
        World.ManagedUpdate();
        foreach (var bar in World.spin_bars) bar.body.MoveRotation(bar.Node.Rotation + bar.speed * Time.Delta);
    }

    public void AddTimedAction(Action action, float seconds) => Node.After(seconds, action);

    public void OnObjectCreated(QX_Object obj) => World.OnObjectCreated(obj);

    public void OnObjectSilentRemove(QX_Object obj) => World.OnObjectSilentRemove(obj);

    public void OnBalloonHit(QX_Balloon balloon) =>
        QX_Pool.instance.CreateSceneObject(QX_Pool.instance.balloon_hit_effect).At(balloon.Position).Scaled(balloon.GetSize());

    public bool BreakLockAnim(QX_Lock lockc)
    {
        AddTimedAction(() => BreakLock(lockc), lockc.PlayUnlock());
        return true;
    }

    public void BreakLock(QX_Lock lockc)
    {
        if (World.locks_and_chains.Remove(lockc, out var chains)) chains.ForEach(World.OnBreakChain);
        World.OnBreakLock(lockc);
    }

    public void SetTutorialId(int id, bool force)
    {
    }

    public void OnObjectRemove(QX_Object obj)
    {
    }

    public void OnMagicBallHit(QX_MagicBall magic_ball)
    {
    }

    public void OnBallMachineHit(QX_BallMachine machine)
    {
    }

    public void OnColorBottleHit(QX_ColorBottle bottle)
    {
    }

    public void OnBellHit(Node icon_pos)
    {
    }
}
