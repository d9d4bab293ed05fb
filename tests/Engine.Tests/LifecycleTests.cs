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
        go.SetActive(false);
        var m = go.AddComponent<Moments>();
        m.enabled = false;
        go.SetActive(true);
        w.RunFrames(2);
        Assert.Equal(new[] { "A.Awake" }, Journal.Lines);

        m.enabled = true;
        w.Step();
        m.enabled = false;
        w.Step();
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
        Journal.Clear();
        w.Step();
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, Journal.Lines);
    }

    private sealed class Spawner : Behaviour
    {
        protected override void Update()
        {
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
    public void Pause_resume_and_quit_reach_every_behaviour()
    {
        using var w = new TestWorld();
        new GameObject("A", typeof(Moments));
        var b = new GameObject("B", typeof(Moments));
        b.GetComponent<Moments>()!.enabled = false;
        Journal.Clear();

        w.World.SetApplicationPaused(true);
        w.World.SetApplicationPaused(false);
        w.World.Quit();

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
        EngineObject.Destroy(go);
        w.Step();
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Journal.Lines);
    }
}
