using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The map's gift and the hunt's chests. Each stands on its node.</summary>
public static class MapGiftLayout
{
    public const float GIFT_WIDTH = 0.6f * LevelButtonLayout.WORLD_SIZE;
    public const float CHEST_WIDTH = 1.3f * LevelButtonLayout.WORLD_SIZE;

    /// <summary>How far below its button's centre a chest stands.</summary>
    public const float CHEST_SINK = 0.32f;

    const int ORDER = LevelMapRules.DRAW_ORDER_EVENTS_ICONS_ON_LEVEL_BUTTON;
    const int CHEST_COUNT = 3;

    public static readonly Clip WALK_JUMP = new Clip("gift_walk_jump", 0.36f)
        .Y("", [(0.1f, 0), (0.5f, 0.34f, Ease.Out), (0.9f, 0, Ease.In)])
        .Scale("",
            [(0, 1), (0.1f, 1.15f), (0.4f, 0.92f), (0.92f, 1.12f), (1, 1)],
            [(0, 1), (0.1f, 0.85f), (0.4f, 1.1f), (0.92f, 0.88f), (1, 1)]);

    /// <summary>Played in this share of its length on the way to the next gift level.</summary>
    public const float WALK_JUMP_DURATION = 0.75f;

    public static readonly Clip TRANSFORM = new Clip("gift_transform", 0.9f)
        .Y("", Curve.Between(0, 0.3f, Ease.Out))
        .Scale("", Curve.Between(1, 1.9f, Ease.In))
        .Track("", static (node, t) => node.LocalRotation = 14 * t * MathF.Sin(t * t * 40));

    /// <summary>Its first frame takes back what the transformation did to the gift.</summary>
    public static readonly Clip TRANSFORMED = new Clip("gift_transformed", 0.5f)
        .Y("", Curve.Constant(0))
        .Scale("", Curve.Constant(1))
        .Rotation("", Curve.Constant(0));

    public static Node Build()
    {
        var gift = Box("map_gift",
            Box("gift", Graphic(MapGift.GIFT_LOOK, GIFT_WIDTH)).With(new Animator(WALK_JUMP, TRANSFORM, TRANSFORMED)),
            MapEffects.Charge("charging_effect", 0.9f, ORDER + 4).At(0, 0.5f).Hidden(),
            MapEffects.Burst("explosion_effect", 1.8f, ORDER + 4).At(0, 0.6f).Hidden()).Hidden();
        Node[] chests = [.. Enumerable.Range(0, CHEST_COUNT).Select(Chest)];
        gift.Add(new MapGift(gift)).Adopt(chests.Select(chest => chest.Get<TreasureHuntChest>()));
        return Box("gifts", [gift, .. chests]);
    }

    /// <summary>A moving gift as a piece of a layout, centred in a square of that many canvas units.</summary>
    public static Node OnCanvas(int look, float width)
    {
        var graphic = Graphic(look, width).At(0, -width / 2);
        foreach (var visual in graphic.GetAllInChildren<Visual>()) visual.FollowsCanvas = true;
        return graphic;
    }

    static Node Chest(int index)
    {
        var timer = Picture("label", "map/event_label", 220, 48)
            .With(Text("time_text", "", TextStyles.Plain(32, Color.White), 196).At(0, 1));
        var chest = Box("treasure_hunt_chest",
            Graphic(TreasureHuntChest.GetGraphicId(index), CHEST_WIDTH),
            LevelMapLayout.WorldPanel("text_parent", ORDER + 5, timer).At(0, -0.08f)).Hidden();
        return chest.With(new TreasureHuntChest(chest, index));
    }

    static Node Graphic(int look, float width)
    {
        var gift = GiftAnimObj.Create();
        gift.SetGraphic(look);
        gift.Node.SetRendsOrder(ORDER);
        return gift.Node.Scaled(width / gift.world_size.X);
    }
}
