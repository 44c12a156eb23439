namespace Gleam.Engine;

public sealed partial class Node
{
    // Replaced rather than changed, so that a callback may add or remove components while they are being walked.
    private Component[] components = [];
    private List<Routine>? routines;

    internal ReadOnlySpan<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        component.RefreshRunning();
        return component;
    }

    /// <summary>Adds a component and returns the node, for building layouts.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>The node's component of that type, which it is known to have.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name}");

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The first component of that type here or below, which is known to be there.</summary>
    public T GetInChildren<T>() where T : class =>
        FindInChildren<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name} in or below it");

    /// <summary>Depth-first from this node itself, inactive nodes included.</summary>
    public T? FindInChildren<T>() where T : class
    {
        if (Find<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.FindInChildren<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>From this node itself upward.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Holder?.FindInParents<T>();

    /// <summary>Depth-first from this node itself.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Runs a routine up to its first wait, and from then on once a frame after the steps. It ends when the node is deactivated
    /// or destroyed, and does not start on a node that is not active.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps.GetEnumerator());
        if (!ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        Run.Current.Scheduler.Begin(routine);
        return routine;
    }

    public void StopRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf) child.Collect(found, includeInactive);
        }
    }
}
