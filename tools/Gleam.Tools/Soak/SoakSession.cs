namespace Gleam.Tools;

/// <summary>One seed's soak: a monkey on an early, middle or late save, with upsets now and then and checks all along.</summary>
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
    private readonly GameDriver game;
    private readonly Monkey monkey;
    private readonly HashSet<Type> panelsSeen = [];
    private readonly int startLevel;
    private int frames;
    private int restarts;

    public SoakSession(int seed)
    {
        random = new Random(seed);
        network = new FlakyNetwork(server, random);
        server.Clock.Advance(TimeSpan.FromHours(random.Next(24 * 28)));

        var (from, to) = Stages[seed % Stages.Length];
        startLevel = random.Next(from, to + 1);
        var device = new Device { Seed = seed, Clock = server.Clock, Network = network };
        if (startLevel > 0) Furnish(new SaveBuilder(device).Returning());

        game = GameDriver.StartAtSplash(device);
        game.Stepper = StepAndWatch;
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
                random.Pick<Action>([JumpClock, Restart, ChangeNetwork, ChangeNetwork, GetOut, GetOut, GetOut])();
                nextUpset = frames + FramesBetweenUpsets;
            }
            GetOut();
            return $"levels {startLevel} to {PlayerData.GetMaxLevelCompleted()}, {panelsSeen.Count} kinds of panel, {restarts} restarts";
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
        server.Dispose();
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
        game.Restart();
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
