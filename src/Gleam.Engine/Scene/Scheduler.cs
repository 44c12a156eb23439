/*
 * Queues components as they are enlisted, then StartNewComponents sorts them into an early, a rest
 * and a late list, which the step methods walk. An entry pairs a component with its run count, so
 * one left from an earlier run is skipped. Routines advance once on Begin and then through
 * ResumeRoutines.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gleam.Engine;

/// <summary>Calls the running components and routines of one run, each frame, in their order.</summary>
internal sealed class Scheduler
{
    private static readonly ConcurrentDictionary<Type, (bool Steps, bool LateSteps)> OverridesByType = new();

    private readonly List<StepList.Entry> newcomers = [];
    private readonly StepList early = new(static component => component.Step());
    private readonly StepList rest = new(static component => component.Step());
    private readonly StepList late = new(static component => component.LateStep());
    private readonly List<Routine> routines = [];

    public void Enlist(Component component) => newcomers.Add(new StepList.Entry(component, component.RunCount));

    /// <summary>Starts the components enabled since the last call, and gives them their places in the step lists.</summary>
    public void StartNewComponents()
    {
        // The count is read anew each time, so components enlisted by a Start callback are handled
        // in this same pass.
        for (int i = 0; i < newcomers.Count; i++)
        {
            var entry = newcomers[i];
            if (!entry.IsCurrent) continue;

            var component = entry.Component;
            var (steps, lateSteps) = OverridesByType.GetOrAdd(component.GetType(), FindOverrides);
            // Step order -1 goes to the early list, 0 to the rest.
            if (steps) (component.StepOrder < 0 ? early : rest).Insert(entry);
            if (lateSteps) late.Insert(entry);
            // A component enabled again needs new list places, but its Start runs only once.
            if (component.IsStarted) continue;
            component.IsStarted = true;
            component.Call(static started => started.Start());
        }
        newcomers.Clear();
    }

    public void StepEarly() => early.CallAll();

    public void StepRest() => rest.CallAll();

    public void LateStep() => late.CallAll();

    public void Begin(Routine routine)
    {
        routines.Add(routine);
        routine.Advance();
    }

    public void ResumeRoutines()
    {
        // Indexing tolerates a resumed routine that begins another; removal waits until the walk
        // is over.
        for (int i = 0; i < routines.Count; i++) routines[i].Resume();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private static (bool, bool) FindOverrides(Type type)
    {
        return (Overrides(nameof(Component.Step)), Overrides(nameof(Component.LateStep)));

        // Reflection finds the most derived declaration, so Component as declaring type means
        // there is nothing to call.
        bool Overrides(string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Component);
    }
}
