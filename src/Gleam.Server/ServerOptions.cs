namespace Gleam.Server;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    public const string DatabaseName = "server.db";

    /// <summary>The folder of the database; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fills the leagues, teams and leaderboards with sample players, as company for someone who plays alone.</summary>
    public bool HasSamples { get; init; }

    public ServerLimits Limits { get; init; } = new();

    /// <summary>What the country lookup answers; "WW" is none.</summary>
    public string Country { get; init; } = "WW";

    /// <summary>Told of a trouble outside the server that it copes with, as a full disk, but not for each request that meets it.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
