/*
 * Sets the retry waits of rewarded units and passes an earned reward to the callback.
 */
namespace Gleam.Game;

/// <summary>A rewarded unit.</summary>
public sealed class AdmobReward(AdUnitData unit, Action on_reward) : AdBase(AdKind.Rewarded, unit)
{
    protected override float GapAfterLoad => FIRST_GAP;

    /// <summary>
    /// Repeated failures stretch a wait of 10 to 45, 80, 115 and then 120 seconds.
    /// </summary>
    protected override float GapAfterFailure => MathF.Min(LONGEST_GAP, gap + GAP_STEP);

    public override void OnRewardEarned() => on_reward();
}
