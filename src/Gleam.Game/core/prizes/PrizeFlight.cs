namespace Gleam.Game;

/// <summary>Flies a prize's icon to the counter of its kind and grants it on arrival.</summary>
public static class PrizeFlight
{
    public const float BEND = 0.5f;

    const float PARTICLE_SCALE = 0.5f;

    /// <summary>Grants at once when no counter for the prize is in view.</summary>
    public static void Start(Prize prize, Image? rend)
    {
        var grant = prize.Reserve();
        if (FindCounter(prize.prize_id) is not { } counter || (rend?.Sprite ?? prize.prize_sprite) is not { } sprite)
        {
            Grant(grant);
            return;
        }

        var start = rend?.Node.Position ?? Camera.Position;
        float height = rend is null ? 1 : rend.Node.Width * rend.Node.WorldScale.X;
        FlyIcon(sprite, start, height, counter, BEND, () => Land(prize.prize_id, grant));
    }

    /// <summary>Flies a copy of a picture in a layout to any target, such as a counter in the same popup.</summary>
    /// <param name="bend">How far the path swings out, as a share of its length.</param>
    public static void FlyIcon(Image source, Node target, float bend, Action on_land) =>
        FlyIcon(source.Sprite!, source.Node.Position, source.Node.Height * source.Node.WorldScale.Y, target, bend, on_land);

    /// <summary>Flies any picture from a world position.</summary>
    public static void FlyIcon(Sprite sprite, Vector2 start, float world_height, Node target, float bend, Action on_land) =>
        FlyIcon(sprite, start, world_height, target, Bend(start, target.Position, bend), on_land);

    /// <param name="bend_pos">The world point towards which the path swings.</param>
    public static void FlyIcon(Sprite sprite, Vector2 start, float world_height, Node target, Vector2 bend_pos, Action on_land)
    {
        var end = target.Position;
        var start_scale = ScaleToHeight(sprite, world_height);
        var end_scale = ScaleToHeight(sprite, target.Height * target.WorldScale.Y);

        var carrier = Node.Create("prize_flight").At(start).With(new SpriteRenderer(sprite, DrawOrders.PRIZE_FLIGHT));
        carrier.LocalScale = start_scale;
        AttachTrail(carrier);
        carrier.Add<FlyToPosition>().Init(start, start_scale, end, end_scale, bend_pos, Arrive, scale_time_map_skip: false);

        void Arrive()
        {
            LevelMapPool.Get().CreateSceneObject(LevelMapPool.prize_particle).Scaled(PARTICLE_SCALE).Position = end;
            on_land();
        }
    }

    static Node? FindCounter(int kind)
    {
        if (LevelMapHud.instance is not { } hud || SceneChanger.Get().current_scene_name == SceneNames.GAME)
            return kind == Prize.ID_IN_GAME_START_MOVES ? LevelMapGameBase.Get().GetTopBarMovesTransform() : null;

        return kind switch
        {
            Prize.ID_COIN => hud.coin_image.Node,
            Prize.ID_LIVES => hud.lives_image.Node,
            Prize.ID_IN_GAME_START_BOOST => null,
            _ => hud.bottom_play_level_button,
        };
    }

    static Vector2 ScaleToHeight(Sprite sprite, float world_height) => new(world_height / sprite.WorldSize.Y);

    static Vector2 Bend(Vector2 start, Vector2 end, float bend)
    {
        var way = end - start;
        return start + way / 2 + bend * new Vector2(way.Y, way.X);
    }

    static void AttachTrail(Node carrier)
    {
        var trail = LevelMapPool.Get().CreateSceneObject(LevelMapPool.prize_trail_particle);
        trail.SetParent(carrier);
        trail.LocalPosition = Vector2.Zero;
        trail.WorldScale = new Vector2(PARTICLE_SCALE);
    }

    static void Land(int kind, PendingGrant grant)
    {
        Grant(grant);
        if (LandingSound(kind) is { } sound) Audio.Play(sound);
    }

    static void Grant(PendingGrant grant)
    {
        grant.Run();
        CurrencyTracker.SyncText();
    }

    static string? LandingSound(int kind) => kind switch
    {
        Prize.ID_COIN => "coins_add",
        Prize.ID_LIVES => "lives_add",
        Prize.ID_BOTTOM_BOOSTERS or Prize.ID_PREGAME_BOOSTERS => "prize_add",
        _ => null,
    };
}
