namespace Gleam.Engine;

/// <summary>A component that changes how everything on and below its node is drawn and clicked.</summary>
public abstract class TreeModifier : Component
{
    internal abstract TreeContext Apply(TreeContext context);
}
