/*
 * Shows the wheel's button and its free-spin dot by the base class's poll, and turns the wheel
 * picture on each Step.
 */
namespace Gleam.Game;

/// <summary>The prize wheel, with a dot while a spin is free.</summary>
public sealed class WheelButton(Node node) : PolledEventButton(node)
{
    const float SPIN_SPEED = 20;

    readonly Node wheel_spin_transform = node.Require("spin");

    public override void Refresh()
    {
        Node.SetActive(WheelEvent.IsActive());
        notify.SetActive(WheelEvent.HaveFreeSpin());
    }

    public override void Step()
    {
        base.Step();
        // Scaling by the frame time keeps the speed independent of the frame rate.
        wheel_spin_transform.LocalRotation += SPIN_SPEED * Time.Delta;
    }

    protected override void Open() => PanelBase.AddAndPop(WheelPanel.instance);
}
