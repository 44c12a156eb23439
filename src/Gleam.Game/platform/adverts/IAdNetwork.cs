namespace Gleam.Game;

/// <summary>The advertising network.</summary>
public interface IAdNetwork
{
    void Initialise(Action ready);

    /// <summary>Ends, in a later frame, with the unit's advert or with null when the load failed.</summary>
    void Load(AdKind kind, string unit_id, Action<IAdvert?> done);
}
