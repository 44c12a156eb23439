namespace Gleam.Game;

/// <summary>The service that accounts are signed in to, which also counts events and purchases.</summary>
public interface ISocialService
{
    bool IsInitialised { get; }

    SocialAccount? Account { get; }

    void Initialise(Action done);

    /// <summary>Ends when the player has logged in or given up; <see cref="Account"/> tells which.</summary>
    void LogIn(Action done);

    void LogOut();

    void LogEvent(string name);

    void LogPurchase(float value);
}
