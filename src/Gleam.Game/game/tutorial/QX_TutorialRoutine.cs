/*
 * Builds its actors and optional prop once, then runs on a single clock, ttime. Play resets
 * everything, Step sends the finger at START_TIME, and the finger's callback HitFingerTarget hits
 * the tapped objects and schedules HitList. At END_TIME the manager is asked for the next scene or
 * this one again.
 */
namespace Gleam.Game;

/// <summary>One staged scene: the finger taps, the tapped objects react, a second set follows, and all begins again.</summary>
public sealed class QX_TutorialRoutine(QX_TutorialManager manager, TutorialScene scene) : Component
{
    const float START_TIME = 1.4f;
    const float END_TIME = 5;

    List<QX_TutorialItemData> object_datas = [];
    TutorialProp? prop;
    float ttime;

    public int tutorial_id => scene.id;

    /// <summary>Holds the staged objects.</summary>
    public Node Pile { get; private set; } = null!;

    public void Play()
    {
        Node.SetActive(true);
        Clear();
    }

    public override void Step()
    {
        float before = ttime;
        ttime += Time.Delta;

        // True only in the frame that crosses the moment, such as 1.39 to 1.41, so the finger is
        // sent once per run. The scene needs an Aimed actor, or First throws.
        if (before < START_TIME && ttime >= START_TIME)
            manager.Finger.ShowClickLocalPosition(Cast(TutorialRole.Aimed).First().Home, false, HitFingerTarget);

        // With the same id the manager calls Play on this routine, which zeroes the clock; another
        // id destroys this node.
        if (ttime >= END_TIME) manager.ShowTutorial(scene.next ?? scene.id);
    }

    protected override void OnCreate()
    {
        Pile = Node.Create("pile", Node);
        object_datas = [.. TutorialPile.Parse(scene.pile).Select(actor => QX_TutorialItemData.Create(actor, Pile))];
        prop = scene.prop is null ? null : Node.Create("prop", Node).Add(scene.prop());
    }

    IEnumerable<QX_TutorialItemData> Cast(TutorialRole role) => object_datas.Where(item => item.Actor.role.HasFlag(role));

    void Clear()
    {
        ttime = 0;
        Pile.LocalPosition = Vector2.Zero;
        object_datas.ForEach(item => item.Clear());
        prop?.Clear();
    }

    void HitFingerTarget()
    {
        foreach (var item in Cast(TutorialRole.Tapped))
        {
            prop?.OnTapped(item, scene.delay_hit_list);
            item.Hit();
        }

        // A scene with falling actors must have a prop, whose Target they reach just as HitList is
        // due, since both take delay_hit_list.
        foreach (var item in Cast(TutorialRole.Falls)) item.FallTo(prop!.Target, scene.delay_hit_list);
        Node.After(scene.delay_hit_list, HitList);
    }

    void HitList()
    {
        foreach (var item in Cast(TutorialRole.HitLater)) item.Hit();
        foreach (var item in Cast(TutorialRole.Appears)) item.Appear();
        prop?.OnHitList(this);
    }
}
