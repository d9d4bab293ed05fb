using TidyRooms.Engine;

namespace TidyRooms.Ads;

/// <summary>
/// Runs the in-process ad networks' pending work on the main thread: loads that finish after
/// their delay raise their events from here, never from another thread.
/// </summary>
public sealed class AdClock
{
    private readonly List<(double At, Action Fire)> pending = new();

    /// <summary>Schedules an event of a network after a delay of unscaled time.</summary>
    public void After(float seconds, Action fire)
    {
        var now = World.HasCurrent ? World.Current.Clock.UnscaledTimeExact : 0;
        pending.Add((now + seconds, fire));
    }

    /// <summary>Fires every event whose time has come, in the order they were scheduled.</summary>
    public void RunDue()
    {
        var now = World.Current.Clock.UnscaledTimeExact;
        var due = pending.Where(p => p.At <= now).ToList();
        foreach (var p in due) pending.Remove(p);
        foreach (var p in due) p.Fire();
    }

    /// <summary>Puts the clock on a long-lived object of the running world.</summary>
    public void Attach() => new GameObject("AdClock").AddComponent<Ticker>().Clock = this;

    /// <summary>The clock's hold on the frame loop.</summary>
    private sealed class Ticker : Behaviour
    {
        public AdClock? Clock;

        protected override void Awake() => DontDestroyOnLoad(gameObject);

        protected override void Update() => Clock?.RunDue();
    }
}
