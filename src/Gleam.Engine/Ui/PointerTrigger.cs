namespace Gleam.Engine;

/// <summary>A target that reports each step of the pointer, for surfaces such as the map's.</summary>
public sealed class PointerTrigger : Button
{
    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, wherever the pointer has gone by then.</summary>
    public event Action? Released;

    /// <summary>With the move on the screen, in canvas units.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>With the notches; positive is away from the player.</summary>
    public event Action<float>? WheelTurned;

    internal override bool WantsDrags => Dragged is not null;

    internal override void OnPress() => Pressed?.Invoke();

    internal override void OnRelease() => Released?.Invoke();

    internal override void OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    internal override bool OnWheel(float notches)
    {
        WheelTurned?.Invoke(notches);
        return WheelTurned is not null;
    }
}
