using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The sound button of the home and map screens: flips the sound flag and the icon.</summary>
internal static class SoundSwitch
{
    public static void Toggle(Image? icon, Sprite? onSprite, Sprite? offSprite)
    {
        bool turnOn = SoundManager.soundOn == 0;
        SoundManager.Instance?.SetSound(turnOn);
        if (icon is not null) icon.sprite = turnOn ? onSprite : offSprite;
    }
}
