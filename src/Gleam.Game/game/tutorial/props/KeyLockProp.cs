/*
 * Plays the unlocking at the later hits, waits for the time PlayUnlock returns, then fades lock
 * and chain while the pile drops.
 */
namespace Gleam.Game;

/// <summary>A key lock that springs open and lets the pile down.</summary>
sealed class KeyLockProp : TutorialProp
{
    const float FALL_DURATION = 0.7f;
    const float ROWS_TO_FLOOR = 2;

    readonly Group fade = new();
    QX_Lock padlock = null!;

    public override Vector2 Target => TutorialStage.Place(TutorialStage.MIDDLE_COLUMN, 2.6f);

    public override void Clear()
    {
        fade.Alpha = 1;
        // Creating the lock anew closes it for a replay; Admit follows to put the rebuilt lock
        // back on the stage.
        padlock.Create(padlock.Position, QX_Lock.KEY_LOCK, 0);
        TutorialStage.Admit(padlock.Node);
    }

    public override void OnHitList(QX_TutorialRoutine routine) => Node.After(padlock.PlayUnlock(), () => LetDown(routine.Pile));

    protected override void OnCreate()
    {
        Node.Add(fade);
        padlock = AddLock(QX_Lock.KEY_LOCK, 0);
    }

    void LetDown(Node pile)
    {
        // Two rows down, matching the two dotted rows under scene 11's pile.
        var drop = TutorialStage.Place(0, 0) - TutorialStage.Place(0, ROWS_TO_FLOOR);
        Node.Tween(FALL_DURATION / 3, t => fade.Alpha = 1 - t);
        Node.Tween(FALL_DURATION, t => pile.LocalPosition = drop * t, Ease.OutBounce);
    }
}
