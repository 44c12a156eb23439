namespace Gleam.Engine;

/// <summary>Raises <see cref="Clicked"/> for a press and release on it with no drag between.</summary>
public class Button : PointerTarget
{
    public event Action? Clicked;

    /// <summary>Replaces all listeners by one, for a button that is used again for something else.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    protected internal override void OnClick() => Clicked?.Invoke();
}
