namespace Gleam.Game;

/// <summary>The service that finds out which campaign an install came from.</summary>
public interface IAttribution
{
    void Start();
}
