namespace TidyRooms.Game;

/// <summary>
/// Every key the game keeps in the preference store, named once. The texts are the stored
/// names of earlier releases and must not change, or players lose their progress.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>1 when sound effects may play; absent reads as on.</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>1 when the music may play; absent reads as on.</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>Highest unlocked room, 1 to 8.</summary>
    public const string LastLevel = "LastLevel";

    /// <summary>1 once the tutorial has been played to its end.</summary>
    public const string Tutorial = "TUTORIAL";

    /// <summary>Index of the daily reward collected last, 0 to 6.</summary>
    public const string LevelReward = "LevelReward";

    /// <summary>When the player last paused or quit, as the daily calendar stores it.</summary>
    public const string VremeQuit = "VremeQuit";

    /// <summary>1 once the player has agreed to rate the game.</summary>
    public const string AlreadyRated = "alreadyRated";

    /// <summary>Number of launches counted towards the rate prompt.</summary>
    public const string AppStartedNumber = "appStartedNumber";
}
