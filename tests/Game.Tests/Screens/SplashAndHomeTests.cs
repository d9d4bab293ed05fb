/*
 * Follows the start of the game from the first scene through the splash screen to the home screen,
 * then tries the home controls: play, sound and the back key. Timing is read from the world's
 * clock while the host steps frames of 1/60 s. Stored preferences, ad settings and the recording
 * audio device are put in place before Launch, because the screens start up inside that call.
 */
using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The first scene hands over to the splash screen, which fills its bar and opens the home screen; the home controls.</summary>
public class SplashAndHomeTests : ScreenFixture
{
    [Fact]
    public void The_splash_bar_fills_in_twenty_steps_of_a_twentieth_then_home_is_loaded()
    {
        // Launch would run on until the home screen, so the first scene is loaded by hand to stop
        // at the splash screen.
        World.Scenes.LoadImmediately("Intro");
        Assert.True(Host.RunUntil(() => SceneName == "Splash", 120));
        var bar = Find("ProgressBar").GetComponent<Image>()!;
        var shown = new List<(float Fill, double At)>();
        while (SceneName == "Splash")
        {
            Host.Step();
            // The step may just have loaded the home screen, so the scene is checked again before
            // the bar is read. A value is noted in the first frame that shows it, which makes the
            // times those of the changes.
            if (SceneName == "Splash" && (shown.Count == 0 || shown[^1].Fill != bar.fillAmount)) shown.Add((bar.fillAmount, World.Clock.TimeExact));
            // Ends the loop with a failure after two seconds, twice the time the bar should need.
            Assert.True(shown.Count == 0 || World.Clock.TimeExact - shown[0].At < 2, "the splash screen never ended");
        }
        // Single-precision sums; the twentieth is just above 1 and the bar shows it as full.
        float sum = 0f;
        // The lambda changes sum as it runs, so ToList is needed to run it once; a second pass
        // would go on adding from the old total.
        var expected = Enumerable.Range(1, 20).Select(_ => MathF.Min(1f, sum += 0.05f)).ToList();
        Assert.Equal(expected, shown.Select(s => s.Fill));
        // Each step waits 0.05 s: exactly three 1/60 s frames (not four, which the rounding of 0.05f
        // once made it), so the bar fills in one second.
        var gaps = shown.Zip(shown.Skip(1), (a, b) => b.At - a.At).Append(World.Clock.TimeExact - shown[^1].At);
        // The last gap runs from the full bar to the change of scene, so the final step has to
        // wait its twentieth too.
        Assert.All(gaps, g => Assert.InRange(g, 0.05 - 1e-6, 0.05 + 1e-6));
        Assert.Equal("Home", SceneName);
    }

    [Fact]
    public void Play_loads_the_map_three_tenths_of_a_second_after_the_press()
    {
        Launch();
        Tap(Find("ButtonPlay"));
        // The clock is read after Tap has returned, so one frame is taken off to get back to the
        // press.
        var pressed = World.Clock.TimeExact - 1 / 60.0;
        Assert.True(Host.RunUntil(() => SceneName == "Map", 60));
        Assert.InRange(World.Clock.TimeExact - pressed, 0.3, 0.36);
    }

    [Fact]
    public void Play_asks_for_an_interstitial_first_and_the_map_waits_behind_it()
    {
        // The secondary source is set to have no ad, so the one shown must come from the primary,
        // which is ready after 0.1 s; the half second below covers that.
        AdSettings.Current = new AdSettings { Enabled = true, Primary = new() { LoadDelaySeconds = 0.1f }, Secondary = new() { Fill = false } };
        Launch();
        Host.RunSeconds(0.5f);
        Tap(Find("ButtonPlay"));
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        // Two seconds are far more than the 0.3 s that play takes without an ad, so still being on
        // Home shows that the load is waiting for the close button.
        Host.RunFrames(120);
        Assert.Equal("Home", SceneName);

        Host.Tap(Adverts.Presenter.CloseButtonScreenPoint!.Value);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Assert.True(Host.RunUntil(() => SceneName == "Map", 60));
    }

    [Fact]
    public void The_sound_switch_turns_sound_off_silently_and_on_with_a_click()
    {
        var audio = new RecordingAudioDevice();
        World.Audio = audio;
        Launch();
        var icon = Controller<HomeScene>().BtnSoundIcon!;
        var button = Find("ButtonSound");

        Tap(button);
        // The static value and the stored preference have to agree, or the choice would be lost at
        // the next start.
        Assert.Equal((0, 0), (SoundManager.soundOn, PlayerPrefs.GetInt(PreferenceKeys.SoundOn)));
        Assert.Same(Controller<HomeScene>().SoundOff, icon.sprite);
        Assert.Empty(audio.Starts("ButtonClick"));

        Tap(button);
        Assert.Equal((1, 1), (SoundManager.soundOn, PlayerPrefs.GetInt(PreferenceKeys.SoundOn)));
        Assert.Same(Controller<HomeScene>().SoundOn, icon.sprite);
        // The recording covers the whole test, so a single start means the click came from
        // switching on alone.
        Assert.Single(audio.Starts("ButtonClick"));
    }

    [Fact]
    public void Home_shows_the_stored_sound_state_and_rearms_the_tutorial()
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 0);
        Launch();
        Assert.Same(Controller<HomeScene>().SoundOff, Controller<HomeScene>().BtnSoundIcon!.sprite);
        Assert.True(Tutorial.bTutorial);
        Assert.False(Blocker.blocksRaycasts);
    }

    [Fact]
    public void The_back_key_on_home_asks_for_an_interstitial_and_the_game_stays()
    {
        AdSettings.Current = new AdSettings { Enabled = true, Primary = new() { LoadDelaySeconds = 0.1f } };
        Launch();
        Host.RunSeconds(0.5f);
        PressBack();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        // The back key's action here is the ad request; it must not lead to quitting as well.
        Assert.False(World.QuitRequested);
        Assert.Equal("Home", SceneName);
    }
}
