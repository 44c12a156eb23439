namespace Gleam.Game;

/// <summary>Something that the player is owed. It is given once: by <see cref="Run"/>, or else when the game closes.</summary>
public sealed class PendingGrant(Action give)
{
    Action? give_action = give;

    public bool IsPending => give_action is not null;

    public void Run() => OneShot.Fire(ref give_action);

    public void Cancel() => give_action = null;
}
