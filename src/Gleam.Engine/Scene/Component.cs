namespace Gleam.Engine;

/// <summary>
/// Behaviour on a node. Its callbacks come in this order: <see cref="OnCreate"/> once, when the node is first active in the scene;
/// <see cref="OnEnable"/>; <see cref="Start"/> once, before its first step; <see cref="Step"/> and <see cref="LateStep"/> every frame;
/// <see cref="OnDisable"/>; <see cref="OnDestroy"/>. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null) RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Lower orders step first; equal ones step in the order in which they were enabled. Steps below zero come before the frame's
    /// clicks reach the buttons. It must not change.
    /// </summary>
    public virtual int StepOrder => 0;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>Counts the times that it began to run, which tells a stale place in a step list from the present one.</summary>
    internal int RunCount { get; private set; }

    public virtual void Step()
    {
    }

    /// <summary>After all steps and routines of the frame.</summary>
    public virtual void LateStep()
    {
    }

    /// <summary>Takes this component off its node, at once.</summary>
    public void Remove()
    {
        Enabled = false;
        Node.Detach(this);
        NotifyDestroyed();
    }

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised or restored. Like the next two, it also reaches components that are not running.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The program is closing; what is stored here is still committed.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Called on a fresh copy, to drop whatever it must not share with its original.</summary>
    protected internal virtual void OnCloned()
    {
    }

    internal Component CopyUnstarted()
    {
        var copy = (Component)MemberwiseClone();
        copy.IsRunning = copy.IsCreated = copy.IsStarted = false;
        return copy;
    }

    internal void RefreshRunning()
    {
        if (!IsCreated && Node.ActiveInHierarchy)
        {
            IsCreated = true;
            Call(static component => component.OnCreate());
        }

        bool shouldRun = enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            RunCount++;
            Run.Current.Scheduler.Enlist(this);
            Call(static component => component.OnEnable());
        }
        else
        {
            Call(static component => component.OnDisable());
        }
    }

    internal void NotifyDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (IsCreated) Call(static component => component.OnDestroy());
    }

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
