/*
 * Runs one object through its whole life on a bare HeadlessHost, from Awake through Start, a
 * coroutine and a message sent by name to its destruction.
 */
using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public class SmokeTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Created with the instance, because Awake writes to it before AddComponent returns.
        /// </summary>
        public List<string> Log = new();
        protected override void Awake() => Log.Add("awake");
        /// <summary>
        /// The routine runs up to its first yield inside StartCoroutine, so routine-begin comes
        /// before the first update.
        /// </summary>
        protected override void Start() { Log.Add("start"); StartCoroutine(Run()); }
        protected override void Update() => Log.Add("update");
        private IEnumerator Run()
        {
            Log.Add("routine-begin");
            yield return new WaitForSeconds(0.05f);
            Log.Add("routine-end");
        }
        private void Ping(int n) => Log.Add($"ping{n}");
    }

    [Fact]
    public void Object_lives_through_frames()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("thing");
        var r = go.AddComponent<Recorder>();
        host.RunFrames(5);
        go.SendMessage("Ping", 3);
        Assert.Equal(new[] { "awake", "start", "routine-begin", "update" }, r.Log.Take(4));
        Assert.Contains("routine-end", r.Log);
        Assert.Contains("ping3", r.Log);
        EngineObject.Destroy(go);
        // Destroy takes effect during the next step, so the object still counts as true here.
        Assert.True(go);
        host.Step();
        Assert.False(go);
    }
}
