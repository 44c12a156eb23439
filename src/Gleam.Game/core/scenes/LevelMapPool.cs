namespace Gleam.Game;

/// <summary>
/// Reuses the short-lived objects of the map and the panels. An object is free again once it is deactivated, and all are taken
/// back before a scene change.
/// </summary>
public sealed class LevelMapPool : Component
{
    public const string prize_particle = "level_map/particles/prize_particle";
    public const string prize_trail_particle = "level_map/particles/prize_trail_particle";
    public const string treasure_hunt_chest = "level_map/events/treasure_hunt_chest";
    public const string fly_event_icons_effect = "level_map/events/fly_event_icons/fly_event_icons_effect";
    public const string confetti_cone = "templates/effects/confetti_cone";
    public const string confetti_explosion = "templates/effects/confetti_explosion";
    public const string level_up_anim = "templates/effects/level_up_anim";

    readonly Dictionary<string, Func<Node>?> loaded_resources = [];
    readonly Dictionary<string, List<Node>> scene_objects_pool = [];

    public static LevelMapPool Get() => Singleton<LevelMapPool>.Instance ??= Create();

    /// <summary>The factory of a resource, or null (and one error line in a run) when there is none.</summary>
    public static Func<Node>? GetObject(string path)
    {
        var loaded = Get().loaded_resources;
        if (loaded.TryGetValue(path, out var resource)) return resource;

        if (Resources.Exists(path)) return loaded[path] = () => Resources.Build(path);
        Log.Error(path + " is null");
        return loaded[path] = null;
    }

    /// <summary>An active object at the origin, unturned and at scale 1. With a factory, the path may be any key.</summary>
    public Node CreateSceneObject(string path, Func<Node>? create_action = null)
    {
        if (!scene_objects_pool.TryGetValue(path, out var objects)) scene_objects_pool[path] = objects = [];

        var node = objects.Find(static pooled => !pooled.ActiveSelf && !pooled.IsDestroyed);
        if (node is null)
        {
            node = (create_action ?? GetObject(path))?.Invoke() ?? new Node(path);
            if (node.Parent is null) node.SetParent(null);
            objects.Add(node);
        }

        node.Rotation = 0;
        node.LocalScale = Vector2.One;
        node.Position = Vector2.Zero;
        node.SetActive(true);
        return node;
    }

    public void RestoreObjects()
    {
        foreach (var (key, objects) in scene_objects_pool)
        {
            if (objects.RemoveAll(static node => node.IsDestroyed) > 0) Log.Warning($"A pooled object of {key} was destroyed");
            foreach (var node in objects)
            {
                node.SetActive(false);
                node.SetParent(Node);
            }
        }
    }

    static LevelMapPool Create()
    {
        var pool = Stage.AddPersistent(new LevelMapPool());
        pool.Node.Name = "pool_obj";
        SceneChanger.Get().before_scene_change += pool.RestoreObjects;
        return pool;
    }
}
