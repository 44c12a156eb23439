namespace Gleam.Game;

/// <summary>
/// Hands out board objects and effects, and reuses them: a board object is free while it is destroyed,
/// any other node while it is inactive. Everything is gathered back under the pool before a scene change.
/// </summary>
public sealed partial class QX_Pool : Component
{
    readonly Dictionary<int, List<QX_Object>> qx_objects_pool = [];

    // Keyed by template or by name.
    readonly Dictionary<object, List<Node>> scene_objects_pool = [];

    /// <summary>The pool, for code that only runs once there is one.</summary>
    public static QX_Pool instance => GetInstance()!;

    public static QX_Pool? GetInstance()
    {
        if (Singleton<QX_Pool>.Instance is null) Log.Error("qxpool not inited");
        return Singleton<QX_Pool>.Instance;
    }

    public void Init()
    {
        if (Singleton<QX_Pool>.Instance is not null) return;
        Singleton<QX_Pool>.Instance = this;
        SceneChanger.Get().before_scene_change += RestoreObjects;
    }

    /// <summary>An object that is ready to be placed, or null with an error line for a type that is not pooled.</summary>
    /// <param name="meta">For ice and wood with a sub type of 0, the layers to use instead.</param>
    public QX_Object? CreateObject(int main_type, int sub_type, int meta = 0)
    {
        if (TakeFreeObject(main_type) is not { } obj)
        {
            Log.Error($"CreateObject type error {main_type}");
            return null;
        }

        bool layers_in_meta = main_type is QX_Object.TYPE_ICE_BALL or QX_Object.TYPE_WOOD_BALL && sub_type == 0 && meta > 0;
        var world = QX_World.instance;
        obj.Node.SetParent(world.world_screen ?? Node);
        obj.Renew(main_type, layers_in_meta ? meta : sub_type);
        obj.Node.SetActive(true);
        obj.OnUse();
        world.controller.OnObjectCreated(obj);
        return obj;
    }

    /// <summary>An active copy of the template, upright, unscaled and at the origin.</summary>
    public Node CreateSceneObject(Func<Node> template) => TakeFreeNode(template, template);

    public Node CreateSceneObject(string key, Func<Node> factory) => TakeFreeNode(key, factory);

    /// <summary>Takes a pooled node back from wherever it was hung.</summary>
    public void Reclaim(Node node)
    {
        node.SetActive(false);
        node.SetParent(Node);
    }

    public void ResetObjects()
    {
        foreach (var obj in qx_objects_pool.Values.SelectMany(objects => objects)) obj.OnReset();
    }

    public void RestoreObjects()
    {
        foreach (var obj in qx_objects_pool.Values.SelectMany(objects => objects))
        {
            obj.destroyed = true;
            Reclaim(obj.Node);
        }

        foreach (var (key, nodes) in scene_objects_pool)
        {
            if (nodes.RemoveAll(node => node.IsDestroyed) > 0) Log.Info($"a pooled {key} no longer exists");
            nodes.ForEach(Reclaim);
        }
    }

    QX_Object? TakeFreeObject(int main_type)
    {
        if (TemplateOf(main_type) is not { } template) return null;

        var objects = qx_objects_pool.ListOf(main_type);
        if (objects.Find(static obj => obj.destroyed) is { } free) return free;

        objects.Add(template().Get<QX_Object>());
        return objects[^1];
    }

    Node TakeFreeNode(object key, Func<Node> factory)
    {
        var nodes = scene_objects_pool.ListOf(key);
        if (nodes.Find(static node => !node.ActiveSelf && !node.IsDestroyed) is not { } node)
        {
            node = factory();
            nodes.Add(node);
            Reclaim(node);
        }

        node.Rotation = 0;
        node.LocalScale = Vector2.One;
        node.Position = Vector2.Zero;
        node.SetActive(true);
        return node;
    }

    public Func<Node>? TemplateOf(int main_type) => main_type switch
    {
        QX_Object.TYPE_KEY => key_template,
        QX_Object.TYPE_BRING_DOWN => bring_down_template,
        QX_Object.TYPE_BALLOON_BALL => balloon_ball_template,
        QX_Object.TYPE_ICE_BALL => ice_ball_template,
        QX_Object.TYPE_WOOD_BALL => wood_ball_template,
        QX_Object.TYPE_COLOR_BOTTLE => color_bottle_template,
        QX_Object.TYPE_BOOSTER_HORZ => booster_horz_template,
        QX_Object.TYPE_BOOSTER_HORZ_VERT => booster_horz_vert_template,
        QX_Object.TYPE_BOOSTER_AREA => booster_area_template,
        QX_Object.TYPE_MAGIC_BALL => magic_ball_template,
        QX_Object.TYPE_BUSH => bush_template,
        QX_Object.TYPE_COOKIE => cookie_template,
        QX_Object.TYPE_POPCORN => popcorn_template,
        QX_Object.TYPE_TNT => tnt_template,
        QX_Object.TYPE_LEAGUE_COLLECT_ITEM_1 => league_event_item_1,
        QX_Object.TYPE_SHOP_COLLECT_ITEM => shop_event_item,
        QX_Object.TYPE_GOLDEN_LEVEL_ITEM => golden_level_item,
        QX_Object.TYPE_COLOR_BALL => color_ball_template,
        _ => null,
    };
}
