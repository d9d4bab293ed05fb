using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The settings panel's two switches; each shows an "off" mark while its channel is off. They show
/// and change the same stored switches as the screens' sound buttons, through the sound manager.
/// </summary>
public class SoundSettings : Behaviour, ISoundSwitchView
{
    protected override void Start() => InitialiseSoundSettings();

    // The panel may have been hidden while a screen's button changed a switch.
    protected override void OnEnable() => ShowSoundSwitches();

    public void InitialiseSoundSettings() => ShowSoundSwitches();

    public void SoundOnOff() => SoundManager.Instance?.SetSound(SoundManager.soundOn != 1);

    public void MusicOnOff() => SoundManager.Instance?.SetMusic(SoundManager.musicOn != 1);

    public void ShowSoundSwitches()
    {
        SetMark("SoundOnOff", SoundManager.soundOn == 0);
        SetMark("MusicOnOff", SoundManager.musicOn == 0);
    }

    private void SetMark(string objectName, bool visible)
    {
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.name == objectName && t.GetComponent<Image>() is { } img) img.enabled = visible;
    }
}
