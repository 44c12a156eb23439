namespace Gleam.Game;

/// <summary>Makes a real board object an actor on the tutorial's stage, where it reports to nobody and touches nothing.</summary>
public sealed class QX_TutorialItemData(TutorialActor actor) : Component
{
    const float APPEAR_DURATION = 0.3f;

    public TutorialActor Actor => actor;

    public QX_Object obj => field ??= Node.Get<QX_Object>();

    /// <summary>Its place at the start of the scene, from the middle of the view.</summary>
    public Vector2 Home => TutorialStage.Place(actor.column, actor.row);

    public static QX_TutorialItemData Create(TutorialActor actor, Node pile)
    {
        var node = QX_Pool.instance.TemplateOf(actor.main_type)!().Hidden();
        node.SetParent(pile);
        return node.Add(new QX_TutorialItemData(actor));
    }

    public void Clear()
    {
        obj.Renew(actor.main_type, actor.sub_type);
        obj.send_events = false;
        obj.add_draw_order = TutorialStage.EFFECT_ORDER;
        Node.LocalPosition = Home;
        Node.SetActive(true);
        obj.OnUse();
        obj.SetFrontLayers(pinned: false, iced: false, chained: actor.role.HasFlag(TutorialRole.Chained));
        TutorialStage.Admit(Node);
        Node.SetActive(!actor.role.HasFlag(TutorialRole.Appears));
    }

    /// <summary>A hit as strong as a booster's; a chained object loses only its chain.</summary>
    public void Hit()
    {
        if (!obj.FrontLayerHit(booster_hit: true)) obj.Hit();
        obj.body.Kind = BodyKind.Static;
    }

    public void FallTo(Vector2 target, float seconds) =>
        Node.Tween(seconds, t => Node.LocalPosition = Vector2.Lerp(Home, target, t), Ease.In);

    public void Appear()
    {
        Node.SetActive(true);
        if (obj is QX_Booster booster)
        {
            booster.PlayCreationEffectTutorial();
            return;
        }

        var scale = Node.LocalScale;
        Node.Tween(APPEAR_DURATION, t => Node.LocalScale = scale * float.Lerp(0.3f, 1, t), Ease.OutBack);
    }
}
