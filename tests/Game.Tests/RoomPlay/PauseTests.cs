/*
 * Opens a room through the fixture, taps its menu buttons and checks which pop-up is shown,
 * whether play is halted and how game time moves. Two flags carry most of the checks:
 * RoomScene.bPause for halted play and RoomScene.bMoreOptionsMenu for the open option menu. They
 * interact, since the menu's five-second countdown advances only while play runs. Tests therefore
 * either wait out the start hold first or use it on purpose as a halted stretch. Buttons inside
 * the option menu are tapped only after OpenOptionMenu.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The pause button and its pop-up, the slide-out option menu, more apps and the sound button.</summary>
public class PauseTests : RoomPlayFixture
{
    private Item TapItem(ItemActionType action)
    {
        var events = Host.World.GetSystem<EventSystem>()!;
        // Picks an item that a tap can really work on: enabled, with an empty dependency list, and
        // the first thing hit at its own screen point, so nothing lying over it takes the tap.
        // First throws if the room has no such item.
        var item = LiveItems().First(i => i.enabled && i.itemActionType == action && i.DepnedentItemsList == ""
            && events.RaycastAll(ScreenOf(i.transform.position)).FirstOrDefault().gameObject == i.gameObject);
        Host.Tap(ScreenOf(item.transform.position));
        Assert.True(RoomScene.bTaskAnim, "the tap reached " + item.name);
        return item;
    }

    private void OpenOptionMenu()
    {
        Tap("ButtonMenu");
        Assert.True(RoomScene.bMoreOptionsMenu);
        // These 0.3 seconds count towards the menu's five whenever play is running.
        Host.RunSeconds(0.3f);
    }

    [Theory]
    [InlineData("in the first two seconds")]
    [InlineData("during a task effect")]
    [InlineData("during the tutorial")]
    [InlineData("after the last task")]
    public void The_pause_button_is_refused(string when)
    {
        // The tutorial choice has to be passed here because Play stores it before the room loads.
        Play(tutorial: when == "during the tutorial");
        switch (when)
        {
            case "in the first two seconds":
                Host.RunSeconds(1f);
                break;
            case "during a task effect":
                PastStartHold();
                TapItem(ItemActionType.rotate);
                break;
            case "during the tutorial":
                PastStartHold();
                // Shows that the start hold is over, so the refusal below comes from the tutorial.
                Assert.False(RoomScene.bPause);
                break;
            case "after the last task":
                PastStartHold();
                // Leaves one task open, so the next tap finishes the room. Waiting for bTaskAnim
                // to clear then rules out the task effect as the reason for the refusal.
                GameData.CompletedTasks = GameData.TotalTasks - 1;
                TapItem(ItemActionType.rotate);
                Assert.True(Host.RunUntil(() => !RoomScene.bTaskAnim, 120));
                break;
        }
        // Play is already halted in some cases, such as the start hold, so the test checks that
        // the flag is unchanged instead of expecting a fixed value.
        bool halted = RoomScene.bPause;
        Tap("ButtonPause");
        Assert.False(Shown(Room.PopUpPause));
        Assert.Equal(halted, RoomScene.bPause);
        Assert.Equal(0, Plays("PopUp"));
    }

    [Fact]
    public void Pausing_halts_the_countdown_until_just_after_resume()
    {
        Play();
        PastStartHold();
        Host.RunSeconds(1.5f);
        Tap("ButtonPause");
        Assert.True(Shown(Room.PopUpPause));
        Assert.True(RoomScene.bPause);
        Assert.True(Blocker.blocksRaycasts);
        int time = GameData.TimeLeft;
        Host.RunSeconds(4f);
        Assert.Equal(time, GameData.TimeLeft);

        TapOn(Room.PopUpPause!, "ButtonResume");
        var resumed = Now;
        Assert.True(Blocker.blocksRaycasts, "input is blocked on resume");
        Assert.True(RoomScene.bPause);
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 60));
        Assert.InRange(Now - resumed, 0.69, 0.72);
        Host.RunSeconds(2.4f);
        Assert.False(Shown(Room.PopUpPause));
        Assert.False(Blocker.blocksRaycasts, "input is free again three seconds after resume");
        // Play has run for 2.4 seconds since the halt ended, which crosses two or three
        // whole-second ticks depending on where in a second the pause fell.
        Assert.InRange(GameData.TimeLeft, time - 3, time - 2);
    }

    [Fact]
    public void Pausing_with_the_option_menu_open_closes_it_first()
    {
        Play();
        PastStartHold();
        OpenOptionMenu();
        var background = Room.BtnMenuBG!.transform;
        Assert.True(background.localScale.X < 0, "mirrored while open");
        Tap("ButtonPause");
        Assert.True(Shown(Room.PopUpPause));
        Assert.False(RoomScene.bMoreOptionsMenu);
        Assert.True(background.localScale.X > 0);
        // One click for the menu button and one for the pause button; closing the menu adds none.
        Assert.Equal(2, Plays("ButtonClick"));
        Host.RunSeconds(6f);
        // This log line marks the menu hiding itself, as the next test shows, so its absence means
        // the pause alone closed it.
        Assert.DoesNotContain("HIDE MORE OPTIONS", Log);
    }

    [Fact]
    public void The_option_menu_hides_itself_after_five_seconds_of_play()
    {
        Play();
        PastStartHold();
        // Taps directly instead of using OpenOptionMenu, whose extra 0.3 seconds would pass before
        // the time is noted.
        Tap("ButtonMenu");
        var opened = Now;
        Assert.True(Host.RunUntil(() => !RoomScene.bMoreOptionsMenu, 10 * 60));
        Assert.InRange(Now - opened, 4.99, 5.2);
        Assert.Contains("HIDE MORE OPTIONS", Log);
        Assert.Equal(Vector3.One, Room.BtnMenuBG!.transform.localScale);
        Assert.Equal(1, Plays("ButtonClick"));
    }

    [Fact]
    public void Halted_time_does_not_count_towards_hiding_the_option_menu()
    {
        Play();
        Host.RunSeconds(0.5f);
        Tap("ButtonMenu");
        Assert.True(Host.RunUntil(() => !RoomScene.bMoreOptionsMenu, 10 * 60));
        // The menu opens about 0.5 seconds in, during the two-second hold. Counting starts when
        // the hold ends, giving about 2 + 5 = 7 seconds; had halted time counted, it would hide
        // near 5.5.
        Assert.InRange(Now - RoomStart, 6.9, 7.6);
    }

    [Fact]
    public void More_apps_works_while_halted_and_its_close_releases_play_shortly_after()
    {
        Play();
        OpenOptionMenu();
        Assert.True(RoomScene.bPause);
        Tap("ButtonMoreApps");
        Assert.True(Shown(Room.PopUpCrossPromotion));
        Assert.Equal("btnCloseMoreAppsClick", EscapeButtonManager.EscapeButonFunctionStack.Peek());
        Assert.True(RoomScene.bPause);

        TapOn(Room.PopUpCrossPromotion!, "ButtonClose");
        var closed = Now;
        // Closing before 1.2 puts the release at 1.92 at the latest, ahead of the hold's own end
        // at two seconds, so the release measured below is due to the close.
        Assert.True(closed - RoomStart < 1.2, "closed well inside the start hold");
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 60));
        Assert.InRange(Now - closed, 0.69, 0.72);
        Host.RunSeconds(0.5f);
        Assert.False(Shown(Room.PopUpCrossPromotion));
    }

    [Fact]
    public void While_more_apps_is_open_the_option_menu_does_not_count_down()
    {
        Play();
        PastStartHold();
        OpenOptionMenu();
        // Together with the 0.3 seconds in OpenOptionMenu this makes the two seconds already
        // counted when the pop-up opens.
        Host.RunSeconds(1.7f);
        Tap("ButtonMoreApps");
        Host.RunSeconds(4f);
        Assert.True(RoomScene.bMoreOptionsMenu);
        TapOn(Room.PopUpCrossPromotion!, "ButtonClose");
        var closed = Now;
        Assert.True(Host.RunUntil(() => !RoomScene.bMoreOptionsMenu, 10 * 60));
        // Two of the five seconds were counted before the pop-up; six more half-seconds and the last
        // wait follow the close. Counting on through the pop-up would have hidden the menu at once.
        Assert.InRange(Now - closed, 3.0, 3.6);
    }

    [Fact]
    public void More_apps_is_refused_during_the_tutorial()
    {
        Play(tutorial: true);
        PastStartHold();
        OpenOptionMenu();
        Tap("ButtonMoreApps");
        Assert.False(Shown(Room.PopUpCrossPromotion));
        Assert.False(RoomScene.bPause);
        // An opened pop-up would have put its close handler on the back key's stack, so a single
        // entry confirms that nothing was opened.
        Assert.Single(EscapeButtonManager.EscapeButonFunctionStack);
    }

    [Fact]
    public void The_sound_button_flips_its_icon_and_the_stored_setting()
    {
        Play();
        PastStartHold();
        OpenOptionMenu();
        Assert.Same(Room.SoundOn, Room.BtnSoundIcon!.sprite);
        // Three taps cover both directions, on to off and back, and the stored 1 or 0 must agree
        // with the icon after each.
        foreach (var on in new[] { false, true, false })
        {
            Tap("ButtonSound");
            Assert.Equal(on ? 1 : 0, PlayerPrefs.GetInt(PreferenceKeys.SoundOn));
            Assert.Same(on ? Room.SoundOn : Room.SoundOff, Room.BtnSoundIcon.sprite);
        }
    }
}
