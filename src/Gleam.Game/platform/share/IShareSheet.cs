namespace Gleam.Game;

/// <summary>Lets the player pass a text on to somebody.</summary>
public interface IShareSheet
{
    void Share(string text);
}
