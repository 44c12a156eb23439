namespace Gleam.Game;

/// <summary>Notes each start in a file. A desktop install comes from no campaign.</summary>
public sealed class FileAttribution(IDataFiles files) : IAttribution
{
    readonly Journal journal = new(files, "attribution.log");

    public void Start() => journal.Record("started, organic install");
}
