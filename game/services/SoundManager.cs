using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>All music and effects: one long-lived manager whose children each carry one audio source.</summary>
public class SoundManager : Behaviour
{
    /// <summary>1 = music may be started and stopped.</summary>
    public static int musicOn = 1;
    /// <summary>1 = effects may be played; mirrors the stored "SoundOn".</summary>
    public static int soundOn = 1;
    private static SoundManager? instance;

    public AudioSource? buttonClick;
    public AudioSource? menuMusic;
    public AudioSource? gameplayMusic;
    public AudioSource? toolClick;
    public AudioSource? taskCompleted;
    public AudioSource? error;
    public AudioSource? timeCountdown;
    public AudioSource? levelCleared;
    public AudioSource? levelFailed;
    public AudioSource? popup;

    /// <summary>The live sound manager, found on first use.</summary>
    public static SoundManager? Instance
    {
        get
        {
            // The search repeats while the cached reference tests false, so callers must still
            // handle null when it finds no manager.
            if (!instance) instance = FindObjectOfType<SoundManager>();
            return instance;
        }
    }

    /// <summary>Forgets the cached manager (each test world has its own).</summary>
    internal static void ResetForTests()
    {
        instance = null;
        musicOn = 1;
        soundOn = 1;
    }

    /// <summary>
    /// The stored "SoundOn" and "MusicOn" are the one truth for both switches (on when absent);
    /// they are read here, at launch, and every control shows them from then on.
    /// </summary>
    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        musicOn = StoredSwitch(PreferenceKeys.MusicOn);
        if (PlayerPrefs.HasKey(PreferenceKeys.SoundOn))
        {
            soundOn = StoredSwitch(PreferenceKeys.SoundOn);
            if (soundOn == 0) MuteAllSounds();
            else UnmuteAllSounds();
        }
        else
        {
            SetSound(true);
        }
        ApplyVolumes();
        Play_GameplayMusic();
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    private readonly Dictionary<AudioSource, float> designedVolumes = new();

    /// <summary>
    /// Sets each source to its designed volume times the music or effects volume of the settings.
    /// The switches stay as they are: a volume of 0 is quiet, not "off".
    /// </summary>
    public void ApplyVolumes()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).GetComponent<AudioSource>() is not { } s) continue;
            if (!designedVolumes.TryGetValue(s, out var designed)) designedVolumes[s] = designed = s.volume;
            bool music = s == menuMusic || s == gameplayMusic;
            s.volume = designed * (music ? ComfortSettings.MusicVolume : ComfortSettings.EffectsVolume);
        }
    }

    /// <summary>A stored switch as 1 or 0; an absent key reads as on.</summary>
    private static int StoredSwitch(string key) => PlayerPrefs.GetInt(key, 1) == 0 ? 0 : 1;

    /// <summary>Switches the effects on or off at once, stores the choice and redraws every sound control.</summary>
    public void SetSound(bool bEnabled)
    {
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, bEnabled ? 1 : 0);
        PlayerPrefs.Save();
        if (bEnabled) UnmuteAllSounds();
        else MuteAllSounds();
        soundOn = PlayerPrefs.GetInt(PreferenceKeys.SoundOn);
        ShowSwitchesEverywhere();
    }

    /// <summary>
    /// Switches the music: off stops what plays now, on starts the game's music again. The choice
    /// is stored and every control redrawn.
    /// </summary>
    public void SetMusic(bool bEnabled)
    {
        PlayerPrefs.SetInt(PreferenceKeys.MusicOn, bEnabled ? 1 : 0);
        PlayerPrefs.Save();
        musicOn = bEnabled ? 1 : 0;
        if (bEnabled)
        {
            Play_GameplayMusic();
        }
        else
        {
            menuMusic?.Stop();
            gameplayMusic?.Stop();
        }
        ShowSwitchesEverywhere();
    }

    /// <summary>Every control on screen that shows a switch draws the flags again.</summary>
    public static void ShowSwitchesEverywhere()
    {
        foreach (var b in FindObjectsOfType<Behaviour>())
            if (b is ISoundSwitchView view) view.ShowSoundSwitches();
    }

    /// <summary>Mutes every effect; the music has a switch of its own and is left alone.</summary>
    public void MuteAllSounds() => SetMute(true);

    public void UnmuteAllSounds() => SetMute(false);

    private void SetMute(bool mute)
    {
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<AudioSource>() is { } s && s != menuMusic && s != gameplayMusic) s.mute = mute;
    }

    private static bool HasClip(AudioSource? s) => s is not null && s.clip is not null;

    public void Play_ButtonClick() { if (HasClip(buttonClick) && soundOn == 1) buttonClick!.Play(); }

    /// <summary>
    /// The isPlaying test keeps rapid repeated calls from restarting the click.
    /// </summary>
    public void Play_ToolClick() { if (HasClip(toolClick) && !toolClick!.isPlaying && soundOn == 1) toolClick.Play(); }

    public void Play_Error() { if (HasClip(error) && soundOn == 1) error!.Play(); }

    public void Play_TaskCompleted() { if (HasClip(taskCompleted) && soundOn == 1) taskCompleted!.Play(); }

    public void Play_TimeCountdown() { if (HasClip(timeCountdown) && soundOn == 1) timeCountdown!.Play(); }

    /// <summary>
    /// Ignores soundOn, so a countdown begun earlier can be stopped after effects are switched off.
    /// </summary>
    public void Stop_TimeCountdown() => timeCountdown?.Stop();

    public void Play_PopUp(float time)
    {
        if (HasClip(popup) && soundOn == 1) StartCoroutine(PlayClip(popup!, time));
    }

    public void Play_MenuMusic() { if (HasClip(menuMusic) && musicOn == 1) menuMusic!.Play(); }

    public void Stop_MenuMusic() { if (HasClip(menuMusic) && musicOn == 1) menuMusic!.Stop(); }

    public void Play_GameplayMusic() { if (HasClip(gameplayMusic) && musicOn == 1 && !gameplayMusic!.isPlaying) gameplayMusic.Play(); }

    /// <summary>
    /// Call this while musicOn is still 1; once it is 0 the request does nothing.
    /// </summary>
    public void Stop_GameplayMusic() { if (HasClip(gameplayMusic) && musicOn == 1) StartCoroutine(FadeOut(gameplayMusic!, 0.005f)); }

    public IEnumerator PlayClip(AudioSource Clip, float time)
    {
        yield return new WaitForSeconds(time);
        Clip.Play();
    }

    /// <summary>
    /// Here time is the volume removed per step, not seconds, and must be above zero: from volume
    /// 1, steps of 0.005 take about 200 resumptions.
    /// </summary>
    public IEnumerator FadeOut(AudioSource sound, float time)
    {
        float startVolume = sound.volume;
        while (true)
        {
            if (sound.volume == 0f)
            {
                sound.Stop();
                // Restored only after stopping, so the next Play starts at the old level instead
                // of silent.
                sound.volume = startVolume;
                yield break;
            }
            // Clamping makes the volume land exactly on 0, which the equality test above relies
            // on.
            sound.volume = MathF.Max(0f, sound.volume - time);
            yield return null;
        }
    }
}
