/*
 * Checks how scenes are registered, built, switched and cleaned up, including loads that fail.
 * RegisterScenes gives a new world its builders, which run only when their scene is loaded.
 * LoadImmediately switches within the call, LoadScene switches at the end of the next stepped
 * frame, and LoadSceneAsync takes several frames and reports through its operation. The Moments
 * component writes its object's life-cycle calls to the shared Journal, which the tests read to
 * check their order.
 */
namespace TidyRooms.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Set by the "Broken" builder just before it throws, so that a test can still reach the object
    /// and see that it was destroyed.
    /// </summary>
    private static GameObject? halfBuilt;

    private static void RegisterScenes(World world)
    {
        world.Scenes.Register("Home", () => new GameObject("HomeCamera", typeof(Moments)));
        world.Scenes.Register("Map", () =>
        {
            var camera = new GameObject("MapCamera", typeof(Moments));
            // Pin is parented inside the builder, so the finished scene has one root, and
            // MapCamera's creation moments come before Pin's.
            new GameObject("Pin", typeof(Moments)).transform.SetParent(camera.transform);
        });
        world.Scenes.Register("Broken", () =>
        {
            halfBuilt = new GameObject("HalfBuilt", typeof(Moments));
            throw new InvalidDataException("the layout file is damaged");
        });
    }

    [Fact]
    public void A_scene_is_built_by_its_content_under_its_name()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Map");

        Assert.Equal("Map", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("MapCamera/Pin"));
        // Pin is missing from this list because only objects without a parent count as roots.
        Assert.Equal(new[] { "MapCamera" }, SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        Assert.True(w.World.Scenes.IsRegistered("Home"));
    }

    [Fact]
    public void Content_is_wired_before_any_creation_moment_runs()
    {
        using var w = new TestWorld();
        w.World.Scenes.Register("Room", () =>
        {
            // The component is attached before "built" is written, yet its Awake comes after.
            // Creation moments are held back until the builder returns, so builders can link
            // objects before any of their code runs.
            new GameObject("Camera", typeof(Moments));
            Journal.Add("built");
        });
        w.World.Scenes.LoadImmediately("Room");
        Assert.Equal(new[] { "built", "Camera.Awake", "Camera.OnEnable" }, Journal.Lines);
    }

    [Fact]
    public void Loading_switches_at_the_end_of_the_frame_and_the_new_scene_starts_on_the_next()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");
        // Gets HomeCamera's Start out of the way, so the frame under test begins with Update.
        w.Step();
        Journal.Clear();

        SceneManager.LoadScene("Map");
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        w.Step();

        Assert.Equal("Map", SceneManager.GetActiveScene().name);
        // The old scene finishes its frame and is taken down before the new objects wake. No Start
        // appears yet, as that belongs to the next frame.
        Assert.Equal(new[]
        {
            "HomeCamera.Update", "HomeCamera.LateUpdate", "HomeCamera.OnDisable", "HomeCamera.OnDestroy",
            "MapCamera.Awake", "MapCamera.OnEnable", "Pin.Awake", "Pin.OnEnable",
        }, Journal.Lines);
        w.Step();
        Assert.Equal(new[] { "MapCamera.Start", "Pin.Start" }, Journal.Lines.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Survivors_hear_of_the_load_before_the_new_scene_reaches_its_first_frame()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");
        var sound = new GameObject("Sound", typeof(Moments));
        // Without this call Sound would go down with Home and could not hear of the load.
        EngineObject.DontDestroyOnLoad(sound);
        w.Step();
        Journal.Clear();

        SceneManager.LoadScene("Map");
        w.RunFrames(2);

        var lines = Journal.Lines;
        int loaded = lines.IndexOf("Sound.OnSceneLoaded(Map)");
        // IndexOf gives -1 for a missing line, which would pass the "before Start" check below, so
        // presence is checked first.
        Assert.True(loaded >= 0);
        Assert.True(loaded > lines.IndexOf("MapCamera.Awake"));
        Assert.True(loaded < lines.IndexOf("MapCamera.Start"));
        // The notice goes to objects that lived through the load; the new scene's own camera does
        // not get it.
        Assert.DoesNotContain("MapCamera.OnSceneLoaded(Map)", lines);
        Assert.DoesNotContain("Sound.OnDestroy", lines);
    }

    [Fact]
    public void A_background_load_reports_rising_progress_and_is_done_once_switched()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");

        var op = SceneManager.LoadSceneAsync("Map");
        var seen = new List<float>();
        // The limit of 100 samples keeps a stuck load from looping forever; the isDone check below
        // then fails instead.
        while (!op.isDone && seen.Count < 100)
        {
            Assert.Equal("Home", SceneManager.GetActiveScene().name);
            w.Step();
            seen.Add(op.progress);
        }

        Assert.True(op.isDone);
        Assert.Null(op.error);
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count > 2);
        // Equal neighbours are allowed: progress may pause but must not fall.
        Assert.Equal(seen.OrderBy(p => p), seen);
        // The last value before the switch is 0.9, and the final tenth comes with the switch
        // itself.
        Assert.Equal(0.9f, seen[^2], 5);
    }

    [Fact]
    public void A_held_background_load_waits_at_nine_tenths_until_allowed()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");
        var op = SceneManager.LoadSceneAsync("Map");
        // Set before any frame is stepped, so the load can't switch before it is held.
        op.allowSceneActivation = false;
        AsyncOperation? completed = null;
        op.completed += o => completed = o;

        w.RunFrames(60);
        Assert.Equal(0.9f, op.progress, 5);
        Assert.False(op.isDone);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        // One frame is enough after permission is given, since only the switch was still to do.
        w.Step();
        Assert.True(op.isDone);
        Assert.Same(op, completed);
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void An_unknown_or_empty_name_fails_at_once_with_its_reason(string name)
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        var e = Assert.Throws<SceneLoadException>(() => SceneManager.LoadScene(name));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        // An empty name is contained in any text, so for that case only the non-blank message
        // above tells anything.
        if (name.Length > 0) Assert.Contains(name, e.Message);
        Assert.Throws<SceneLoadException>(() => SceneManager.LoadSceneAsync(name));
    }

    [Fact]
    public void A_scene_that_fails_to_build_keeps_the_old_one_and_surfaces_why()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");
        w.Step();
        Journal.Clear();

        // The name is registered, so the call itself succeeds. The builder fails during the step
        // and its reason goes to LastError and the log, not out of Step, even though this world
        // rethrows behaviour exceptions.
        SceneManager.LoadScene("Broken");
        w.Step();

        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("HomeCamera"));
        Assert.Null(GameObject.Find("HalfBuilt"));
        // The field still holds a reference, so this passes only because a destroyed object
        // compares equal to null.
        Assert.True(halfBuilt == null);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("HalfBuilt", StringComparison.Ordinal));
        Assert.DoesNotContain("HomeCamera.OnDestroy", Journal.Lines);
        Assert.Contains("the layout file is damaged", w.World.Scenes.LastError);
        Assert.Contains(w.Log, l => l.StartsWith("error: Can't load scene: ", StringComparison.Ordinal) && l.Contains("damaged"));
    }

    [Fact]
    public void A_background_load_that_fails_is_done_with_its_reason()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.LoadImmediately("Home");
        var op = SceneManager.LoadSceneAsync("Broken");
        // A failed load also counts as done, so callers have to look at error to tell it from a
        // success.
        Assert.True(w.Host.RunUntil(() => op.isDone, 100));
        Assert.Contains("damaged", op.error);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Creates an object in the middle of the old scene's teardown, when it could easily slip into
    /// the scene that follows.
    /// </summary>
    private sealed class LeavesLitter : Behaviour
    {
        public static GameObject? Litter;
        protected override void OnDestroy() => Litter = new GameObject("Litter", typeof(Moments));
    }

    [Fact]
    public void Objects_made_while_the_old_scene_goes_go_with_it()
    {
        using var w = new TestWorld();
        RegisterScenes(w.World);
        w.World.Scenes.Register("Messy", () => new GameObject("Messy", typeof(LeavesLitter)));
        w.World.Scenes.LoadImmediately("Messy");
        w.World.Scenes.LoadImmediately("Home");
        Journal.Clear();
        // Gives a surviving Litter the chance to write an Update line, which the check below would
        // catch.
        w.Step();

        Assert.True(LeavesLitter.Litter == null);
        Assert.DoesNotContain("Litter.Update", Journal.Lines);
        Assert.Equal(new[] { "HomeCamera" }, SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }
}
