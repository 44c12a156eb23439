namespace Gleam.Engine;

/// <summary>
/// What a static field would be if there were only one run: <c>static readonly RunLocal&lt;int&gt; count = new();</c>
/// gives each run its own value, made by <paramref name="create"/> on first use.
/// </summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly int slot = RunSlots.Reserve();

    public ref T Value => ref Run.Current.Slots.Get(slot, create);
}
