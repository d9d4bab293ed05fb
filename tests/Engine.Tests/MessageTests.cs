/*
 * Checks how SendMessage finds methods by name and calls them on the behaviours of one object.
 * Small receiver classes write to the Journal when called, so its lines show who was reached, in
 * what order and with which argument. The tests cover who receives, how the argument is matched to
 * the parameter, and what happens when there is no receiver, an argument of the wrong type, a
 * destroyed object or a receiver that throws.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class MessageTests
{
    /// <summary>
    /// Logs GetType().Name, the runtime type, so a call that arrives through a derived class is
    /// told apart from one on Room itself.
    /// </summary>
    private class Room : Behaviour
    {
        public void TaskCompleted(Vector3 itemPos) => Journal.Add($"{GetType().Name} task at {itemPos.X}");
        /// <summary>
        /// Private on purpose for these tests: messages must reach non-public methods. For
        /// DerivedRoom the lookup must also include private methods declared on the base class,
        /// which C# itself would not let the derived class call.
        /// </summary>
        private void StopTimer() => Journal.Add($"{GetType().Name} stop");
        public void FinishWatchingVideo() => Journal.Add($"{GetType().Name} video");
        public void ClosePopUpMenuEsc(string popUp) => Journal.Add($"{GetType().Name} close {popUp ?? "null"}");
    }

    private sealed class DerivedRoom : Room;

    private sealed class GameTimer : Behaviour
    {
        public void StopTimer() => Journal.Add("GameTimer stop");
    }

    private sealed class Quiet : Behaviour;

    [Fact]
    public void A_message_reaches_every_behaviour_on_the_object_at_once_and_nothing_else()
    {
        using var w = new TestWorld();
        // Types are added in this order and receive in this order, so Room logs before GameTimer.
        // Quiet has no such method and is passed over.
        var camera = new GameObject("Main Camera", typeof(Room), typeof(Quiet), typeof(GameTimer));
        var child = new GameObject("Child", typeof(GameTimer));
        child.transform.SetParent(camera.transform);
        var parent = new GameObject("Parent", typeof(GameTimer));
        camera.transform.SetParent(parent.transform);
        // Child, parent and unrelated object all carry a GameTimer; if the message spread up, down
        // or across, more "GameTimer stop" lines would appear.
        new GameObject("Elsewhere", typeof(GameTimer));

        camera.SendMessage("StopTimer");

        Assert.Equal(new[] { "Room stop", "GameTimer stop" }, Journal.Lines);
    }

    [Fact]
    public void A_disabled_behaviour_still_receives_messages()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(GameTimer));
        go.GetComponent<GameTimer>()!.enabled = false;
        go.SendMessage("StopTimer");
        Assert.Equal(new[] { "GameTimer stop" }, Journal.Lines);
    }

    [Fact]
    public void The_argument_is_handed_over()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(Room));
        go.SendMessage("TaskCompleted", new Vector3(2.5f, 1, 0));
        go.SendMessage("ClosePopUpMenuEsc", "PopUpPause");
        Assert.Equal(new[] { "Room task at 2.5", "Room close PopUpPause" }, Journal.Lines);
    }

    [Fact]
    public void An_operation_without_a_parameter_takes_a_message_with_an_argument()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(Room));
        // The method takes no parameter, so the argument is dropped and the call still goes
        // through.
        go.SendMessage("FinishWatchingVideo", true);
        Assert.Equal(new[] { "Room video" }, Journal.Lines);
    }

    [Fact]
    public void A_message_without_argument_gives_a_parameter_its_default()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(Room));
        go.SendMessage("ClosePopUpMenuEsc");
        // Leaving out the argument and passing null give the same result: the string parameter
        // receives null, which the receiver logs as "null".
        go.SendMessage("ClosePopUpMenuEsc", null);
        Assert.Equal(new[] { "Room close null", "Room close null" }, Journal.Lines);
    }

    [Fact]
    public void Operations_inherited_from_a_base_class_receive_messages()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(DerivedRoom));
        go.SendMessage("StopTimer");
        Assert.Equal(new[] { "DerivedRoom stop" }, Journal.Lines);
    }

    [Fact]
    public void A_message_with_no_receiver_has_no_effect()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(Quiet));
        // Counting log lines before and after shows that a message nobody handles is dropped
        // silently, without a warning.
        var before = w.Log.Count;
        go.SendMessage("btnPauseClick");
        go.SendMessage("btnPauseClick", "anything");
        Assert.Empty(Journal.Lines);
        Assert.Equal(before, w.Log.Count);
        Assert.False(Messages.HasReceiver(go, "btnPauseClick"));
    }

    [Fact]
    public void An_argument_the_receiver_cannot_take_is_not_forced_on_it_and_is_logged()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(Room));
        // The method wants a Vector3. A Vector2 is not converted; the call is skipped, and the log
        // names both the message and the type that was passed.
        go.SendMessage("TaskCompleted", new Vector2(1, 1));
        Assert.Empty(Journal.Lines);
        Assert.Contains(w.Log, l => l.Contains("TaskCompleted") && l.Contains("Vector2"));
    }

    [Fact]
    public void A_destroyed_object_receives_nothing()
    {
        using var w = new TestWorld();
        var go = new GameObject("x", typeof(GameTimer));
        EngineObject.Destroy(go);
        // Destroy only takes effect at the end of a frame, so the step is needed before the
        // message is sent.
        w.Step();
        go.SendMessage("StopTimer");
        Assert.Empty(Journal.Lines);
    }

    private sealed class Throws : Behaviour
    {
        public void StopTimer() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_others_still_receive()
    {
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = false });
        // The throwing receiver comes first, so the GameTimer line proves that delivery continued
        // after the failure. Rethrowing is turned off above, so that the exception is logged
        // instead of reaching the test.
        var go = new GameObject("x", typeof(Throws), typeof(GameTimer));
        go.SendMessage("StopTimer");
        Assert.Equal(new[] { "GameTimer stop" }, Journal.Lines);
        Assert.Contains(w.Log, l => l.Contains("boom"));
    }
}
