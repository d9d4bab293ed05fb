/*
 * Drives the sound manager inside a launched game while a recording device stands in for real
 * audio output. A test first stores any preferences it needs, then calls Launch, because the
 * switches are read at launch, and only then makes play requests through Sound. Starts tells how
 * often a clip was begun, while mute, isPlaying and volume are read from the sources themselves; a
 * muted source can still count a start. Voices are timed by the world's unscaled clock, so a clip
 * ends only when a test runs the host forward.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The sound manager's start-up, what each play request does under the flags, fades, and the settings switches.</summary>
public class SoundTests : ScreenFixture
{
    private readonly RecordingAudioDevice audio = new();

    /// <summary>
    /// The device goes in before any Launch, so the music start made during launch is counted too.
    /// xUnit builds a new instance for each test, so the counts begin at zero.
    /// </summary>
    public SoundTests() => World.Audio = audio;

    private static SoundManager Sound => SoundManager.Instance!;

    /// <summary>
    /// Inactive children are included, so a source on a disabled object is still checked.
    /// </summary>
    private static AudioSource[] Sources => Sound.GetComponentsInChildren<AudioSource>(includeInactive: true);

    private int Starts(string clip) => audio.Starts(clip).Count;

    [Fact]
    public void First_launch_turns_sound_on_unmutes_everything_and_starts_the_music()
    {
        Launch();
        // The fallback of -1 tells a missing key from a stored 0, so reading 1 proves that the
        // launch wrote the key.
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.SoundOn, -1));
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(10, Sources.Length);
        Assert.All(Sources, s => Assert.False(s.mute));
        Assert.Equal(1, Starts("GameplayMusic"));
        Assert.True(Sound.gameplayMusic!.isPlaying);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }

    private static bool IsMusic(AudioSource s) => s == Sound.gameplayMusic || s == Sound.menuMusic;

    [Fact]
    public void Stored_sound_off_mutes_every_effect_plays_none_and_leaves_the_music_to_its_own_switch()
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 0);
        Launch();
        Assert.Equal(0, SoundManager.soundOn);
        // The expected mute differs by source: false for the two music sources, true for the rest.
        Assert.All(Sources, s => Assert.Equal(!IsMusic(s), s.mute));
        Assert.Equal(1, Starts("GameplayMusic"));
        Sound.Play_ButtonClick();
        Sound.Play_ToolClick();
        Sound.Play_Error();
        Sound.Play_TaskCompleted();
        Sound.Play_TimeCountdown();
        Sound.Play_PopUp(0.05f);
        // This runs well past the 0.05 s delay, so a pop-up sound that had been scheduled would
        // have started by now.
        Host.RunSeconds(0.2f);
        Assert.All(new[] { "ButtonClick", "ToolClick", "Error", "TaskCompleted", "TimeCountdown", "PopUp" }, c => Assert.Equal(0, Starts(c)));
    }

    [Fact]
    public void Turning_sound_off_silences_a_sounding_effect_at_once_and_on_again_unmutes_the_effects()
    {
        Launch();
        Sound.Play_TimeCountdown();
        Sound.SetSound(false);
        Assert.True(Sound.timeCountdown!.mute);
        Assert.False(Sound.gameplayMusic!.mute);
        Host.RunSeconds(1f);
        Sound.SetSound(true);
        Assert.Equal(1, SoundManager.soundOn);
        Assert.All(Sources, s => Assert.False(s.mute));
        // Still the one start from launch: the music played on through both changes of the sound
        // switch instead of being stopped and begun again.
        Assert.Equal(1, Starts("GameplayMusic"));
        Assert.True(Sound.gameplayMusic.isPlaying);
    }

    [Fact]
    public void The_tool_click_is_never_restarted_while_it_sounds()
    {
        Launch();
        Sound.Play_ToolClick();
        Host.Step();
        // Only one frame has passed, so the clip is still sounding and this request must be
        // dropped.
        Sound.Play_ToolClick();
        Assert.Equal(1, Starts("ToolClick"));
        // A voice stops counting as playing once its clip's length has passed; the extra 0.02 s
        // puts the next request clearly after that point.
        Host.RunSeconds(Sound.toolClick!.clip!.length + 0.02f);
        Sound.Play_ToolClick();
        Assert.Equal(2, Starts("ToolClick"));
    }

    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("Error")]
    [InlineData("TaskCompleted")]
    [InlineData("TimeCountdown")]
    public void Other_effects_restart_on_every_request(string clip)
    {
        Launch();
        // The last arm catches every name not listed, so a new InlineData needs its own arm;
        // otherwise the countdown would play and the new clip would show no starts.
        Action play = clip switch
        {
            "ButtonClick" => Sound.Play_ButtonClick,
            "Error" => Sound.Play_Error,
            "TaskCompleted" => Sound.Play_TaskCompleted,
            _ => Sound.Play_TimeCountdown,
        };
        play();
        Host.Step();
        play();
        Assert.Equal(2, Starts(clip));
    }

    [Fact]
    public void The_countdown_tick_stops_whatever_the_flags()
    {
        Launch();
        Sound.Play_TimeCountdown();
        Sound.SetSound(false);
        SoundManager.musicOn = 0;
        // No frame runs between the play request and the check below, so the short clip cannot
        // have ended by itself: only this call can have stopped it.
        Sound.Stop_TimeCountdown();
        Assert.False(Sound.timeCountdown!.isPlaying);
    }

    [Fact]
    public void The_pop_up_sound_comes_after_its_delay_without_asking_the_flag_again()
    {
        Launch();
        Sound.Play_PopUp(0.4f);
        // The switch goes off after the request was accepted but before the delay is up. The sound
        // still starts, and the source's mute is what keeps it silent.
        Sound.SetSound(false);
        // 0.38 s is just short of the 0.4 s delay; the further 0.04 s makes 0.42 s, just beyond
        // it.
        Host.RunSeconds(0.38f);
        Assert.Equal(0, Starts("PopUp"));
        Host.RunSeconds(0.04f);
        Assert.Equal(1, Starts("PopUp"));
        Assert.True(Sound.popup!.mute);
    }

    [Fact]
    public void With_sound_off_the_pop_up_sound_is_not_even_scheduled()
    {
        Launch();
        Sound.SetSound(false);
        Sound.Play_PopUp(0.4f);
        // Sound is on again before the delay could end, so zero starts after a second shows that
        // the request was dropped when made, not held back until the switch allowed it.
        Sound.SetSound(true);
        Host.RunSeconds(1f);
        Assert.Equal(0, Starts("PopUp"));
    }

    [Fact]
    public void Stopping_the_music_fades_it_out_then_restores_its_volume()
    {
        Launch();
        var music = Sound.gameplayMusic!;
        music.volume = 0.5f;
        Sound.Stop_GameplayMusic();
        // The two runs bracket the end of the fade: still playing but nearly silent after 95
        // frames, stopped by frame 105. A straight fade over 100 frames, for example, would stand
        // at 0.5 × 5/100 = 0.025 here.
        Host.RunFrames(95);
        Assert.True(music.isPlaying);
        Assert.InRange(music.volume, 0.01f, 0.04f);
        Host.RunFrames(10);
        Assert.False(music.isPlaying);
        // The volume comes back once the source has stopped; without that the next start of the
        // music would be silent.
        Assert.Equal(0.5f, music.volume);
    }

    [Fact]
    public void A_fade_from_silence_stops_at_once_and_leaves_the_volume_at_zero()
    {
        Launch();
        var music = Sound.gameplayMusic!;
        music.volume = 0f;
        Sound.Stop_GameplayMusic();
        // No frame has run since the call, so the stop happened inside it and not in a later fade
        // step.
        Assert.False(music.isPlaying);
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void With_music_off_the_music_can_be_neither_started_nor_stopped()
    {
        Launch();
        var music = Sound.gameplayMusic!;
        SoundManager.musicOn = 0;
        Sound.Stop_GameplayMusic();
        // The fade test is over within 105 frames, so 300 would be ample for a fade to finish had
        // one been started.
        Host.RunFrames(300);
        Assert.True(music.isPlaying);
        // Stops the source directly, going round the manager, so that a start wrongly allowed
        // below would raise the count above the one from launch.
        music.Stop();
        Sound.Play_GameplayMusic();
        Sound.Play_MenuMusic();
        Assert.Equal(1, Starts("GameplayMusic"));
        Assert.Equal(0, Starts("MenuMusic"));
    }

    private GameObject OpenSettings()
    {
        var settings = UnderCanvas("PopUps/PopUpSettings");
        Menus.ShowPopUpMenu(settings);
        Host.Step();
        return settings;
    }

    /// <summary>
    /// The button's name follows from the mark's: "SoundOnOff" is looked up under ButtonSound, and
    /// any other name under ButtonMusic. The mark is enabled when its switch is off.
    /// </summary>
    private static Image Mark(GameObject settings, string name) =>
        settings.transform.Find($"AnimationHolder/Body/ContentHolder/Button{(name == "SoundOnOff" ? "Sound" : "Music")}/{name}")!.GetComponent<Image>()!;

    private static Image HomeSoundIcon => Controller<HomeScene>().BtnSoundIcon!;

    /// <summary>What every control shows for the sound switch, and whether the music switch is shown off.</summary>
    private static (bool HomeIconOn, bool SoundMarkOff, bool MusicMarkOff) Controls(GameObject settings) =>
        (HomeSoundIcon.sprite == Controller<HomeScene>().SoundOn, Mark(settings, "SoundOnOff").enabled, Mark(settings, "MusicOnOff").enabled);

    /// <summary>Stored values at launch (-1: absent) against what plays and what every control shows.</summary>
    [Theory]
    [InlineData(-1, -1, 1, 1)]
    [InlineData(1, -1, 1, 1)]
    [InlineData(-1, 0, 1, 0)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 0, 0, 0)]
    public void The_stored_switches_are_read_at_launch_and_shown_alike_by_every_control(int storedSound, int storedMusic, int sound, int music)
    {
        // A negative value leaves the key unwritten, so the launch meets a missing key. With (-1,
        // 0), for example, sound falls back to 1 while music stays 0.
        if (storedSound >= 0) PlayerPrefs.SetInt(PreferenceKeys.SoundOn, storedSound);
        if (storedMusic >= 0) PlayerPrefs.SetInt(PreferenceKeys.MusicOn, storedMusic);
        Launch();
        Assert.Equal((sound, music), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.Equal(music == 1, Sound.gameplayMusic!.isPlaying);
        var settings = OpenSettings();
        // The first value is true when sound is on, the other two when their switch is off. Sound
        // 1 with music 0 therefore expects (true, false, true).
        Assert.Equal((sound == 1, sound == 0, music == 0), Controls(settings));
    }

    [Fact]
    public void Without_a_stored_sound_key_the_settings_keep_the_flags()
    {
        Launch();
        // The launch itself stores this key, so it can be removed only afterwards. The music flag
        // is then changed by hand, and opening the settings must leave both flags as they are.
        PlayerPrefs.DeleteKey(PreferenceKeys.SoundOn);
        SoundManager.musicOn = 0;
        var settings = OpenSettings();
        Assert.Equal((0, 1), (SoundManager.musicOn, SoundManager.soundOn));
        Assert.True(Mark(settings, "MusicOnOff").enabled);
    }

    [Fact]
    public void Music_off_stops_the_music_now_and_on_starts_it_again_and_each_choice_is_saved()
    {
        Launch();
        var settings = OpenSettings();
        var switches = settings.GetComponent<SoundSettings>()!;
        var music = Sound.gameplayMusic!;
        Assert.True(music.isPlaying);

        switches.MusicOnOff();
        // Checked without running a frame: the switch cuts the music at once, with no fade as in
        // Stop_GameplayMusic.
        Assert.False(music.isPlaying);
        Assert.Equal((1, 0), (PlayerPrefs.GetInt(PreferenceKeys.SoundOn), PlayerPrefs.GetInt(PreferenceKeys.MusicOn)));
        // Preferences that are no longer dirty show that the choice was saved, not just set in
        // memory.
        Assert.False(World.Prefs.IsDirty);
        Assert.True(Mark(settings, "MusicOnOff").enabled);
        Host.RunSeconds(1f);
        Assert.False(music.isPlaying);

        switches.MusicOnOff();
        Assert.True(music.isPlaying);
        // One start from launch and one from switching back on.
        Assert.Equal(2, Starts("GameplayMusic"));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.MusicOn));
        Assert.False(Mark(settings, "MusicOnOff").enabled);
    }

    [Fact]
    public void The_home_button_and_the_settings_switch_always_agree()
    {
        Launch();
        var settings = OpenSettings();
        var switches = settings.GetComponent<SoundSettings>()!;

        switches.SoundOnOff();
        Assert.Equal((false, true, false), Controls(settings));
        Assert.True(Sound.buttonClick!.mute);
        // The pop-up is closed and given a second to go before the home button is tapped.
        Menus.ClosePopUpMenu(settings);
        Host.RunSeconds(1f);

        Tap(Find("Canvas/ButtonSound"));
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Same(Controller<HomeScene>().SoundOn, HomeSoundIcon.sprite);
        // Opened afresh, so the marks must reflect a change that was made outside the settings.
        settings = OpenSettings();
        Assert.Equal((true, false, false), Controls(settings));
        Assert.False(Sound.buttonClick.mute);
    }
}
