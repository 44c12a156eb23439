namespace Gleam.Tools;

/// <summary>
/// One seed's soak: a monkey on an early, middle or late save on disk, with upsets now and then and checks all along. Among the
/// upsets are the ends that a computer brings about: the process killed, and the save damaged between two runs.
/// </summary>
internal sealed class SoakSession : IDisposable
{
    private const int Boosters = 3;
    private const int FramesBetweenUpsets = 40 * Time.FramesPerSecond;
    private const int FramesToGetOut = 240 * Time.FramesPerSecond;

    private static readonly (int From, int To)[] Stages = [(0, 8), (9, 45), (46, 700)];
    private static readonly double[] ClockJumpHours = [0.01, 0.4, 3, 9, 26, 24 * 8, -0.5, -30];

    private readonly Random random;
    private readonly TestServer server = new(withSamples: true);
    private readonly FlakyNetwork network;
    private readonly Monkey monkey;
    private readonly HashSet<Type> panelsSeen = [];
    private readonly int startLevel;
    private readonly int seed;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-soak");
    private readonly MemoryLog storeLog = new();
    private GameDriver game;
    private SqliteStore store;
    private string savePath;
    private int frames;
    private int restarts;
    private int kills;
    private int damages;
    private int setAside;

    public SoakSession(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        network = new FlakyNetwork(server, random);
        server.Clock.Advance(TimeSpan.FromHours(random.Next(24 * 28)));

        var (from, to) = Stages[seed % Stages.Length];
        startLevel = random.Next(from, to + 1);
        savePath = Path.Combine(folder.FullName, "save.db");
        store = new SqliteStore(savePath, storeLog);
        var device = NewDevice();
        if (startLevel > 0) Furnish(new SaveBuilder(device).Returning());

        game = Launch(device);
        monkey = new Monkey(game, random);
    }

    /// <returns>A line on what the session got to see.</returns>
    public string Play(TimeSpan length)
    {
        try
        {
            for (int nextUpset = FramesBetweenUpsets; frames < length.TotalSeconds * Time.FramesPerSecond;)
            {
                Do(monkey.Act);
                if (frames < nextUpset) continue;
                random.Pick<Action>([JumpClock, Restart, Kill, DamageSave, ChangeNetwork, ChangeNetwork, GetOut, GetOut, GetOut])();
                nextUpset = frames + FramesBetweenUpsets;
            }
            GetOut();
            return $"levels {startLevel} to {PlayerData.GetMaxLevelCompleted()}, {panelsSeen.Count} kinds of panel, "
                + $"{restarts} restarts, {kills} kills, {damages} damaged saves of which {setAside} set aside";
        }
        catch (Exception failure)
        {
            string problem = (failure as DriverException ?? game.Failure(failure.ToString())).Message;
            throw new DriverException($"{problem}\nAfter {frames / Time.FramesPerSecond} s. Last done: {monkey.History}");
        }
    }

    public void Dispose()
    {
        game.Dispose();
        store.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private void Furnish(SaveBuilder save) => save
        .LevelsCompleted(startLevel, stars: 2)
        .Coins(random.Pick([0, 90, 400, 5000]))
        .Lives(random.Next(6))
        .Name(random.Pick(["", "Monkey", "Monkey"]))
        .PreGameBoosters(random.Next(3), random.Next(3), random.Next(3))
        .InGameBoosters(random.Next(3), random.Next(3), random.Next(3));

    private void StepAndWatch(Run run)
    {
        frames++;
        network.Step();
        run.Step();
        foreach (var panel in PanelBase.current)
        {
            if (panel is not null) panelsSeen.Add(panel.GetType());
        }
    }

    private void Do(Action deed)
    {
        deed();
        CheckBalances();

        // The monkey may find the way to quit.
        if (game.Run.QuitRequested) Restart();
    }

    private void CheckBalances()
    {
        if (PlayerData.GetCoins() < 0) throw game.Failure("The coins are below zero.");
        for (int id = 0; id < Boosters; id++)
        {
            if (PlayerData.GetPreGameBoosterCount(id) < 0 || PlayerData.GetBottomBoosterCount(id) < 0)
                throw game.Failure($"A booster of id {id} is below zero.");
        }
    }

    private Device NewDevice() => new() { Seed = seed, Clock = server.Clock, Network = network, Store = store };

    /// <summary>Starts the game as the window does, with the notice first when the save had to be set aside.</summary>
    private GameDriver Launch(Device device)
    {
        var started = new GameDriver(device, () =>
        {
            if (store.SetAsideAs is { } keptFile) DamagedSaveNotice.Show(Path.GetFileName(keptFile), GleamGame.Start);
            else GleamGame.Start();
        });
        started.Stepper = StepAndWatch;
        return started;
    }

    /// <summary>Coins that came from purchases: every other change, spending included, is also counted without them.</summary>
    private static int BoughtCoins() => PlayerData.GetCoins() - ManagedPrefs.GetInt(Keys.Get().coins_no_iap, 0);

    /// <summary>
    /// Ends the process as a kill does, between two frames: the run goes without its quit path, and what is left is the file and
    /// its write-ahead log as the last frame's commit wrote them. The game then starts again on a copy of the two.
    /// </summary>
    private void Kill()
    {
        monkey.Note("kill");
        kills++;
        int bought = BoughtCoins();
        string left = Path.Combine(folder.FullName, $"killed-{kills}.db");
        foreach (string suffix in (string[])["", "-wal"])
        {
            if (File.Exists(savePath + suffix)) File.Copy(savePath + suffix, left + suffix);
        }
        store.Dispose();
        (savePath, store) = (left, new SqliteStore(left, storeLog));
        if (store.SetAsideAs is not null) throw game.Failure("The save that a kill left behind could not be read.");

        game = Launch(NewDevice());
        monkey.Use(game);
        CheckBoughtCoins(bought, "the kill");
    }

    /// <summary>Quits, damages the save as a bad disk or a crash in the middle of a write does, and starts again.</summary>
    private void DamageSave()
    {
        string[] kinds = ["cut short", "random bytes in a page", "random bytes in the header", "a text file in its place"];
        string kind = random.Pick(kinds);
        monkey.Note($"save damaged: {kind}");
        damages++;
        game.Dispose();
        store.Dispose();

        byte[] bytes = File.ReadAllBytes(savePath);
        int page = random.Next(bytes.Length / 4096) * 4096;
        byte[] damaged = kind switch
        {
            "cut short" => bytes[..random.Next(bytes.Length)],
            "random bytes in a page" => Scrawl(bytes, page + random.Next(4096 - 64)),
            "random bytes in the header" => Scrawl(bytes, random.Next(100 - 64)),
            _ => "coins = 99999\n"u8.ToArray(),
        };
        File.WriteAllBytes(savePath, damaged);
        store = new SqliteStore(savePath, storeLog);
        if (store.SetAsideAs is not null) setAside++;

        game = Launch(NewDevice());
        monkey.Use(game);
    }

    private void CheckBoughtCoins(int before, string upset)
    {
        if (BoughtCoins() < before) throw game.Failure($"Coins bought before {upset} are gone: {before} then, {BoughtCoins()} now.");
    }

    private byte[] Scrawl(byte[] bytes, int at)
    {
        random.NextBytes(bytes.AsSpan(at, random.Next(1, 65)));
        return bytes;
    }

    private void JumpClock()
    {
        double hours = random.Pick(ClockJumpHours);
        monkey.Note($"clock {hours} h");
        game.MoveClock(TimeSpan.FromHours(hours));
    }

    private void Restart()
    {
        monkey.Note("restart");
        restarts++;
        int bought = BoughtCoins();
        game.Restart();
        CheckBoughtCoins(bought, "the restart");
    }

    private void ChangeNetwork() => network.Trouble = random.Pick([0, 0.15f, 0.5f, 1]);

    /// <summary>Fails unless the map, with its buttons free, or a playable board can be reached from here.</summary>
    private void GetOut()
    {
        for (int deadline = frames + FramesToGetOut; !IsOut();)
        {
            if (frames > deadline) throw game.Failure("Neither the map nor a playable board can be reached.");
            Do(monkey.TryToLeave);
        }
    }

    private static bool IsOut() => (Playthrough.BoardIsPlayable || Playthrough.MapIsReady) && Time.Scale == 1 && !IsCovered();

    // A full screen of the map has a blocker of its own; any other one in the middle of the view was left behind.
    private static bool IsCovered() => PanelBase.current[PanelBase.SCREENS] is null && HitTest.At(View.Size / 2) is ClickBlocker;
}
