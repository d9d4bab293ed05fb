/*
 * Destroying is split in two so that game code never loses an object in the middle of a frame:
 * Destroy only queues the target, and ProcessDestroyQueue, run by RunFrame after the end-of-frame
 * routines, does the work through DestroyNow. A scene switch calls DestroyNow directly for the old
 * scene's roots. Either way, Retire gives each behaviour its last callbacks and takes it out of
 * the world's lists.
 */
namespace TidyRooms.Engine;

public sealed partial class World
{
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly List<(EngineObject Target, double At)> delayedDestroy = new();

    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!EngineObject.IsAlive(target)) return;
        if (target is Transform)
            throw new InvalidOperationException("Destroy the scene object, not its transform");
        // A loaded template serves every later clone; losing it would break the rest of the run.
        if ((target as GameObject ?? (target as Component)?.gameObject) is { IsTemplate: true } template)
        {
            Log.Warning($"A template cannot be destroyed: \"{template.name}\"; destroy its clones instead");
            return;
        }
        // The delay becomes an absolute game time: 2 seconds asked at 10 is stored as 12 and falls
        // due at the first frame end where TimeExact is at least 12.
        if (delay > 0) delayedDestroy.Add((target!, Clock.TimeExact + delay));
        else if (!pendingDestroy.Contains(target!)) pendingDestroy.Add(target!);
    }

    /// <summary>End of frame: destruction takes effect, children included; routines end.</summary>
    internal void ProcessDestroyQueue()
    {
        // Backwards, so RemoveAt shifts only entries already checked.
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (delayedDestroy[i].At > Clock.TimeExact) continue;
            pendingDestroy.Add(delayedDestroy[i].Target);
            delayedDestroy.RemoveAt(i);
        }
        // An OnDestroy callback may call Destroy again; such targets land in the cleared list and
        // go in another round of the same frame.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    internal void DestroyNow(EngineObject target)
    {
        // A target can be queued twice, or go earlier with its parent; the repeat ends here.
        if (target.IsDestroyed) return;
        GameObject.HierarchyChanged();
        switch (target)
        {
            case GameObject go:
                var all = Walk(go).ToArray();
                // The whole tree retires before any component is destroyed, so callbacks still
                // find their neighbours alive.
                foreach (var o in all)
                    foreach (var b in o.Components.OfType<Behaviour>().ToArray())
                        Retire(b, o.activeInHierarchy);
                foreach (var o in all)
                {
                    foreach (var c in o.Components) c.DestroyNow();
                    o.IsDestroyed = true;
                }
                if (go.transform.parent is not null) go.transform.DetachFromParentDirect();
                else RemoveRoot(go);
                break;
            case Behaviour b:
                Retire(b, b.gameObject.activeInHierarchy);
                b.DestroyNow();
                b.gameObject.RemoveComponent(b);
                break;
            case Component c:
                c.DestroyNow();
                c.gameObject.RemoveComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private void Retire(Behaviour b, bool wasActive)
    {
        if (b.IsDestroyed) return;
        if (wasActive) Deactivate(b);
        if (b.Awoken) b.CallOnDestroy();
        // After OnDestroy, so routines started there end too.
        Routines.StopAll(b);
        Invokes.Cancel(b, null);
        behaviours.Remove(b);
        pendingStart.Remove(b);
        if (b is Camera camera) RemoveCamera(camera);
    }
}
