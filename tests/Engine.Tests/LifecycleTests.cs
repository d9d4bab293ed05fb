/*
 * Pins down the order in which a behaviour's lifecycle methods run: creation, enabling, first
 * frame, updates, pausing, quitting and destruction. Tests build objects in a TestWorld, step it,
 * and compare the static Journal, where Moments writes lines such as "A.Awake", with the full
 * expected sequence. Because whole sequences are compared, an extra or repeated call fails as
 * surely as a missing one. Where only later events matter, the journal is cleared after the setup.
 * The last tests cover deferred building and an overlay that takes over the frames.
 */
namespace TidyRooms.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Creation_enable_then_first_frame_once_before_every_frame()
    {
        using var w = new TestWorld();
        new GameObject("A", typeof(Moments));
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Journal.Lines);

        w.RunFrames(2);

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, Journal.Lines);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_starts_and_updates_only_once_enabled()
    {
        using var w = new TestWorld();
        var go = new GameObject("A");
        // Hiding the object first delays Awake, so the behaviour can be disabled before anything
        // has run. Added to a shown object, it would have logged OnEnable at once.
        go.SetActive(false);
        var m = go.AddComponent<Moments>();
        m.enabled = false;
        go.SetActive(true);
        w.RunFrames(2);
        // Showing the object runs Awake even though the behaviour is disabled; OnEnable, Start and
        // the updates wait for the enabled flag.
        Assert.Equal(new[] { "A.Awake" }, Journal.Lines);

        m.enabled = true;
        w.Step();
        m.enabled = false;
        w.Step();
        // Enabling again repeats OnEnable but not Start, which runs once in a behaviour's life.
        m.enabled = true;
        w.Step();

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate" }, Journal.Lines);
    }

    [Fact]
    public void A_hidden_object_wakes_when_first_shown_and_only_once()
    {
        using var w = new TestWorld();
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Moments>();
        w.Step();
        Assert.Empty(Journal.Lines);

        go.SetActive(true);
        w.Step();
        go.SetActive(false);
        w.Step();
        go.SetActive(true);
        w.Step();

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate" }, Journal.Lines);
    }

    [Fact]
    public void Every_update_of_the_frame_comes_before_any_late_update()
    {
        using var w = new TestWorld();
        new GameObject("A", typeof(Moments));
        new GameObject("B", typeof(Moments));
        // Drops the Awake and OnEnable lines logged at creation, leaving only what the single
        // frame does.
        Journal.Clear();
        w.Step();
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, Journal.Lines);
    }

    private sealed class Spawner : Behaviour
    {
        protected override void Update()
        {
            // Runs inside the first frame's update phase. The new object wakes at once, but its
            // Start, Update and LateUpdate wait for the second frame.
            if (Time.frameCount == 1) new GameObject("Spawned", typeof(Moments));
        }
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_on_the_next_frame_before_its_first_update()
    {
        using var w = new TestWorld();
        new GameObject("S", typeof(Spawner));
        w.Step();
        Assert.Equal(new[] { "Spawned.Awake", "Spawned.OnEnable" }, Journal.Lines);
        w.Step();
        Assert.Equal(new[] { "Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.Update", "Spawned.LateUpdate" }, Journal.Lines);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_behaviour_and_quit_comes_once()
    {
        using var w = new TestWorld();
        new GameObject("A", typeof(Moments));
        var b = new GameObject("B", typeof(Moments));
        // B is disabled to show that pause and quit messages, unlike updates, ignore the enabled
        // flag. The journal is cleared next because disabling logs OnDisable.
        b.GetComponent<Moments>()!.enabled = false;
        Journal.Clear();

        w.World.SetApplicationPaused(true);
        w.World.SetApplicationPaused(false);
        w.World.Quit();
        // A second request, through the static entry point this time, must not send the quit
        // message again.
        Application.Quit();

        Assert.Equal(new[] { "A.OnApplicationPause(True)", "B.OnApplicationPause(True)", "A.OnApplicationPause(False)", "B.OnApplicationPause(False)", "A.OnApplicationQuit", "B.OnApplicationQuit" }, Journal.Lines);
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void Destroying_ends_with_disable_then_destroy()
    {
        using var w = new TestWorld();
        var go = new GameObject("A", typeof(Moments));
        w.Step();
        Journal.Clear();
        // Destruction waits for the end of the frame, so the object still gets its Update and
        // LateUpdate before OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        w.Step();
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Journal.Lines);
    }

    [Fact]
    public void Showing_a_hidden_tree_while_content_is_built_wakes_all_of_it_once_the_build_ends()
    {
        using var w = new TestWorld();
        var popUp = new GameObject("PopUp");
        popUp.SetActive(false);
        var body = new GameObject("Body");
        body.transform.SetParent(popUp.transform);
        body.AddComponent<Moments>();

        w.World.BuildDeferred(() =>
        {
            popUp.SetActive(true);
            // Checked inside the build: SetActive has returned, yet nothing has woken. Waking is
            // held back until the callback ends, when the whole tree is ready.
            Assert.Empty(Journal.Lines);
        });

        Assert.Equal(new[] { "Body.Awake", "Body.OnEnable" }, Journal.Lines);
    }

    [Fact]
    public void Hiding_or_disabling_a_live_behaviour_while_content_is_built_takes_effect_at_once()
    {
        using var w = new TestWorld();
        var hidden = new GameObject("Hidden", typeof(Moments));
        var disabled = new GameObject("Disabled", typeof(Moments));
        Journal.Clear();

        w.World.BuildDeferred(() =>
        {
            // Only waking is deferred. Behaviours that are already awake get OnDisable straight
            // away, in the order of these two calls, and are not woken a second time when the
            // build ends.
            hidden.SetActive(false);
            disabled.GetComponent<Moments>()!.enabled = false;
        });
        Assert.Equal(new[] { "Hidden.OnDisable", "Disabled.OnDisable" }, Journal.Lines);

        hidden.SetActive(true);
        disabled.GetComponent<Moments>()!.enabled = true;
        Assert.Equal(new[] { "Hidden.OnDisable", "Disabled.OnDisable", "Hidden.OnEnable", "Disabled.OnEnable" }, Journal.Lines);
    }

    /// <summary>
    /// Counts the frames handed to it, which proves that frames keep running while the game itself
    /// is held.
    /// </summary>
    private sealed class AdvertOverlay : IFrameOverlay
    {
        public int frames;
        public void RunFrame(World world) => frames++;
    }

    /// <summary>
    /// Uses three kinds of per-frame work, namely Update, a coroutine and a repeating invoke, so
    /// the overlay test can show that each one stops.
    /// </summary>
    private sealed class Busy : Behaviour
    {
        protected override void Start()
        {
            StartCoroutine(Tick());
            InvokeRepeating(nameof(Count), 1f, 1f);
        }
        protected override void Update() => Journal.Add("update");
        private void Count() => Journal.Add("count");
        private System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.5f);
                Journal.Add("tick");
            }
        }
    }

    [Fact]
    public void While_an_overlay_holds_the_game_its_time_stands_still_and_nothing_of_it_runs()
    {
        using var w = new TestWorld();
        new GameObject("Room", typeof(Busy));
        // The first frame runs Start, which sets the coroutine and the repeating call going before
        // the overlay takes over.
        w.Step();
        var overlay = new AdvertOverlay();
        w.World.Overlay = overlay;
        Journal.Clear();
        var gameTime = Time.time;

        w.RunFrames(180);

        Assert.Equal(180, overlay.frames);
        Assert.Empty(Journal.Lines);
        Assert.Equal(gameTime, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        // Unscaled time keeps counting under the overlay. With the first step that makes 181
        // frames of 1/60 s, about 3.02 s, just past the limit.
        Assert.True(Time.unscaledTime > 3f);

        w.World.Overlay = null;
        // The waits resume where they stood: in 1.25 s the coroutine ticks at about 0.5 s and 1.0
        // s, and the repeating call fires once at about 1 s. Had the 3 s under the overlay
        // counted, both numbers would be higher. The spare quarter second keeps frame rounding
        // from changing them.
        w.RunSeconds(1.25f);
        Assert.Equal(2, Journal.Lines.Count(l => l == "tick"));
        Assert.Single(Journal.Lines, l => l == "count");
    }
}
