namespace Gleam.Tools;

/// <summary>The states of the game that are measured.</summary>
internal static class BenchScenes
{
    private const int LevelFiles = 501;

    private static readonly Lazy<int> Fullest = new(() =>
        Enumerable.Range(1, LevelFiles).MaxBy(file => QX_LevelData.Load(file) is { } data ? data.max_balls + data.elements.Count : 0));

    public static int FullestLevel => Fullest.Value;

    /// <summary>The level with the most objects, filled and at rest, with moves to spare.</summary>
    public static GameDriver FullBoard()
    {
        var game = GameDriver.OnBoard(file: null, FullestLevel, prepare: () => PanelsCanvas.Get());
        QX_Game.instance.AddMoves(100);
        game.WaitForPlay();
        game.Wait(12);
        return game;
    }

    /// <summary>The map of a player in a team, far enough on for every event's button, with sample players for opponents.</summary>
    public static GameDriver BusyMap(TestServer server)
    {
        var game = MapDriving.StartOnMap(60, save => save.Name("Bench").Coins(500), server.NewDevice());
        Connection.Get().ChangeTeam(1, (_, _) => Connection.Get().SyncLocalPlayerState());
        game.Wait(3);
        game.WaitForQuietMap();
        return game;
    }
}
