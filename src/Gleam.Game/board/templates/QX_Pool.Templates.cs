/*
 * Lists the recipes that the pool builds from and looks up icons by node type. The Func fields
 * hold methods of the template classes, so declaring them builds no node; the caller invokes one
 * and then gives the result its parent and place. The Sprite fields differ: they are fetched while
 * the pool is being constructed, so BoardArt has to be usable by then. BoardShape reads the
 * scenery fields through QX_Pool.instance, and QX_World takes its background from room_bg.
 */
namespace Gleam.Game;

// What the pool builds things from. A template makes a fresh, active, detached node each time it is called.
public sealed partial class QX_Pool
{
    // Loose objects.
    public readonly Func<Node> color_ball_template = BallTemplates.ColorBall;
    public readonly Func<Node> magic_ball_template = BallTemplates.MagicBall;
    public readonly Func<Node> league_event_item_1 = BallTemplates.Pearl;
    public readonly Func<Node> shop_event_item = BallTemplates.Gem;
    public readonly Func<Node> golden_level_item = BallTemplates.Crown;
    public readonly Func<Node> key_template = BallTemplates.Key;
    public readonly Func<Node> bring_down_template = BallTemplates.BringDown;
    public readonly Func<Node> color_bottle_template = BallTemplates.Bottle;
    public readonly Func<Node> booster_horz_template = BoosterTemplates.Rocket;
    public readonly Func<Node> booster_horz_vert_template = BoosterTemplates.Cross;
    public readonly Func<Node> booster_area_template = BoosterTemplates.Bomb;
    public readonly Func<Node> tnt_template = BoosterTemplates.Tnt;
    public readonly Func<Node> ice_ball_template = BlockerTemplates.Ice;
    public readonly Func<Node> wood_ball_template = BlockerTemplates.Wood;
    public readonly Func<Node> balloon_ball_template = BlockerTemplates.Balloon;
    public readonly Func<Node> cookie_template = BlockerTemplates.Cookie;
    public readonly Func<Node> popcorn_template = BlockerTemplates.Popcorn;
    public readonly Func<Node> bush_template = BushTemplate.Bush;

    // The layers that cover a ball.
    public readonly Func<Node> pin_ball_layer_template = BallTemplates.PinLayer;
    public readonly Func<Node> ice_ball_layer_template = BallTemplates.IceLayer;
    public readonly Func<Node> chainned_ball_layer_template = BallTemplates.ChainLayer;

    // Parts that the world builds for one level.
    public readonly Func<Node> chain_template = LockTemplates.Chain;
    /// <summary>
    /// Comes with a blank count and the first casing showing; its QX_Lock carries the sprites and
    /// text colors for the other looks.
    /// </summary>
    public readonly Func<Node> lock_template = LockTemplates.Lock;
    public readonly Func<Node> object_lock_template = LockTemplates.ObjectLock;
    public readonly Func<Node> bring_down_area_template = FurnitureTemplates.BringDownArea;
    public readonly Func<Node> spin_bar_template = FurnitureTemplates.SpinBar;
    public readonly Func<Node> ball_machine_template = FurnitureTemplates.BallMachine;
    public readonly Func<Node> bell_template = FurnitureTemplates.Bell;

    // Scenery.
    public readonly Func<Node> room_bg = SceneryTemplates.Background;
    /// <summary>
    /// Made once with the pool, one delegate per decoration name. CreateDecorations calls each
    /// delegate once more than it places, to measure the radius, so a template in this list needs a
    /// CircleCollider on its root node.
    /// </summary>
    public readonly IReadOnlyList<Func<Node>> fill_decors = SceneryTemplates.Decorations();
    /// <summary>
    /// Laid along the rim as a texture: its width runs across the strip and its height repeats
    /// along it a whole number of times, so its top and bottom edges have to join.
    /// </summary>
    public readonly Sprite border_material = BoardArt.Get("world/border");
    /// <summary>
    /// Tiles the solid ground from the outline's own coordinates, one copy to 3 units each way, so
    /// opposite edges have to match.
    /// </summary>
    public readonly Sprite fill_material_center = BoardArt.Get("world/turf");
    /// <summary>
    /// CreateBoosterBlockArea stretches the middle column along a long bar, so detail placed there
    /// would smear.
    /// </summary>
    public readonly Sprite booster_block_area_material = BoardArt.Get("world/golden_bar");
    /// <summary>
    /// Drawn on the same mesh as booster_block_area_material, one order higher and additively, so
    /// the two pictures need the same layout.
    /// </summary>
    public readonly Sprite booster_block_area_addative_material = BoardArt.Get("world/golden_bar_glow");

    // Effects.
    public readonly Func<Node> color_ball_match_particle = HitEffects.BallMatch;
    public readonly Func<Node> booster_bomb_effect = HitEffects.Bomb;
    public readonly Func<Node> booster_create_effect = HitEffects.BoosterCreation;
    public readonly Func<Node> color_bottle_hit_effect = HitEffects.PaintSplash;
    public readonly Func<Node> objective_hit_effect = HitEffects.ObjectiveHit;
    public readonly Func<Node> lock_stars_particle = HitEffects.LockStars;
    /// <summary>
    /// Built by HitEffects.Wood, whatever the field's name suggests.
    /// </summary>
    public readonly Func<Node> block_rock_effect = HitEffects.Wood;
    public readonly Func<Node> block_ice_effect = HitEffects.Ice;
    public readonly Func<Node> chain_front_layer_effect = HitEffects.Chain;
    public readonly Func<Node> balloon_hit_effect = HitEffects.Balloon;
    public readonly Func<Node> bush_hit_effect = HitEffects.Bush;
    public readonly Func<Node> cookie_hit_effect = HitEffects.Cookie;
    public readonly Func<Node> popcorn_hit_effect = HitEffects.Popcorn;
    public readonly Func<Node> booster_sides_effect = FlyingEffects.Beam;
    public readonly Func<Node> magic_ball_projectile_effect = FlyingEffects.MagicProjectile;
    public readonly Func<Node> color_bottle_projectile_effect = FlyingEffects.PaintProjectile;
    public readonly Func<Node> balloon_projectile_effect = FlyingEffects.BalloonProjectile;
    public readonly Func<Node> balloon_objective_projectile_effect = FlyingEffects.BalloonForObjective;

    /// <summary>The template of an objective's icon; null for a node type that no level can ask for.</summary>
    public Func<Node>? GetObjectiveObj(int node_type) =>
        BoardArt.Icon(node_type) is { } icon ? () => Parts.Picture($"objective_{node_type}", icon) : null;

    /// <summary>The icon that an object lock shows for the node type that it waits for.</summary>
    public Sprite? GetIconSpriteByNodeID(int node_type) => QX_Node.IsColorBall(node_type) ? null : BoardArt.Icon(Ungraded(node_type));

    /// <summary>
    /// Folds the second and third grades of ice and wood into the first, so T_ICE_BALL3 gets the
    /// icon of T_ICE_BALL; other types pass through unchanged. GetObjectiveObj does not come
    /// through here and looks up the type just as it is given.
    /// </summary>
    static int Ungraded(int node_type) => node_type switch
    {
        QX_Node.T_ICE_BALL2 or QX_Node.T_ICE_BALL3 => QX_Node.T_ICE_BALL,
        QX_Node.T_WOOD_BALL2 or QX_Node.T_WOOD_BALL3 => QX_Node.T_WOOD_BALL,
        _ => node_type,
    };
}
