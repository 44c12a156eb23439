namespace Gleam.Tools;

/// <summary>
/// A group of pictures in the gallery. Every class that implements this is found by itself; "MapDisplayPage" writes into the
/// folder "map_display".
/// </summary>
public interface IGalleryPage
{
    void Draw(Album album);
}
