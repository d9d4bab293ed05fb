/*
 * Plays the keyboard controls through simulated key taps, first on the home screen and its
 * settings pop-up, then in a room. The focus tests launch the app, let the screen settle for a
 * moment and send each key through Key, which steps the host so the navigation has handled the tap
 * before its focus is read. The pause tests tap the key themselves and judge the result by the
 * name of the active menu. Time passes only when the host is stepped or run, so each wait is part
 * of the scenario.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Tab, Shift+Tab and the arrows move a focus frame over reachable buttons; Enter presses.</summary>
public class KeyboardFocusTests : ScreenFixture
{
    /// <summary>
    /// Looked up afresh on each read. Single throws unless exactly one instance exists, so read it
    /// only after Launch.
    /// </summary>
    private static KeyboardNavigation Navigation => EngineObject.FindObjectsOfType<KeyboardNavigation>().Single();

    /// <summary>
    /// Shift goes down before the tap and comes up only after the step, because the frame that
    /// handles the key must still see it held.
    /// </summary>
    private void Key(KeyCode key, bool shift = false)
    {
        if (shift) Host.Pointer.HoldKey(KeyCode.Shift, true);
        Host.Pointer.TapKey(key);
        Host.Step();
        if (shift) Host.Pointer.HoldKey(KeyCode.Shift, false);
    }

    private string? FocusedName => Navigation.Focused?.name;

    [Fact]
    public void Tab_walks_the_home_buttons_in_reading_order_and_shift_tab_walks_back()
    {
        Launch();
        Host.RunSeconds(1.5f);
        // The expected order comes from the running screen; only its first name is fixed here, so
        // adding a button later in the order does not break the test.
        var order = KeyboardNavigation.ReachableButtons().Select(b => b.name).ToList();
        Assert.Equal("ButtonPlay", order[0]);
        Key(KeyCode.Tab);
        Assert.Equal("ButtonPlay", FocusedName);
        var frame = Navigation.Focused!.transform.Find("FocusFrame");
        Assert.True(frame is not null && frame.gameObject.activeInHierarchy);
        Key(KeyCode.Tab);
        Assert.Equal(order[1], FocusedName);
        // Focus stands on order[1]: the first step back reaches order[0], and the second wraps
        // round to the last button.
        Key(KeyCode.Tab, shift: true);
        Key(KeyCode.Tab, shift: true);
        Assert.Equal(order[^1], FocusedName);

        // A pointer press takes the keyboard's focus away.
        Host.Pointer.Click(new System.Numerics.Vector2(5, 5));
        Host.Step();
        Assert.Null(Navigation.Focused);
    }

    [Fact]
    public void Under_an_open_pop_up_only_its_own_buttons_take_the_focus_and_enter_presses_the_main_one()
    {
        Launch();
        Host.RunSeconds(1.5f);
        Tap(Find("ButtonSettings"));
        Host.RunSeconds(1f);
        var settings = UnderCanvas("PopUps/PopUpSettings");
        Assert.True(settings.activeSelf);

        var reachable = KeyboardNavigation.ReachableButtons();
        Assert.NotEmpty(reachable);
        Assert.All(reachable, b => Assert.True(b.transform.IsChildOf(settings.transform), b.name + " is under the backdrop"));
        // One Tab more than there are buttons, so the focus also has to wrap past the last one
        // without leaving the pop-up.
        for (int i = 0; i < reachable.Count + 1; i++)
        {
            Key(KeyCode.Tab);
            Assert.True(Navigation.Focused!.transform.IsChildOf(settings.transform));
        }

        // The arrows stay on the pop-up too.
        Key(KeyCode.Down);
        Key(KeyCode.Left);
        Assert.True(Navigation.Focused!.transform.IsChildOf(settings.transform));

        // With nothing focused, Enter presses "Done".
        Host.Pointer.Click(new System.Numerics.Vector2(5, 5));
        Host.Step();
        Key(KeyCode.Return);
        Host.RunSeconds(1f);
        Assert.False(settings.activeSelf);
    }

    [Fact]
    public void Enter_presses_the_focused_button()
    {
        Launch();
        Host.RunSeconds(1.5f);
        Key(KeyCode.Down);
        Assert.Equal("ButtonPlay", FocusedName);
        Key(KeyCode.Down);
        // The name of the lower button is left open; it only has to differ, so that Up has
        // somewhere to return from.
        var below = FocusedName;
        Assert.NotEqual("ButtonPlay", below);
        Key(KeyCode.Up);
        Assert.Equal("ButtonPlay", FocusedName);
        Key(KeyCode.Return);
        RunUntilScene("Map");
    }
}

/// <summary>Space and P in a room press the real pause and resume buttons, with their refusals.</summary>
public class KeyboardPauseTests : RoomPlayFixture
{
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.P)]
    public void The_key_pauses_and_resumes_and_is_refused_where_the_button_is(KeyCode key)
    {
        Play(1);
        // Half a second in, the start hold still refuses a pause, so the key must open nothing.
        Host.RunSeconds(0.5f);
        Host.Pointer.TapKey(key);
        Host.RunFrames(2);
        Assert.Equal("", MenuManager.activeMenu);

        PastStartHold();
        Host.RunSeconds(0.1f);
        Host.Pointer.TapKey(key);
        Host.RunFrames(2);
        Assert.Equal("PopUpPause", MenuManager.activeMenu);

        // Resuming has to wait until the blocker lets input through again after the pop-up opens.
        Assert.True(Host.RunUntil(() => !Blocker.blocksRaycasts, 240));
        Host.Pointer.TapKey(key);
        Host.RunFrames(2);
        Assert.Equal("", MenuManager.activeMenu);
        // The menu name clears within two frames, but the room may stay paused a little longer, so
        // the flag is polled.
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 120));
    }
}
