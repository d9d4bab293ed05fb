using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The game state every scene reads and writes: level, countdown, task counters, hints and the
/// rewarded-video flags. Lives for the whole process; only the unlocked level and the tutorial
/// flag go to the preference store.
/// </summary>
public static class GameData
{
    private const int FirstLevel = 1;
    private const int FinalLevel = 8;

    /// <summary>Room being played, 1 to 8.</summary>
    public static int CurrentLevel;

    /// <summary>Highest unlocked level; the map enables rooms 1 to this.</summary>
    public static int LastLevel;

    /// <summary>Seconds left on the level countdown.</summary>
    public static int TimeLeft;

    /// <summary>The countdown has run out; items and tools refuse interaction while set.</summary>
    public static bool bOutOfTime;

    /// <summary>Seconds the countdown is set to after the extra-time video.</summary>
    public static int VideoBonusTime;

    public static int CompletedTasks;

    /// <summary>Counted by the room set-up, one per item created.</summary>
    public static int TotalTasks;

    /// <summary>Free hints left in the running level.</summary>
    public static int HintsLeft;

    /// <summary>Extra hints the player may still earn by watching videos in this level.</summary>
    public static int VideoHints;

    /// <summary>A rewarded video of the primary network is loaded and can be shown.</summary>
    public static bool bWatchVideoReady;

    /// <summary>The player asked for a rewarded video; only then is one shown.</summary>
    public static bool bWatchVideoStart;

    /// <summary>Seconds input stays blocked after the pause pop-up opens or closes.</summary>
    public static float AnimationInactiveTime;

    /// <summary>When true the tutorial runs at every room start.</summary>
    public static bool TestTutorial;

    /// <summary>1 once the tutorial has been completed, else 0.</summary>
    public static int TutorialShown;

    static GameData() => SetLaunchDefaults();

    // One place for the launch values, so a test reset cannot drift from them.
    private static void SetLaunchDefaults()
    {
        CurrentLevel = 1;
        LastLevel = 1;
        TimeLeft = 285;
        bOutOfTime = false;
        VideoBonusTime = 60;
        CompletedTasks = 0;
        TotalTasks = 24;
        HintsLeft = 3;
        VideoHints = 2;
        bWatchVideoReady = false;
        bWatchVideoStart = false;
        AnimationInactiveTime = 3.0f;
        TestTutorial = false;
        TutorialShown = 0;
    }

    /// <summary>Re-reads the stored tutorial state and arms the tutorial if it was never completed.</summary>
    public static void Init()
    {
        bOutOfTime = false;
        TutorialShown = PlayerPrefs.GetInt(PreferenceKeys.Tutorial, 0);
        Tutorial.bTutorial = TutorialShown < 1;
        Tutorial.TutorialPhase = TutorialPhases.NotStarted;
    }

    /// <summary>Resets the counters of the level about to start; later rooms get less time.</summary>
    public static void SetNewLevel()
    {
        bOutOfTime = false;
        TimeLeft = LevelSeconds(CurrentLevel);
        HintsLeft = 3;
        VideoHints = 2;
        CompletedTasks = 0;
    }

    /// <summary>The countdown a level starts with: later rooms get less time.</summary>
    public static int LevelSeconds(int level) => 300 - 15 * level;

    /// <summary>Records a won level: unlocks the next room once, and never lowers the stored level.</summary>
    public static void UnlockLevel()
    {
        // Replaying an earlier room unlocks nothing, and there is no room after the last.
        if (CurrentLevel == LastLevel && CurrentLevel < FinalLevel) LastLevel = CurrentLevel + 1;

        if (PlayerPrefs.GetInt(PreferenceKeys.LastLevel, FirstLevel) < LastLevel) PlayerPrefs.SetInt(PreferenceKeys.LastLevel, LastLevel);
        // Written at once: a room won must survive the process ending the moment after.
        PlayerPrefs.Save();
    }

    public static void TuturialOver()
    {
        TutorialShown = 1;
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        PlayerPrefs.Save();
    }

    /// <summary>Brings back the unlocked level from the store, so won rooms stay open after a restart.</summary>
    public static void RestoreLastLevel() =>
        LastLevel = Math.Clamp(PlayerPrefs.GetInt(PreferenceKeys.LastLevel, FirstLevel), FirstLevel, FinalLevel);

    /// <summary>Back to the launch values; tests share one process.</summary>
    internal static void ResetForTests() => SetLaunchDefaults();
}
