using System.Collections.Concurrent;

namespace Gleam.Engine;

/// <summary>
/// One running copy of the program. Everything that changes lives here, so the engine's and the game's static accessors
/// are only views of the run that is current on the calling thread.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    private static Run? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly PointerRouter pointer;
    private bool ended;
    private bool halted;

    /// <summary>Starts an empty run and makes it the current one.</summary>
    public Run(RunHost? host = null)
    {
        Host = host ?? new RunHost();
        GameRandom = new Random(Host.Seed);
        DecorRandom = new Random(~Host.Seed);
        pointer = new PointerRouter(Input);
        MakeCurrent();
    }

    public static Run Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public RunHost Host { get; }

    /// <summary>Where the host queues pointer and key events.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Raised at the end of each frame, just before the commit, for state that is stored as the frame leaves it.</summary>
    public event Action? Committing;

    /// <summary>Set by <see cref="RequestQuit"/>; the host then disposes of the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The current run, or null for code that also serves tools outside of one.</summary>
    public static Run? CurrentOrNull => current;

    internal RunSlots Slots { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal Random GameRandom { get; }

    internal Random DecorRandom { get; }

    /// <summary>The service of that type which the host supplied.</summary>
    public static T Service<T>() where T : class => Current.Host.Services.Get<T>();

    public void MakeCurrent() => current = this;

    /// <summary>Runs an action at the start of a later frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Stops the run for good after this frame. It can still be drawn, and quit in good order.</summary>
    public void Halt() => halted = true;

    /// <summary>Advances the run by one frame of 1/60 s.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.Advance();
        Input.BeginFrame();
        if (halted) return;

        RunPosted();
        Stage.AdvanceLoad();
        Scheduler.StartNewComponents();
        PhysicsWorld.Current.StepFrame();
        Scheduler.StepEarly();
        pointer.Route();
        Scheduler.StepRest();
        Scheduler.ResumeRoutines();
        Scheduler.StartNewComponents();
        Scheduler.LateStep();
        Stage.RemoveDestroyed();
        if (Committing is { } committing) Log.Guard(committing);
        Host.Store.Commit();
    }

    public void SetPaused(bool paused) => Broadcast(component => component.OnPause(paused));

    public void SetFocused(bool focused) => Broadcast(component => component.OnFocus(focused));

    /// <summary>Quits in good order: the quit callbacks, then the last commit.</summary>
    public void Dispose()
    {
        if (ended) return;
        ended = true;
        Broadcast(component => component.OnQuit());
        Host.Store.Commit();
    }

    private void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    private void Broadcast(Action<Component> call)
    {
        MakeCurrent();
        foreach (var component in Stage.Root.GetAllInChildren<Component>())
        {
            if (component.IsCreated) Log.Guard(() => call(component));
        }
    }
}
