/*
 * Checks that the comfort settings reach the things they control: stored preferences, sounds,
 * switch marks, the window request, text sizes and the sparkles. Most tests launch the game, open
 * the settings pop-up and work its controls by name through In, then compare the control with the
 * stored value and the effect. ReducedMotionTests plays a room instead, because that setting shows
 * in how a finished task looks.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The settings page's comforts: volumes beside the switches, fullscreen, outlines, reduced motion, text size.</summary>
public class ComfortSettingsTests : ScreenFixture
{
    private GameObject OpenSettings()
    {
        Launch();
        var settings = UnderCanvas("PopUps/PopUpSettings");
        Menus.ShowPopUpMenu(settings);
        // Gives the pop-up a second to finish opening, so that its controls are in place before
        // their screen positions are taken.
        Host.RunSeconds(1f);
        return settings;
    }

    /// <summary>
    /// Includes inactive objects, so a control can be found while hidden. The first match by name
    /// wins, and a missing name throws.
    /// </summary>
    private static T In<T>(GameObject root, string name) where T : Component =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == name).GetComponent<T>()!;

    private static SoundManager Sound => SoundManager.Instance!;

    [Fact]
    public void Dragging_a_volume_slider_sets_its_channel_and_leaves_the_switches_alone()
    {
        var settings = OpenSettings();
        var slider = In<VolumeSlider>(settings, "SliderMusic");
        var corners = new Vector3[4];
        ((RectTransform)slider.transform).GetWorldCorners(corners);
        // Lerp between opposite corners gives a point 25% along the slider, so the drag goes from
        // the middle down to about 25.
        var quarter = Vector3.Lerp(corners[0], corners[2], 0.25f);
        // Remembered so the test can show that moving the music slider leaves the effects channel
        // alone.
        var designedClick = Sound.buttonClick!.volume;
        Host.Drag(ScreenOf(Vector3.Lerp(corners[0], corners[2], 0.5f)), ScreenOf(quarter), steps: 4);

        // Preferences hold whole percents and ComfortSettings holds fractions, hence 22 to 28 here
        // and 0.22 to 0.28 below. The range leaves room for where the handle lands.
        Assert.InRange(PlayerPrefs.GetInt(ComfortKeys.MusicVolume), 22, 28);
        Assert.InRange(ComfortSettings.MusicVolume, 0.22f, 0.28f);
        Assert.Equal(1, SoundManager.musicOn);
        Assert.Equal(designedClick, Sound.buttonClick.volume);
        Assert.True(Sound.gameplayMusic!.volume < 0.3f);

        // Effects at 0 are quiet, but the sound switch still reads on.
        In<VolumeSlider>(settings, "SliderEffects").Value = 0f;
        Assert.Equal(0f, Sound.buttonClick.volume);
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(0, PlayerPrefs.GetInt(ComfortKeys.EffectsVolume));
    }

    [Fact]
    public void Stored_volumes_apply_at_launch()
    {
        // Stored before Launch, because the values have to be picked up during start.
        PlayerPrefs.SetInt(ComfortKeys.MusicVolume, 40);
        PlayerPrefs.SetInt(ComfortKeys.EffectsVolume, 500);
        Launch();
        Assert.Equal(0.4f, ComfortSettings.MusicVolume);
        // The stored 500 is beyond the range and comes out as full volume, not as 5.
        Assert.Equal(1f, ComfortSettings.EffectsVolume);
        Assert.True(Sound.gameplayMusic!.volume <= 0.4f + 1e-6f);
    }

    [Theory]
    [InlineData("SwitchShowWhereItGoes", ComfortKeys.ShowWhereItGoes, 1, 0)]
    [InlineData("SwitchReducedMotion", ComfortKeys.ReducedMotion, 0, 1)]
    [InlineData("SwitchLargeText", ComfortKeys.TextSize, 0, 1)]
    public void A_comfort_switch_shows_and_flips_its_stored_value(string name, string key, int before, int after)
    {
        var settings = OpenSettings();
        var comfort = In<ComfortSwitch>(settings, name);
        Assert.Equal(before == 1, comfort.checkMark!.activeSelf);
        Tap(comfort.transform.Find("Button")!.gameObject);
        // The value from before is the fallback, so a tap that stored nothing would read as
        // unchanged and fail.
        Assert.Equal(after, PlayerPrefs.GetInt(key, before));
        Assert.Equal(after == 1, comfort.checkMark.activeSelf);
        Assert.Equal(after == 1, !comfort.offMark!.activeSelf);
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_window_and_follows_what_it_reports()
    {
        var settings = OpenSettings();
        var comfort = In<ComfortSwitch>(settings, "SwitchFullscreen");
        Assert.False(comfort.checkMark!.activeSelf);
        Tap(comfort.transform.Find("Button")!.gameObject);
        // The switch just leaves a request for the window. Its mark follows the request at once,
        // before the window has reported anything.
        Assert.True(World.Screen.FullScreenRequest);
        Assert.True(comfort.checkMark.activeSelf);

        // The window made the switch, then F11 took it back: the mark follows.
        World.Screen.FullScreenRequest = null;
        World.Screen.FullScreen = false;
        Host.Step();
        Assert.False(comfort.checkMark.activeSelf);
    }

    [Fact]
    public void Large_text_enlarges_pop_up_texts_and_normal_gives_their_size_back()
    {
        var settings = OpenSettings();
        var label = In<Text>(settings, "SoundLabel");
        var normal = label.fontSize;
        ComfortSettings.LargeText = true;
        Assert.True(label.fontSize > normal);
        ComfortSettings.LargeText = false;
        // Exact equality shows that the normal size is restored as it was, with no rounding left
        // over from enlarging.
        Assert.Equal(normal, label.fontSize);
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}

/// <summary>Reduced motion: a task's sparkles burst where it was done instead of flying to the counter.</summary>
public class ReducedMotionTests : PlayFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sparkles_fly_to_the_counter_only_without_reduced_motion(bool reduced)
    {
        // Set before play begins, so the whole run is under one setting.
        ComfortSettings.ReducedMotion = reduced;
        Play(1);
        var item = LiveItems().First(i => i.itemActionType == ItemActionType.rotate && CanPress(i.gameObject));
        var at = item.transform.position;
        Tap(item.gameObject);
        // The task is reported a quarter second after the tap; the flight takes half a second.
        Wait(0.5f);
        // Half a second after the tap the flight is about halfway through: a quarter second until
        // the report, then a quarter second of flying.
        var sparkles = Room.psController!.PS1!.transform.position;
        var fromItem = Vector2.Distance(new Vector2(sparkles.X, sparkles.Y), new Vector2(at.X, at.Y));
        Assert.Equal(reduced, fromItem < 0.2f);
        // Together with the check above, this leaves a gap: a distance from 0.2 to 0.5 fails the
        // flying case as well, so sparkles that barely moved do not pass as flying.
        Assert.True(reduced || fromItem > 0.5f, $"sparkles {fromItem} from the item");
    }
}
