/*
 * Feeds clicks to the host's pointer source and checks what the event system and the input state
 * make of them in the frames that follow. A click queues its press and release together, and the
 * frames run afterwards deliver them. A PointerLog component on a button-sized image records the
 * events that reach it, while World.Input gives the state of the current frame.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

/// <summary>Presses and releases that arrive together between two frames are each seen once, in order.</summary>
public class QuickClickTests
{
    [Fact]
    public void Press_and_release_in_one_poll_still_click()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        s.Host.Pointer.Click(s.ScreenOf(log.transform));
        s.Host.RunFrames(3);
        // Comparing the full list pins the order and also rules out a repeated or extra event
        // within the three frames.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, log.Log);
    }

    [Fact]
    public void Two_clicks_in_one_poll_are_two_clicks()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        s.Host.Pointer.Click(s.ScreenOf(log.transform));
        s.Host.Pointer.Click(s.ScreenOf(log.transform));
        // Two clicks hold four edges, so this runs twice as many frames as the single click gets
        // above.
        s.Host.RunFrames(6);
        Assert.Equal(2, log.Log.Count(e => e == "click"));
    }

    [Fact]
    public void Edges_are_seen_once_when_several_frames_follow_one_poll()
    {
        // Catch-up frames poll a source that has nothing new: the click is not repeated.
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        var presses = 0;
        var input = s.World.Input;
        s.Host.Pointer.Click(s.ScreenOf(log.transform));
        for (int i = 0; i < 5; i++)
        {
            s.Host.Step();
            // The flag describes just the latest frame, so it has to be read after each step and
            // added up; reading it once after the loop would miss the press.
            if (input.PointerPressedThisFrame) presses++;
        }
        Assert.Equal(1, presses);
        Assert.Single(log.Log, e => e == "click");
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void A_right_click_reads_as_a_secondary_press_only()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        s.Host.Pointer.SecondaryClick(s.ScreenOf(log.transform));
        s.Host.Step();
        Assert.True(s.World.Input.SecondaryPressedThisFrame);
        s.Host.Step();
        Assert.False(s.World.Input.SecondaryPressedThisFrame);
        // The log lacks even "enter", so the right click sends no pointer event to the image
        // beneath it.
        Assert.Empty(log.Log);
    }
}
