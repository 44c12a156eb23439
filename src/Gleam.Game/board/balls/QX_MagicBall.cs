namespace Gleam.Game;

/// <summary>A colour ball with an icon, which fires a projectile at something in the way when it is hit.</summary>
public sealed class QX_MagicBall : QX_ColorBall
{
    public IReadOnlyList<Sprite> icons_sprite = [];
    public IReadOnlyList<Vector2> icons_pos = [];

    SpriteRenderer Icon => field ??= Node.SpriteNamed("icon");

    SpriteRenderer IconGlow => field ??= Node.SpriteNamed("icon_addative");

    public override void OnUse()
    {
        base.OnUse();
        Icon.Sprite = IconGlow.Sprite = icons_sprite.ForColorIndex(sub_type - 1);
        Icon.SortingOrder = QX_StaticRules.DRAW_ORDER_BALLS_ICON;
        Icon.Node.LocalPosition = icons_pos.ForColorIndex(sub_type - 1);
        IconGlow.SortingOrder = Icon.SortingOrder + 1;
    }

    public override void Hit()
    {
        if (send_events) Controller.OnMagicBallHit(this);
        base.Hit();
        if (!Controller.game_over) Audio.Play("qx_magic_ball_hit");
    }
}
