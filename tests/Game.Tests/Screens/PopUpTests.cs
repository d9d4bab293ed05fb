/*
 * Drives MenuManager in a headless world and checks what opening, closing and scene loading do to
 * the pop-up object, the input blocker, the static active name and the stack of back actions. A
 * test first starts a scene with Launch or Open, then fetches a pop-up with UnderCanvas, which
 * finds hidden objects too, and acts on it through Menus or the home controller's button methods.
 * The name and the stack change inside the call, so they are asserted at once; hiding and sounds
 * come later, so those tests step the host first.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Opening and closing pop-ups: the blocker, the back-action stack, the active name, the message pop-up.</summary>
public class PopUpTests : ScreenFixture
{
    [Fact]
    public void A_pop_up_opens_and_closes_through_its_animations_with_the_blocker_on_meanwhile()
    {
        Launch();
        var help = UnderCanvas("PopUps/PopUpHelp");
        Controller<HomeScene>().btnHelpClick();
        Assert.True(help.activeSelf);
        Assert.True(Blocker.blocksRaycasts);
        Assert.Equal("PopUpHelp", MenuManager.activeMenu);

        // The blocker going off is the sign that the opening has ended. The limit of 120 frames is
        // two seconds at 60 frames a second, so a stuck animation fails here instead of hanging.
        Assert.True(Host.RunUntil(() => !Blocker.blocksRaycasts, 120), "the opening animation never ended");
        Assert.Contains("Menu opened", Log);
        Assert.True(help.activeSelf);

        Controller<HomeScene>().btnCloseHelpClick();
        // Closing turns the blocker back on and clears the name before any frame runs; the object
        // itself is hidden later, by the end of the animation.
        Assert.True(Blocker.blocksRaycasts);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(Host.RunUntil(() => !help.activeSelf, 120), "the closing animation never hid the pop-up");
        Assert.False(Blocker.blocksRaycasts);
        Assert.Contains("Menu closed", Log);
    }

    [Fact]
    public void Opening_sounds_after_a_twentieth_and_closing_after_four_tenths()
    {
        var audio = new RecordingAudioDevice();
        World.Audio = audio;
        Launch();
        var help = UnderCanvas("PopUps/PopUpHelp");
        // Both moments are read from the unscaled clock, the one the recorded starts are compared
        // with.
        var opened = World.Clock.UnscaledTimeExact;
        Menus.ShowPopUpMenu(help);
        // A full second lets the opening and its sound finish, so the second recorded start can
        // belong to the closing alone.
        Host.RunSeconds(1f);
        var closed = World.Clock.UnscaledTimeExact;
        Menus.ClosePopUpMenu(help);
        Host.RunSeconds(1f);
        var starts = audio.Starts("PopUp");
        Assert.Equal(2, starts.Count);
        // The sound may come up to two frames late, so the range is 0.05 to about 0.083 s. The
        // millionth below absorbs rounding.
        Assert.InRange(starts[0] - opened, 0.05 - 1e-6, 0.05 + 2 / 60.0);
        Assert.InRange(starts[1] - closed, 0.4 - 1e-6, 0.4 + 2 / 60.0);
    }

    [Theory]
    [InlineData("Home", "PopUps/PopUpHelp")]
    [InlineData("Map", "PopUps/PopUpCrossPromotion")]
    public void Outside_the_room_opening_pushes_the_close_action_and_closing_pops_it(string scene, string path)
    {
        Open(scene);
        var before = BackStack;
        var popUp = UnderCanvas(path);
        Menus.ShowPopUpMenu(popUp);
        // The newest entry comes first in BackStack. An entry is a method name, a star and its
        // argument, such as "ClosePopUpMenuEsc*PopUpHelp".
        Assert.Equal(["ClosePopUpMenuEsc*" + popUp.name, .. before], BackStack);
        Menus.ClosePopUpMenu(popUp);
        Assert.Equal(before, BackStack);
    }

    [Fact]
    public void In_the_room_pop_ups_leave_the_back_action_stack_alone()
    {
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        Open("Room");
        var before = BackStack;
        // Closing on an empty stack changes nothing, so a stray pop would go unseen here unless
        // the room has a back action of its own.
        Assert.NotEmpty(before);
        var pause = UnderCanvas("PopUps/PopUpPause");
        Menus.ShowPopUpMenu(pause);
        Assert.Equal(before, BackStack);
        Menus.ClosePopUpMenu(pause);
        Assert.Equal(before, BackStack);
    }

    [Fact]
    public void Closing_with_an_empty_back_stack_leaves_it_empty()
    {
        Launch();
        // The home screen may have put its own action on the stack, so it is cleared by hand. The
        // pop-up closed next was never opened, so nothing was pushed for it either.
        EscapeButtonManager.EscapeButonFunctionStack.Clear();
        Menus.ClosePopUpMenu(UnderCanvas("PopUps/PopUpHelp"));
        Assert.Empty(BackStack);
    }

    [Fact]
    public void Closing_a_pop_up_that_is_not_the_active_one_keeps_the_active_name()
    {
        Launch();
        var help = UnderCanvas("PopUps/PopUpHelp");
        var more = UnderCanvas("PopUps/PopUpCrossPromotion");
        Menus.ShowPopUpMenu(help);
        Menus.ShowPopUpMenu(more);
        Assert.Equal("PopUpCrossPromotion", MenuManager.activeMenu);
        // The name is cleared when it matches the pop-up being closed. Here it holds the second
        // pop-up, so closing the first leaves it.
        Menus.ClosePopUpMenu(help);
        Assert.Equal("PopUpCrossPromotion", MenuManager.activeMenu);
        // Closing the second clears the name although the first was opened before it.
        Menus.ShowPopUpMenu(help);
        Menus.ShowPopUpMenu(more);
        Menus.ClosePopUpMenu(more);
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void Every_screen_start_clears_the_active_name()
    {
        Launch();
        // The pop-up is left open on purpose: the name is static and would outlive the scene
        // unless the next screen's start cleared it.
        Menus.ShowPopUpMenu(UnderCanvas("PopUps/PopUpHelp"));
        SceneManager.LoadScene("Map");
        RunUntilScene("Map");
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void Closing_by_name_closes_the_shown_pop_up_and_ignores_unknown_names()
    {
        Launch();
        var help = UnderCanvas("PopUps/PopUpHelp");
        Menus.ShowPopUpMenu(help);
        var withHelp = BackStack;

        // An unknown name must neither pop the stack nor clear the active name, or the back key
        // would lose the action of the pop-up still shown.
        Menus.ClosePopUpMenuEsc("PopUpNobodyHas");
        Assert.Equal(withHelp, BackStack);
        Assert.Equal("PopUpHelp", MenuManager.activeMenu);

        Menus.ClosePopUpMenuEsc("PopUpHelp");
        // Dropping the first element of the earlier copy means exactly the newest entry was
        // popped.
        Assert.Equal(withHelp[1..], BackStack);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(Host.RunUntil(() => !help.activeSelf, 120));
    }

    [Fact]
    public void The_message_title_can_be_set_while_hidden_and_is_shown_with_the_next_body()
    {
        Launch();
        var message = UnderCanvas("PopUps/PopUpMessage");
        var title = message.transform.Find("AnimationHolder/Body/HeaderHolder/TextHeader")!.GetComponent<Text>()!;
        var body = message.transform.Find("AnimationHolder/Body/ContentHolder/TextBG/TextMessage")!.GetComponent<Text>()!;

        // Setting the title writes the text but does not open the pop-up; the body call below
        // opens it and must keep this title.
        Menus.ShowPopUpMessageTitleText("Well done");
        Assert.False(message.activeSelf);
        Assert.Equal("Well done", title.text);

        Menus.ShowPopUpMessageCustomMessageText("All clean.");
        Assert.True(message.activeSelf);
        Assert.Equal(("Well done", "All clean."), (title.text, body.text));
        Assert.Equal("PopUpMessage", MenuManager.activeMenu);

        // The pop-up is already open here, so both texts have to be replaced in place.
        Menus.ShowPopUpDialog("Oops", "Try again.");
        Assert.Equal(("Oops", "Try again."), (title.text, body.text));
    }

    [Fact]
    public void A_message_without_a_title_shows_no_empty_ribbon()
    {
        Launch();
        var ribbon = UnderCanvas("PopUps/PopUpMessage").transform.Find("AnimationHolder/Body/HeaderHolder/Ribbon")!.gameObject;

        Menus.ShowPopUpMessage("", "Video not available at the moment");
        Assert.False(ribbon.activeSelf);
        Menus.ShowPopUpMessage("Oops", "Try again.");
        Assert.True(ribbon.activeSelf);
        // The title-only call follows the same rule as the full message: an empty title hides the
        // ribbon that the call before had shown.
        Menus.ShowPopUpMessageTitleText("");
        Assert.False(ribbon.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_scene_name_is_refused_with_a_log_line(bool background)
    {
        Launch();
        if (background) Menus.LoadSceneAsync("");
        else Menus.LoadScene("");
        // Fifteen frames, a quarter of a second, give a delayed load time to happen or to log a
        // second line.
        Host.RunFrames(15);
        Assert.Single(Log, l => l == "Can't load scene: Level name to set");
        Assert.Equal("Home", SceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_is_logged_with_the_reason_and_the_screen_stays(bool background)
    {
        Launch();
        // The scene name alone could not tell a kept screen from a freshly loaded Home, so the
        // camera object from before the call is checked as well.
        var home = Camera.main!.gameObject;
        if (background) Menus.LoadSceneAsync("Attic");
        else Menus.LoadScene("Attic");
        Host.RunFrames(15);
        // One line is expected whichever way the load was asked for, and it has to carry the name
        // that failed.
        var line = Assert.Single(Log, l => l.StartsWith("Can't load scene: ", StringComparison.Ordinal));
        Assert.Contains("Attic", line);
        Assert.Equal("Home", SceneName);
        Assert.True(home);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_known_scene_replaces_the_screen(bool background)
    {
        Launch();
        if (background) Menus.LoadSceneAsync("Map");
        else Menus.LoadScene("Map");
        RunUntilScene("Map");
        Assert.NotNull(Camera.main!.GetComponent<MapScene>());
    }

    [Fact]
    public void Enable_and_disable_ignore_a_missing_object()
    {
        Launch();
        // A null argument has to return quietly; an exception would fail the test before the real
        // object is tried.
        Menus.EnableObject(null);
        Menus.DisableObject(null);
        var help = UnderCanvas("PopUps/PopUpHelp");
        Menus.EnableObject(help);
        Assert.True(help.activeSelf);
        Menus.DisableObject(help);
        Assert.False(help.activeSelf);
    }
}
