namespace Gleam.Game;

/// <summary>Hears what becomes of an advert that is shown.</summary>
public interface IAdvertListener
{
    /// <summary>The impression's worth, in millionths of the currency.</summary>
    void OnPaid(long micros, string currency);

    void OnRewardEarned();

    /// <summary>The advert has gone, or could not be shown. Always the last call.</summary>
    void OnClosed();
}
