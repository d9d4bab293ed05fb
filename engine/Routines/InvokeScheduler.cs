/*
 * Keeps calls to be made later by method name, timed on the world clock's TimeExact. Schedule adds
 * an entry, and Run makes the due calls through Messages.InvokeByName. A called method may itself
 * schedule or cancel, so Run walks a copy of the list and the shared Cancelled flag tells it which
 * entries to skip.
 */
namespace TidyRooms.Engine;

/// <summary>Scheduled calls by name: once after a delay, or repeating.</summary>
internal sealed class InvokeScheduler(World world)
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = new();
    private readonly List<Entry> pass = new();
    private static readonly Predicate<Entry> IsCancelled = e => e.Cancelled;

    public void Schedule(Behaviour owner, string method, float delay, float rate) =>
        entries.Add(new Entry { Owner = owner, Method = method, Due = world.Clock.TimeExact + Math.Max(0, delay), Rate = rate });

    public void Cancel(Behaviour owner, string? method)
    {
        // Removal alone would not stop an entry that a running pass has already copied; the flag
        // does. A null method matches all of the owner's entries.
        foreach (var e in entries)
            if (ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) e.Cancelled = true;
        entries.RemoveAll(IsCancelled);
    }

    public bool IsScheduled(Behaviour owner, string method) =>
        entries.Any(e => !e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Method == method);

    /// <summary>Calls every entry that is due, each at most once this frame.</summary>
    public void Run()
    {
        if (entries.Count == 0) return;
        var now = world.Clock.TimeExact;
        pass.Clear();
        pass.AddRange(entries);
        foreach (var e in pass)
        {
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due) continue;
            // Moved on before the call and from the old due time, so lateness does not accumulate:
            // due 1.0, rate 0.5, run at 1.2 gives 1.5. A one-off is already unscheduled when its
            // method runs, so that method can schedule itself again.
            if (e.Rate > 0) e.Due += e.Rate;
            else e.Cancelled = true;
            try
            {
                if (!Messages.InvokeByName(e.Owner, e.Method))
                    world.Log.Warning($"Trying to Invoke method: {e.Owner.GetType().Name}.{e.Method} couldn't be called.");
            }
            catch (Exception ex) when (world.Swallow(ex, e.Owner))
            {
            }
        }
        pass.Clear();
        entries.RemoveAll(IsCancelled);
    }
}
