namespace TidyRooms.Engine;

/// <summary>Where an engine system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>After input is polled: pointer events to widgets and colliders.</summary>
    Events,
    /// <summary>After LateUpdate: animators, particles, audio, UI layout.</summary>
    Animate,
    /// <summary>Drawing of the frame.</summary>
    Draw,
}

/// <summary>A part of the engine that runs once a frame at a fixed phase (event system, animators, renderer...).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Run(World world);
}

public sealed partial class World
{
    private readonly List<IFrameSystem> systems = new();

    public IReadOnlyList<IFrameSystem> Systems => systems;

    /// <summary>
    /// A full-screen overlay (an advert) that holds the game: while set, game time stands still,
    /// behaviours and routines wait, and only the overlay sees input. Drawing goes on.
    /// </summary>
    public IFrameOverlay? Overlay { get; set; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>
    /// One frame, always in this order: clock → input → pointer events → Start → Update →
    /// routines waiting for a frame or seconds → scheduled calls → LateUpdate → animators,
    /// particles, layout → draw → routines waiting for the end of the frame → destruction →
    /// a requested scene switch → preference flush when due.
    /// </summary>
    public void Frame()
    {
        current = this;
        var overlay = Overlay;
        Clock.GameTimeFrozen = overlay is not null;
        Clock.Advance();
        Input.BeginFrame(InputSource?.Poll(), Screen);
        if (overlay is null) RunGameFrame();
        else Guard(() => overlay.RunFrame(this), null);
        RunSystems(FramePhase.Draw);
        if (overlay is null) Routines.RunEndOfFrame();
        ProcessDestroyQueue();
        Scenes.ProcessRequests();
        Prefs.FlushIfDue(Clock.UnscaledTimeExact);
    }

    private void RunGameFrame()
    {
        RunSystems(FramePhase.Events);
        RunStarts();
        foreach (var b in BehaviourSnapshot())
            if (b.Started && b.isActiveAndEnabled) b.CallUpdate();
        Routines.RunFrameWaits();
        Invokes.Run();
        foreach (var b in BehaviourSnapshot())
            if (b.Started && b.isActiveAndEnabled) b.CallLateUpdate();
        RunSystems(FramePhase.Animate);
    }

    internal void RunStarts()
    {
        for (int guard = 0; guard < 16 && pendingStart.Count > 0; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.IsDestroyed || b.Started) continue;
                if (!b.isActiveAndEnabled) continue;
                b.Started = true;
                b.CallStart();
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var s in systems.ToArray())
            if (s.Phase == phase) Guard(() => s.Run(this), null);
    }

    /// <summary>The application lost or regained the foreground (window minimised or focus lost).</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var b in BehaviourSnapshot())
            if (b.Awoken && !b.IsDestroyed) b.CallApplicationPause(paused);
        if (paused) Prefs.Flush();
    }

    /// <summary>
    /// The player left the window (focus lost or minimised) or came back. Unlike the paused
    /// moment, which a full-screen advert also brings, this is only about the player being away.
    /// </summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        foreach (var b in BehaviourSnapshot())
            if (b.Awoken && !b.IsDestroyed) b.CallApplicationFocus(hasFocus);
    }

    /// <summary>The application is closing: the quit moment runs (once) and preferences are written.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var b in BehaviourSnapshot())
            if (b.Awoken && !b.IsDestroyed) b.CallApplicationQuit();
        Prefs.Flush();
    }

    /// <summary>Set when the game asked to close (or was closed); hosts end their loop.</summary>
    public bool QuitRequested { get; internal set; }

    public T Instantiate<T>(T original, Transform? parent) where T : EngineObject
    {
        switch (original)
        {
            case GameObject go:
                return (T)(EngineObject)Cloner.CloneTree(this, go, parent).Root;
            case Component c:
                var (_, map) = Cloner.CloneTree(this, c.gameObject, parent);
                return (T)map[c];
            case ICloneableResource r:
                return (T)r.CloneResource();
            default:
                throw new ArgumentException($"Cannot clone {original.GetType().Name}");
        }
    }
}

/// <summary>Runs in place of the game's frame while it is shown (see <see cref="World.Overlay"/>).</summary>
public interface IFrameOverlay
{
    void RunFrame(World world);
}

/// <summary>A resource (sprite, clip) whose clone is a shallow copy.</summary>
public interface ICloneableResource
{
    EngineObject CloneResource();
}
