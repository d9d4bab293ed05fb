using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The sound manager's start-up, what each play request does under the flags, fades, and the settings switches.</summary>
public class SoundTests : ScreenFixture
{
    private readonly RecordingAudioDevice audio = new();

    public SoundTests() => World.Audio = audio;

    private static SoundManager Sound => SoundManager.Instance!;

    private static AudioSource[] Sources => Sound.GetComponentsInChildren<AudioSource>(includeInactive: true);

    private int Starts(string clip) => audio.Starts(clip).Count;

    [Fact]
    public void First_launch_turns_sound_on_unmutes_everything_and_starts_the_music()
    {
        Launch();
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.SoundOn, -1));
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(10, Sources.Length);
        Assert.All(Sources, s => Assert.False(s.mute));
        Assert.Equal(1, Starts("GameplayMusic"));
        Assert.True(Sound.gameplayMusic!.isPlaying);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }

    [Fact]
    public void Stored_sound_off_mutes_everything_starts_the_music_muted_and_plays_no_effects()
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 0);
        Launch();
        Assert.Equal(0, SoundManager.soundOn);
        Assert.All(Sources, s => Assert.True(s.mute));
        Assert.Equal(1, Starts("GameplayMusic"));
        Sound.Play_ButtonClick();
        Sound.Play_ToolClick();
        Sound.Play_Error();
        Sound.Play_TaskCompleted();
        Sound.Play_TimeCountdown();
        Sound.Play_PopUp(0.05f);
        Host.RunSeconds(0.2f);
        Assert.All(new[] { "ButtonClick", "ToolClick", "Error", "TaskCompleted", "TimeCountdown", "PopUp" }, c => Assert.Equal(0, Starts(c)));
    }

    [Fact]
    public void Turning_sound_back_on_unmutes_the_music_where_it_is()
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 0);
        Launch();
        Host.RunSeconds(1f);
        Sound.SetSound(true);
        Assert.Equal(1, SoundManager.soundOn);
        Assert.All(Sources, s => Assert.False(s.mute));
        Assert.Equal(1, Starts("GameplayMusic"));
        Assert.True(Sound.gameplayMusic!.isPlaying);
    }

    [Fact]
    public void The_tool_click_is_never_restarted_while_it_sounds()
    {
        Launch();
        Sound.Play_ToolClick();
        Host.Step();
        Sound.Play_ToolClick();
        Assert.Equal(1, Starts("ToolClick"));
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
        Sound.Stop_TimeCountdown();
        Assert.False(Sound.timeCountdown!.isPlaying);
    }

    [Fact]
    public void The_pop_up_sound_comes_after_its_delay_without_asking_the_flag_again()
    {
        Launch();
        Sound.Play_PopUp(0.4f);
        Sound.SetSound(false);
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
        Host.RunFrames(95);
        Assert.True(music.isPlaying);
        Assert.InRange(music.volume, 0.01f, 0.04f);
        Host.RunFrames(10);
        Assert.False(music.isPlaying);
        Assert.Equal(0.5f, music.volume);
    }

    [Fact]
    public void A_fade_from_silence_stops_at_once_and_leaves_the_volume_at_zero()
    {
        Launch();
        var music = Sound.gameplayMusic!;
        music.volume = 0f;
        Sound.Stop_GameplayMusic();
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
        Host.RunFrames(300);
        Assert.True(music.isPlaying);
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

    private static Image Mark(GameObject settings, string name) =>
        settings.transform.Find($"AnimationHolder/Body/ContentHolder/Button{(name == "SoundOnOff" ? "Sound" : "Music")}/{name}")!.GetComponent<Image>()!;

    [Fact]
    public void Settings_read_an_absent_music_key_as_off()
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 1);
        Launch();
        var settings = OpenSettings();
        Assert.Equal((0, 1), (SoundManager.musicOn, SoundManager.soundOn));
        Assert.True(Mark(settings, "MusicOnOff").enabled);
        Assert.False(Mark(settings, "SoundOnOff").enabled);
    }

    [Fact]
    public void Without_a_stored_sound_key_the_settings_keep_the_flags()
    {
        Launch();
        PlayerPrefs.DeleteKey(PreferenceKeys.SoundOn);
        SoundManager.musicOn = 0;
        var settings = OpenSettings();
        Assert.Equal((0, 1), (SoundManager.musicOn, SoundManager.soundOn));
        Assert.True(Mark(settings, "MusicOnOff").enabled);
    }

    [Fact]
    public void The_settings_switches_store_both_keys_and_change_nothing_that_plays()
    {
        PlayerPrefs.SetInt(PreferenceKeys.MusicOn, 1);
        Launch();
        var settings = OpenSettings();
        var sound = settings.GetComponent<SoundSettings>()!;
        var music = Sound.gameplayMusic!;

        sound.SoundOnOff();
        Assert.Equal((0, 1), (PlayerPrefs.GetInt(PreferenceKeys.SoundOn), PlayerPrefs.GetInt(PreferenceKeys.MusicOn)));
        Assert.False(World.Prefs.IsDirty);
        Assert.True(Mark(settings, "SoundOnOff").enabled);
        Assert.False(music.mute);

        sound.MusicOnOff();
        Assert.Equal((0, 0), (PlayerPrefs.GetInt(PreferenceKeys.SoundOn), PlayerPrefs.GetInt(PreferenceKeys.MusicOn)));
        Assert.True(Mark(settings, "MusicOnOff").enabled);
        Assert.True(music.isPlaying);
        Sound.Stop_GameplayMusic();
        Host.RunFrames(300);
        Assert.True(music.isPlaying);

        sound.SoundOnOff();
        sound.MusicOnOff();
        Assert.Equal((1, 1), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.Equal((1, 1), (PlayerPrefs.GetInt(PreferenceKeys.SoundOn), PlayerPrefs.GetInt(PreferenceKeys.MusicOn)));
        Assert.False(Mark(settings, "SoundOnOff").enabled);
        Assert.False(Mark(settings, "MusicOnOff").enabled);
    }
}
