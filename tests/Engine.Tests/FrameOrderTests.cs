/*
 * Writes down what happens during frame 2 of a world and compares it with the expected order.
 * Probes for input, systems, behaviours, preferences and scenes all report through Note, which
 * adds to the shared Journal only while the frame count is 2. Frame 1 is used for preparation: it
 * starts the waits and creates the late object whose effects fall into frame 2. The Update of
 * frame 2 then asks for a destruction, a scene load and a preference change, which are carried out
 * later in that same frame.
 */
using System.Collections;

namespace TidyRooms.Engine.Tests;

/// <summary>The one frame order the game relies on, as written on <see cref="World.Frame"/>.</summary>
public class FrameOrderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-frame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// One probe is registered for each of the phases Events, Animate and Draw, and its journal
    /// line is the name of the phase.
    /// </summary>
    private sealed class PhaseProbe(FramePhase phase) : IFrameSystem
    {
        public FramePhase Phase => phase;
        public void Run(World world) => Note(phase.ToString());
    }

    private sealed class InputProbe : IInputSource
    {
        public InputSample Poll()
        {
            // Polled after the clock moved on: the frame number is already this frame's.
            Note($"input (frame {Time.frameCount})");
            return new InputSample();
        }
    }

    private static void Note(string what)
    {
        if (Time.frameCount == 2) Journal.Add(what);
    }

    private sealed class Probe : Behaviour
    {
        public GameObject? victim;

        protected override void Update()
        {
            Note("Update");
            if (Time.frameCount == 1)
            {
                // Both routines run up to their first yield right here, so what they note comes
                // from being resumed. The waits of 0.3 s must stay shorter than a frame, or they
                // would end after frame 2 and be missing from the journal.
                StartCoroutine(OneFrame());
                StartCoroutine(Seconds());
                Invoke(nameof(Scheduled), 0.3f);
            }
            if (Time.frameCount == 2)
            {
                // Started in Update, this routine still has to wait until the frame has been
                // drawn.
                StartCoroutine(EndOfFrame());
                EngineObject.Destroy(victim);
                // Only asks for the switch. The new scene's object wakes at the end of the frame,
                // after the victim is gone.
                SceneManager.LoadScene("Next");
                PlayerPrefs.SetInt("k", 1);
            }
        }

        protected override void LateUpdate()
        {
            Note("LateUpdate");
            // By LateUpdate the starts of frame 1 are over, so the new object's Start falls into
            // frame 2, before Update.
            if (Time.frameCount == 1) new GameObject("Late", typeof(Latecomer));
        }

        private IEnumerator OneFrame() { yield return null; Note("routine after a frame"); }
        private IEnumerator Seconds() { yield return new WaitForSeconds(0.3f); Note("routine after seconds"); }
        private IEnumerator EndOfFrame() { yield return new WaitForEndOfFrame(); Note("routine at end of frame"); }
        private void Scheduled() => Note("scheduled call");
    }

    private sealed class Latecomer : Behaviour
    {
        protected override void Start() => Note("Start");
    }

    private sealed class Victim : Behaviour
    {
        protected override void OnDestroy() => Note("destruction");
    }

    private sealed class NewSceneObject : Behaviour
    {
        /// <summary>
        /// Awake runs as soon as the registered scene function creates the object, so it marks the
        /// moment of the switch.
        /// </summary>
        protected override void Awake() => Note("scene switch");
    }

    [Fact]
    public void One_frame_runs_its_parts_in_the_documented_order()
    {
        // Half-second frames: waits from frame 1 end in frame 2, and a change in frame 2 is due for writing at its end.
        using var w = new TestWorld(new WorldOptions
        {
            RethrowBehaviourExceptions = true,
            TimeSource = new FixedStepTimeSource(PreferenceStore.FlushDelaySeconds),
            PreferencesPath = Path.Combine(folder, "prefs.json"),
        });
        var world = w.World;
        world.InputSource = new InputProbe();
        world.AddSystem(new PhaseProbe(FramePhase.Events));
        world.AddSystem(new PhaseProbe(FramePhase.Animate));
        world.AddSystem(new PhaseProbe(FramePhase.Draw));
        // This hook reports the write of the preferences; the file goes to the temporary folder
        // that Dispose removes.
        world.Prefs.BeforeReplace = () => Note("preference flush");
        world.Scenes.Register("Next", () => new GameObject("New", typeof(NewSceneObject)));
        var victim = new GameObject("Victim", typeof(Victim));
        // The victim has to be set before the first step, as the probe destroys it in frame 2.
        new GameObject("Probe", typeof(Probe)).GetComponent<Probe>()!.victim = victim;

        w.RunFrames(2);

        // The comparison is exact: a part that runs twice, not at all or in another place fails
        // the test.
        Assert.Equal(new[]
        {
            "input (frame 2)",
            "Events",
            "Start",
            "Update",
            "routine after a frame",
            "routine after seconds",
            "scheduled call",
            "LateUpdate",
            "Animate",
            "Draw",
            "routine at end of frame",
            "destruction",
            "scene switch",
            "preference flush",
        }, Journal.Lines);
    }
}
