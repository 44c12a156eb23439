namespace Gleam.Engine;

/// <summary>Components sorted by step order. One that stopped running drops out at the next walk, so steps may change the tree.</summary>
internal sealed class StepList(Action<Component> callback)
{
    private readonly List<Entry> entries = [];

    public void Insert(Entry entry)
    {
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Component.StepOrder > entry.Component.StepOrder) index--;
        entries.Insert(index, entry);
    }

    public void CallAll()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!entry.IsCurrent) continue;
            entries[kept++] = entry;
            entry.Component.Call(callback);
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    public readonly record struct Entry(Component Component, int RunCount)
    {
        public bool IsCurrent => Component.IsRunning && Component.RunCount == RunCount;
    }
}
