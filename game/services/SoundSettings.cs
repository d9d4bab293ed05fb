using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The settings panel's two switches; each shows an "off" mark while its channel is off.</summary>
public class SoundSettings : Behaviour
{
    protected override void Start() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        if (PlayerPrefs.HasKey(PreferenceKeys.SoundOn))
        {
            SoundManager.musicOn = PlayerPrefs.GetInt(PreferenceKeys.MusicOn);
            SoundManager.soundOn = PlayerPrefs.GetInt(PreferenceKeys.SoundOn);
        }
        if (SoundManager.soundOn == 0) SetMark("SoundOnOff", true);
        if (SoundManager.musicOn == 0) SetMark("MusicOnOff", true);
    }

    public void SoundOnOff() => SoundManager.soundOn = Flip(SoundManager.soundOn, "SoundOnOff");

    public void MusicOnOff() => SoundManager.musicOn = Flip(SoundManager.musicOn, "MusicOnOff");

    private static int Flip(int flag, string markName)
    {
        int next = flag == 1 ? 0 : 1;
        SetMark(markName, next == 0);
        int sound = markName == "SoundOnOff" ? next : SoundManager.soundOn;
        int music = markName == "MusicOnOff" ? next : SoundManager.musicOn;
        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, sound);
        PlayerPrefs.SetInt(PreferenceKeys.MusicOn, music);
        PlayerPrefs.Save();
        return next;
    }

    private static void SetMark(string objectName, bool visible)
    {
        if (GameObject.Find(objectName)?.GetComponent<Image>() is { } img) img.enabled = visible;
    }
}
