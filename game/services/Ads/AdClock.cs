using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Runs the in-process ad networks' pending work on the main thread: loads that finish after
/// their delay raise their events from here, never from another thread.
/// </summary>
public sealed class AdClock : Behaviour
{
    private static readonly List<(double At, Action Fire)> pending = new();

    /// <summary>Schedules an event of a network after a delay of unscaled time.</summary>
    public static void After(float seconds, Action fire)
    {
        var now = World.HasCurrent ? World.Current.Clock.UnscaledTimeExact : 0;
        pending.Add((now + seconds, fire));
    }

    internal static void Clear() => pending.Clear();

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update() => RunDue();

    /// <summary>Fires every event whose time has come, in the order they were scheduled.</summary>
    internal static void RunDue()
    {
        var now = World.Current.Clock.UnscaledTimeExact;
        var due = pending.Where(p => p.At <= now).ToList();
        foreach (var p in due) pending.Remove(p);
        foreach (var p in due) p.Fire();
    }
}
