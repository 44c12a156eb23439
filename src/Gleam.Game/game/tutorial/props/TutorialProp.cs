namespace Gleam.Game;

/// <summary>A fixture on the tutorial's stage that takes part in its scene. It builds itself when it is created.</summary>
public abstract class TutorialProp : Component
{
    /// <summary>Where falling or collected objects go, from the middle of the view.</summary>
    public virtual Vector2 Target => default;

    /// <summary>Back to how the scene begins.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>An object is about to be hit by the tap; the later hits follow after the given seconds.</summary>
    public virtual void OnTapped(QX_TutorialItemData item, float seconds)
    {
    }

    public virtual void OnHitList(QX_TutorialRoutine routine)
    {
    }

    /// <summary>A place of the stage in the world, as board things want it.</summary>
    protected Vector2 WorldPlace(float column, float row) => Node.ToWorld(TutorialStage.Place(column, row));

    protected T Add<T>(Func<Node> template, string name) where T : Component
    {
        var node = template().Named(name);
        node.SetParent(Node);
        return node.Get<T>();
    }

    protected QX_Chain AddChain(Vector2 from, Vector2 to, bool golden)
    {
        var chain = Add<QX_Chain>(QX_Pool.instance.chain_template, "chain");
        chain.Create(from, to, golden);
        TutorialStage.Admit(chain.Node);
        return chain;
    }

    /// <summary>A lock in the middle of the stage, on a chain from wall to wall.</summary>
    protected QX_Lock AddLock(int color, int count)
    {
        const float ChainRow = 1.35f;
        AddChain(WorldPlace(TutorialStage.LEFT_WALL, ChainRow), WorldPlace(TutorialStage.RIGHT_WALL, ChainRow), golden: false);

        var padlock = Add<QX_Lock>(QX_Pool.instance.lock_template, "lock");
        padlock.Create(WorldPlace(TutorialStage.MIDDLE_COLUMN, 1.9f), color, count);
        TutorialStage.Admit(padlock.Node);
        return padlock;
    }

    /// <summary>Flies a copy of a ball's picture to <see cref="Target"/>.</summary>
    protected void Collect(QX_TutorialItemData ball, float seconds)
    {
        var picture = new SpriteRenderer(BoardArt.Ball(ball.Actor.sub_type), TutorialStage.EFFECT_ORDER + 1);
        var copy = Node.Create("collected", Node).With(picture);
        var scale = ball.Node.LocalScale;
        Node.Tween(seconds, Pose, Ease.InBack, done: copy.Destroy);

        void Pose(float t)
        {
            copy.LocalPosition = Vector2.Lerp(ball.Home, Target, t);
            copy.LocalScale = scale * (1 - 0.3f * t);
        }
    }

    // The scene may be closed while copies are in the air.
    protected override void OnDisable()
    {
        foreach (var child in Node.Children)
        {
            if (child.Name == "collected") child.Destroy();
        }
    }
}
