using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A control that shows the sound or music switch; it is redrawn after every switch.</summary>
public interface ISoundSwitchView
{
    void ShowSoundSwitches();
}

/// <summary>The sound buttons of the home, map and room screens.</summary>
internal static class SoundSwitch
{
    /// <summary>Flips the stored sound switch; every control, this button's icon too, then shows it.</summary>
    public static void Toggle() => SoundManager.Instance?.SetSound(SoundManager.soundOn == 0);

    /// <summary>The button's icon for the stored switch.</summary>
    public static void Show(Image? icon, Sprite? onSprite, Sprite? offSprite)
    {
        if (icon is not null) icon.sprite = SoundManager.soundOn == 0 ? offSprite : onSprite;
    }
}
