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
    // Kept between frames so that a steady frame allocates nothing; a frame never runs inside another.
    private readonly List<IFrameSystem> systemPass = new();
    private readonly List<Behaviour> behaviourPass = new();
    private bool holdDraw;

    public IReadOnlyList<IFrameSystem> Systems => systems;

    /// <summary>
    /// A full-screen overlay (an advert) that holds the game: while set, game time stands still,
    /// behaviours and routines wait, and only the overlay sees input. Drawing goes on.
    /// </summary>
    public IFrameOverlay? Overlay { get; set; }

    /// <summary>Whether the last frame drew a picture; a window host shows it only then and otherwise keeps the one before.</summary>
    public bool LastFrameDrawn { get; private set; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// One frame, always in this order: clock → input → pointer events → Start → Update →
    /// routines waiting for a frame or seconds → scheduled calls → LateUpdate → animators,
    /// particles, layout → draw → routines waiting for the end of the frame → destruction →
    /// a requested scene switch → preference flush when due.
    /// </summary>
    public void Frame() => RunFrame(pollInput: true, draw: true);

    /// <summary>
    /// A frame that lets a slow machine catch up with the wall clock: the same step of game time
    /// as <see cref="Frame"/>, but nothing is drawn and input is not polled. Input edges (presses,
    /// releases, key taps) are taken only by the poll of a full frame, once per displayed frame,
    /// so a catch-up frame sees the held state of the last poll and never delivers an edge again.
    /// </summary>
    public void CatchUpFrame() => RunFrame(pollInput: false, draw: false);

    private void RunFrame(bool pollInput, bool draw)
    {
        current = this;
        var overlay = Overlay;
        Clock.GameTimeFrozen = overlay is not null;
        Clock.Advance();
        // The one place input is read; null means "no new input": held state stays, edges are cleared.
        Input.BeginFrame(pollInput ? InputSource?.Poll() : null, Screen);
        if (overlay is null) RunGameFrame();
        else
        {
            try { overlay.RunFrame(this); }
            catch (Exception e) when (Swallow(e, null)) { }
        }
        // The first frame of a new scene runs its set-up only; its first picture is the next frame's,
        // so no frame ever shows a scene whose Start has not run.
        bool settingUp = holdDraw;
        bool drawNow = draw && !holdDraw;
        holdDraw = false;
        if (drawNow) RunSystems(FramePhase.Draw);
        LastFrameDrawn = drawNow && Graphics is not null;
        if (LastFrameDrawn && firstPictureDue) ReportFirstPicture();
        if (overlay is null) Routines.RunEndOfFrame();
        ProcessDestroyQueue();
        if (settingUp) PrepareSceneTextures();
        Scenes.ProcessRequests();
        Prefs.FlushIfDue(Clock.UnscaledTimeExact);
    }

    /// <summary>
    /// After a new scene's set-up: its pictures are made ready so its first drawn frame waits on no
    /// file, and pictures it does not use go.
    /// </summary>
    private void PrepareSceneTextures()
    {
        if (Graphics is not ITextureStore store) return;
        try { store.PrepareScene(SceneTextures.Collect(this)); }
        catch (Exception e) when (Swallow(e, null)) { }
    }

    /// <summary>
    /// Starts decoding the pictures of these resources (templates, sprites) in the background when
    /// the drawing device keeps textures, so a screen that is likely to come next opens without
    /// waiting on files. Without such a device (headless) it does nothing.
    /// </summary>
    public void ReadAhead(IEnumerable<EngineObject> resources)
    {
        if (Graphics is not ITextureStore store) return;
        var found = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var r in resources) SceneTextures.Add(r, found);
        store.ReadAhead(found);
    }

    /// <summary>Whether <see cref="ReadAhead"/> has a device to read for.</summary>
    public bool CanReadAhead => Graphics is ITextureStore;

    /// <summary>Called when a scene has been switched in: the next frame sets it up without drawing it.</summary>
    internal void HoldDrawForSetUp()
    {
        holdDraw = true;
        firstPictureDue = true;
    }

    private bool firstPictureDue;

    // How long a screen takes to open, as a player sees it: from the ask (a press, a launch) to its first picture.
    private void ReportFirstPicture()
    {
        firstPictureDue = false;
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(Scenes.LastAskedAt).TotalMilliseconds;
        var sinceStart = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Write($"Scene \"{ActiveScene.name}\" shown {ms:0} ms after it was asked for ({sinceStart:0} ms after the process started, RSS {Environment.WorkingSet / (1024 * 1024)} MB)");
    }

    private void RunGameFrame()
    {
        RunSystems(FramePhase.Events);
        RunStarts();
        behaviourPass.Clear();
        behaviourPass.AddRange(behaviours);
        foreach (var b in behaviourPass)
            if (b.Started && b.isActiveAndEnabled) b.CallUpdate();
        Routines.RunFrameWaits();
        Invokes.Run();
        behaviourPass.Clear();
        behaviourPass.AddRange(behaviours);
        foreach (var b in behaviourPass)
            if (b.Started && b.isActiveAndEnabled) b.CallLateUpdate();
        behaviourPass.Clear();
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
        systemPass.Clear();
        systemPass.AddRange(systems);
        foreach (var s in systemPass)
        {
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) when (Swallow(e, null)) { }
        }
        systemPass.Clear();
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
