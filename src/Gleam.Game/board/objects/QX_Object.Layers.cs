namespace Gleam.Game;

// The pin, ice and chain that can cover an object.
public partial class QX_Object
{
    const float ICE_LAYER_WIDTH = 1.15f;

    /// <summary>Held in place until hit.</summary>
    public bool is_pinned;

    /// <summary>The next hit only breaks the ice.</summary>
    public bool is_iced;

    /// <summary>Plain hits do nothing, and a booster's hit only breaks the chain.</summary>
    public bool is_chainned;

    Node? pin_obj;
    Node? iced_obj;
    Node? chainned_obj;

    // A layered block holds on to its pin until the hit that takes its last layer.
    bool KeepsPinWhenHit => main_type is TYPE_ICE_BALL or TYPE_WOOD_BALL && sub_type != 0;

    public void OnReset() => SetFrontLayers(pinned: false, iced: false, chained: false);

    public void SetFrontLayers(bool pinned, bool iced, bool chained)
    {
        (is_pinned, is_iced, is_chainned) = (pinned, iced, chained);
        SyncFrontLayers();
    }

    /// <summary>Makes the body and the layer pictures match the three flags.</summary>
    public void SyncFrontLayers()
    {
        body.Kind = is_pinned ? BodyKind.Kinematic : BodyKind.Dynamic;
        Release(ref pin_obj);
        Release(ref iced_obj);
        Release(ref chainned_obj);
        if (main_type is not (TYPE_COLOR_BALL or TYPE_MAGIC_BALL)) return;

        var pool = QX_Pool.instance;
        if (is_pinned) pin_obj = Cover(pool.pin_ball_layer_template, GetSize());
        if (is_iced) iced_obj = Cover(pool.ice_ball_layer_template, GetSize() * ICE_LAYER_WIDTH);
        if (is_chainned)
        {
            chainned_obj = Cover(pool.chainned_ball_layer_template, GetSize());
            chainned_obj.SpriteNamed("1").SortingOrder = QX_StaticRules.DRAW_ORDER_BOOSTERS;
        }
    }

    /// <summary>Lets the outermost layer take a hit; true when the hit goes no further.</summary>
    public bool FrontLayerHit(bool booster_hit)
    {
        if (is_chainned)
        {
            if (booster_hit)
            {
                SetFrontLayers(is_pinned, is_iced, chained: false);
                Audio.Play("qx_chain_break");
            }
            AbsorbHit(QX_Pool.instance.chain_front_layer_effect);
            return true;
        }

        if (is_iced)
        {
            SetFrontLayers(is_pinned, iced: false, chained: false);
            Audio.Play("qx_ice_hit");
            AbsorbHit(QX_Pool.instance.block_ice_effect);
            return true;
        }

        if (is_pinned && !KeepsPinWhenHit) OnReset();
        return false;
    }

    void AbsorbHit(Func<Node> effect)
    {
        hit_lock = false;
        ShowEffect(effect).SetOrder(EffectOrder);
    }

    Node Cover(Func<Node> template, float width)
    {
        var layer = QX_Pool.instance.CreateSceneObject(template);
        layer.SetParent(Node);
        layer.LocalPosition = Vector2.Zero;
        layer.LocalScale *= width / layer.GetInChildren<SpriteRenderer>().WorldWidth();
        layer.SetOrder(QX_StaticRules.DRAW_ORDER_BALLS_FRONT_LAYER_A);
        return layer;
    }

    void Release(ref Node? layer)
    {
        // A scene change reclaims the picture by itself, and it may cover another object by now.
        if (layer?.Parent == Node) QX_Pool.instance.Reclaim(layer);
        layer = null;
    }
}
