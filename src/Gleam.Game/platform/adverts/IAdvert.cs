namespace Gleam.Game;

/// <summary>A loaded advert, which can be shown once.</summary>
public interface IAdvert
{
    bool CanShow { get; }

    void Show(IAdvertListener listener);
}
