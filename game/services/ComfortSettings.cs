using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The comfort settings as stored in the preferences (<see cref="ComfortKeys"/>): volumes beside
/// the sound and music switches (which keep their meaning), where-it-goes outlines, reduced
/// motion and text size. Read from the store each time, so every control shows the stored value.
/// </summary>
public static class ComfortSettings
{
    /// <summary>How much larger pop-up and help texts are with large text on.</summary>
    public const float LargeTextFactor = 1.18f;

    public static float MusicVolume
    {
        get => Percent(ComfortKeys.MusicVolume) / 100f;
        set => SetVolume(ComfortKeys.MusicVolume, value);
    }

    public static float EffectsVolume
    {
        get => Percent(ComfortKeys.EffectsVolume) / 100f;
        set => SetVolume(ComfortKeys.EffectsVolume, value);
    }

    public static bool ShowWhereItGoes
    {
        get => PlayerPrefs.GetInt(ComfortKeys.ShowWhereItGoes, 1) != 0;
        set => PlayerPrefs.SetInt(ComfortKeys.ShowWhereItGoes, value ? 1 : 0);
    }

    public static bool ReducedMotion
    {
        get => PlayerPrefs.GetInt(ComfortKeys.ReducedMotion, 0) == 1;
        set => PlayerPrefs.SetInt(ComfortKeys.ReducedMotion, value ? 1 : 0);
    }

    public static bool LargeText
    {
        get => PlayerPrefs.GetInt(ComfortKeys.TextSize, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(ComfortKeys.TextSize, value ? 1 : 0);
            foreach (var scaler in EngineObject.FindObjectsOfType<TextSizeScaler>()) scaler.Apply();
        }
    }

    private static int Percent(string key) => Math.Clamp(PlayerPrefs.GetInt(key, 100), 0, 100);

    private static void SetVolume(string key, float value)
    {
        PlayerPrefs.SetInt(key, (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f));
        SoundManager.Instance?.ApplyVolumes();
    }
}
