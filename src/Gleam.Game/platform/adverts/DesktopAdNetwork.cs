namespace Gleam.Game;

/// <summary>A network that always has a short placeholder to show, and pays nothing for it.</summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    public void Initialise(Action ready) => ready();

    public void Load(AdKind kind, string unit_id, Action<IAdvert?> done) => Run.Current.Post(() => done(new PlaceholderAdvert(kind)));
}
