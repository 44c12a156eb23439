namespace Gleam.Game;

/// <summary>An interstitial unit, which never loads more often than the remote configuration allows.</summary>
public sealed class AdmobInter(AdUnitData unit) : AdBase(AdKind.Interstitial, unit)
{
    protected override float GapAfterLoad => AdmobImp.ad_load_gap;

    protected override float GapAfterFailure => MathF.Min(LONGEST_GAP, MathF.Max(gap + GAP_STEP, AdmobImp.ad_load_gap));
}
