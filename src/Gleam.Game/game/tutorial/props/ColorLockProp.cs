/*
 * Sends copies of the tapped balls to the padlock, then swaps its count in OnHitList; Clear
 * restores the count for a replay.
 */
namespace Gleam.Game;

/// <summary>A blue lock that counts the three popped balls off its ten.</summary>
sealed class ColorLockProp : TutorialProp
{
    const int BLUE = 3;
    const int COUNT_BEFORE = 10;
    const int COUNT_AFTER = 7;

    QX_Lock padlock = null!;

    /// <summary>
    /// Collect sets local positions under this node, so the padlock's world position is converted.
    /// </summary>
    public override Vector2 Target => Node.ToLocal(padlock.fly_to_pos.Position);

    public override void Clear() => ShowCount(COUNT_BEFORE);

    public override void OnTapped(QX_TutorialItemData item, float seconds) => Collect(item, seconds);

    public override void OnHitList(QX_TutorialRoutine routine) => ShowCount(COUNT_AFTER);

    protected override void OnCreate() => padlock = AddLock(BLUE, COUNT_BEFORE);

    void ShowCount(int count)
    {
        padlock.count = count;
        padlock.UpdateCount();
    }
}
