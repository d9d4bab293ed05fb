using System.Collections;

namespace TidyRooms.Engine;

/// <summary>Runs timed routines: at once up to the first wait, then between frames as their waits end.</summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Coroutine> running = new();
    // Kept between frames: a routine's step may start or stop others while the pass runs.
    private readonly List<Coroutine> pass = new();

    public int Count => running.Count;

    // A wait that would end a hair after a frame ends on that frame: 0.05f is a little over 0.05 and
    // three 1/60 s steps add up to a little under it, and neither may cost a whole extra frame.
    private const double WaitSlack = 1e-4;

    public Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var c = new Coroutine(owner, routine, name);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            var why = owner.IsDestroyed ? $"its {owner.GetType().Name} was destroyed" : $"the game object '{owner.name}' is inactive";
            world.Log.Warning($"Coroutine '{name ?? "routine"}' couldn't be started because {why}!");
            c.IsDone = true;
            return c;
        }
        running.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c is null) return;
        c.IsDone = true;
        running.Remove(c);
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var c in running.Where(c => ReferenceEquals(c.Owner, owner) && c.Name == name).ToArray()) Stop(c);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in running.Where(c => ReferenceEquals(c.Owner, owner)).ToArray()) Stop(c);
    }

    /// <summary>Resumes routines waiting for a frame, for seconds or for a condition.</summary>
    public void RunFrameWaits() => Resume(endOfFrame: false);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        pass.Clear();
        pass.AddRange(running);
        foreach (var c in pass)
        {
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed) { Stop(c); continue; }
            if (IsReady(c, endOfFrame)) Advance(c);
        }
        pass.Clear();
    }

    private bool IsReady(Coroutine c, bool endOfFrame)
    {
        var clock = world.Clock;
        bool isEnd = c.Waiting is WaitForEndOfFrame;
        if (isEnd != endOfFrame) return false;
        if (isEnd) return true;
        if (clock.FrameCount <= c.YieldFrame) return false;
        return c.Waiting switch
        {
            null => true,
            WaitForSeconds => clock.TimeExact + WaitSlack >= c.ResumeAt,
            WaitForSecondsRealtime => clock.UnscaledTimeExact + WaitSlack >= c.ResumeAt,
            WaitUntil u => u.Condition(),
            WaitWhile w => !w.Condition(),
            Coroutine other => other.IsDone,
            _ => true,
        };
    }

    private void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (world.Swallow(e, c.Owner))
            {
                Stop(c);
                return;
            }
            catch
            {
                Stop(c);
                throw;
            }
            if (c.IsDone) return;
            if (!more)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0) { Stop(c); return; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { c.Stack.Push(nested); continue; }
            c.Waiting = yielded;
            c.YieldFrame = world.Clock.FrameCount;
            c.ResumeAt = yielded switch
            {
                WaitForSeconds s => world.Clock.TimeExact + s.Seconds,
                WaitForSecondsRealtime r => world.Clock.UnscaledTimeExact + r.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
