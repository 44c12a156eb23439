namespace Gleam.Game;

/// <summary>Callbacks that are heard once.</summary>
public static class OneShot
{
    /// <summary>Clears the slot before it runs the action, so that the action may fill the slot again.</summary>
    public static void Fire(ref Action? slot)
    {
        var action = slot;
        slot = null;
        action?.Invoke();
    }
}
