/*
 * Checks the room map against stored progress: which rooms can be pressed, how a room or the home
 * screen is reached, and what the cards show. Progress and records are written before the scene
 * opens, because the cards are judged by what was stored by then. Taps and back presses change
 * state at once, while scene changes and closing pop-ups take some frames, so the tests assert the
 * first directly and run the host until the second has happened.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The room map: which rooms can be pressed, choosing a room, and leaving through the confirmation.</summary>
public class MapTests : ScreenFixture
{
    private static Button RoomButton(int room) => Find("ButtonPlayRoom" + room).GetComponent<Button>()!;

    /// <summary>
    /// Index 0 is room 1, so with three rooms unlocked the array holds three trues and then five
    /// falses.
    /// </summary>
    private static bool[] Enabled => Enumerable.Range(1, 8).Select(i => RoomButton(i).interactable).ToArray();

    private static GameObject AreYouSure => UnderCanvas("PopUps/PopUpAreYouSure");

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Rooms_one_to_the_unlocked_level_can_be_pressed(int unlocked)
    {
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, unlocked);
        Open("Map");
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i <= unlocked), Enabled);
        Assert.Equal(unlocked, GameData.LastLevel);
    }

    [Fact]
    public void Each_card_shows_its_own_room_from_a_card_picture_a_quarter_the_room_pictures_size()
    {
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, 8);
        Open("Map");
        for (int room = 1; room <= 8; room++)
        {
            var card = RoomButton(room).transform.Find("Window/Picture")!.GetComponent<Image>()!.sprite!.texture;
            var full = Resources.Load<Sprite>("BGCompressed/Room" + room)!.texture;
            // Backslashes are turned round first, so the comparison holds whichever separator the
            // path uses.
            Assert.EndsWith($"/rooms/cards/Room{room}.png", card.Path.Replace('\\', '/'), StringComparison.Ordinal);
            Assert.Equal((full.width / 4, full.height / 4), (card.width, card.height));
        }
    }

    [Fact]
    public void A_locked_room_ignores_a_tap_and_an_unlocked_one_opens_three_tenths_later()
    {
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, 3);
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        Open("Map");
        Tap(Find("ButtonPlayRoom4"));
        // Half a second is longer than the three tenths an unlocked room needs to open, so a tap
        // that had worked would show by now.
        Host.RunSeconds(0.5f);
        Assert.Equal(("Map", 1), (SceneName, GameData.CurrentLevel));

        Tap(Find("ButtonPlayRoom3"));
        // One frame is taken off so that the delay is counted from the press itself.
        var pressed = World.Clock.TimeExact - 1 / 60.0;
        // The choice is stored at once, and raycasts stay blocked until the room opens, so a
        // second tap cannot change it meanwhile.
        Assert.Equal((3, 3), (GameData.CurrentLevel, RoomScene.selectedRoom));
        Assert.True(Blocker.blocksRaycasts);
        Assert.True(Host.RunUntil(() => SceneName == "Room", 60));
        Assert.InRange(World.Clock.TimeExact - pressed, 0.3, 0.36);
    }

    [Fact]
    public void Back_key_opens_the_confirmation_a_second_press_closes_it_and_a_third_does_nothing()
    {
        Open("Map");
        PressBack();
        Assert.True(AreYouSure.activeSelf);
        Assert.Equal("PopUpAreYouSure", MenuManager.activeMenu);

        // The presses are 2.1 seconds apart, so presses in quick succession are not covered here.
        Host.RunSeconds(2.1f);
        PressBack();
        // The menu name is cleared at the press, while the pop-up itself takes some frames to
        // become inactive.
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(Host.RunUntil(() => !AreYouSure.activeSelf, 60));
        Assert.Empty(BackStack);

        Host.RunSeconds(2.1f);
        PressBack();
        Host.RunSeconds(0.5f);
        Assert.False(AreYouSure.activeSelf);
        Assert.Equal("Map", SceneName);
    }

    [Fact]
    public void No_in_the_confirmation_closes_it_and_stays_on_the_map()
    {
        Open("Map");
        Controller<MapScene>().btnBackClick();
        Host.RunSeconds(0.5f);
        Tap(Find("PopUps/PopUpAreYouSure/AnimationHolder/Body/ContentHolder/ButtonNo"));
        Assert.True(Host.RunUntil(() => !AreYouSure.activeSelf, 60));
        Host.RunSeconds(1f);
        Assert.Equal("Map", SceneName);
    }

    [Fact]
    public void Yes_goes_home_after_the_pause_and_the_next_map_still_has_the_stored_rooms()
    {
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, 4);
        Open("Map");
        Controller<MapScene>().btnBackClick();
        Host.RunSeconds(0.5f);
        Tap(Find("PopUps/PopUpAreYouSure/AnimationHolder/Body/ContentHolder/ButtonYes"));
        var pressed = World.Clock.TimeExact - 1 / 60.0;
        // Going home puts the level in memory back to 1 and leaves the stored 4 alone. Anything
        // that reads GameData.LastLevel after this, before a map has opened again, gets 1.
        Assert.Equal(1, GameData.LastLevel);
        Assert.Equal(4, PlayerPrefs.GetInt(PreferenceKeys.LastLevel));
        Assert.True(Blocker.blocksRaycasts);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(Host.RunUntil(() => SceneName == "Home", 120));
        Assert.InRange(World.Clock.TimeExact - pressed, 0.8, 0.86);

        // The run goes on with 1 in memory, so four open rooms on the new map can only come from
        // the stored value.
        SceneManager.LoadScene("Map");
        RunUntilScene("Map");
        Assert.Equal([true, true, true, true, false, false, false, false], Enabled);
    }

    [Fact]
    public void The_map_sound_switch_matches_the_home_one()
    {
        Open("Map");
        var map = Controller<MapScene>();
        // Each click flips the setting, and the first one is expected to turn the sound off, so
        // the test relies on it being on at the start.
        map.btnSoundClick();
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Same(map.SoundOff, map.BtnSoundIcon!.sprite);
        map.btnSoundClick();
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Same(map.SoundOn, map.BtnSoundIcon!.sprite);
    }
}

/// <summary>The map cards show each won room's stars and best time, and nothing for rooms not won yet.</summary>
public class MapRecordTests : ScreenFixture
{
    [Fact]
    public void Won_rooms_show_stars_and_best_time()
    {
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, 3);
        // The recorded 200 seconds read as 3:20 and earn three stars, while 60 read as 1:00 and
        // earn one, so a higher number is the better result.
        RoomRecords.RecordWin(1, 200);
        RoomRecords.RecordWin(2, 60);
        Open("Map");
        Host.RunFrames(2);

        RoomRecordBadge Badge(int room) => Find("ButtonPlayRoom" + room).GetComponent<RoomRecordBadge>()!;
        Assert.True(Badge(1).holder!.activeSelf);
        Assert.Equal("Best 3:20", Badge(1).txtBest!.text);
        Assert.Equal([true, true, true], Badge(1).stars.Select(s => LevelResultView.LooksEarned(s, Badge(1).starEarned)));
        Assert.Equal("Best 1:00", Badge(2).txtBest!.text);
        Assert.Equal([true, false, false], Badge(2).stars.Select(s => LevelResultView.LooksEarned(s, Badge(2).starEarned)));
        // Room 3 is unlocked but has no recorded win, and being unlocked is not enough to show a
        // badge.
        Assert.False(Badge(3).holder!.activeSelf);
    }
}
