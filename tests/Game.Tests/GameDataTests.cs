/*
 * Pins down the static game state: launch values, the tutorial flag, each level's countdown,
 * unlocking, and what is stored between runs. Most tests put the statics or the preference store
 * into a chosen state, call one method and read both back. The base fixture resets the statics and
 * gives an in-memory store. The two persistence tests open hosts of their own on a temporary file
 * instead, since only a file outlives its host.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

public class GameDataTests : FreshGameState
{
    /// <summary>
    /// Read straight after the fixture's reset, before any method has run. 285 seconds and 24 tasks
    /// are also the figures of room 1.
    /// </summary>
    [Fact]
    public void Launch_values_are_the_documented_defaults()
    {
        Assert.Equal(1, GameData.CurrentLevel);
        Assert.Equal(1, GameData.LastLevel);
        Assert.Equal(285, GameData.TimeLeft);
        Assert.False(GameData.bOutOfTime);
        Assert.Equal(60, GameData.VideoBonusTime);
        Assert.Equal(0, GameData.CompletedTasks);
        Assert.Equal(24, GameData.TotalTasks);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.Equal(2, GameData.VideoHints);
        Assert.False(GameData.bWatchVideoReady);
        Assert.False(GameData.bWatchVideoStart);
        Assert.Equal(3.0f, GameData.AnimationInactiveTime);
        Assert.False(GameData.TestTutorial);
        Assert.Equal(0, GameData.TutorialShown);
    }

    // ---- Init and TuturialOver ----

    [Fact]
    public void Init_on_first_launch_arms_the_tutorial_from_phase_zero()
    {
        // All three values start out wrong, so the test passes only if Init writes each of them.
        GameData.bOutOfTime = true;
        Tutorial.bTutorial = false;
        Tutorial.TutorialPhase = TutorialPhases.WaitingForDrag;

        GameData.Init();

        Assert.False(GameData.bOutOfTime);
        Assert.Equal(0, GameData.TutorialShown);
        Assert.True(Tutorial.bTutorial);
        Assert.Equal(TutorialPhases.NotStarted, Tutorial.TutorialPhase);
    }

    [Fact]
    public void Init_after_TuturialOver_keeps_the_tutorial_off()
    {
        GameData.Init();
        GameData.TuturialOver();
        // The phase is moved by hand so the second Init can be seen to reset it even though the
        // tutorial stays off.
        Tutorial.TutorialPhase = TutorialPhases.Over;

        GameData.Init();

        Assert.Equal(1, GameData.TutorialShown);
        Assert.False(Tutorial.bTutorial);
        Assert.Equal(TutorialPhases.NotStarted, Tutorial.TutorialPhase);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));
    }

    /// <summary>
    /// A missing flag reads as 0 and runs the tutorial; 1 and 2 both turn it off, and the number is
    /// kept as stored, not reduced to 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    public void Init_reads_the_stored_tutorial_flag(int? stored, int expectedShown, bool expectedRunning)
    {
        // A null row leaves the key unset, which is a different case from a stored 0.
        if (stored is { } value) PlayerPrefs.SetInt(PreferenceKeys.Tutorial, value);

        GameData.Init();

        Assert.Equal(expectedShown, GameData.TutorialShown);
        Assert.Equal(expectedRunning, Tutorial.bTutorial);
    }

    // ---- SetNewLevel ----

    [Theory]
    [InlineData(1, 285)]
    [InlineData(2, 270)]
    [InlineData(3, 255)]
    [InlineData(4, 240)]
    [InlineData(5, 225)]
    [InlineData(6, 210)]
    [InlineData(7, 195)]
    [InlineData(8, 180)]
    public void SetNewLevel_gives_each_level_its_countdown_and_fresh_counters(int level, int seconds)
    {
        // The countdown is 300 seconds less 15 per level: 285 for level 1, 180 for level 8.
        // LastLevel and TotalTasks get marker values that SetNewLevel must leave alone; the rest
        // are spent values it must replace.
        GameData.CurrentLevel = level;
        GameData.LastLevel = 5;
        GameData.TotalTasks = 31;
        GameData.CompletedTasks = 12;
        GameData.HintsLeft = 0;
        GameData.VideoHints = 0;
        GameData.bOutOfTime = true;

        GameData.SetNewLevel();

        Assert.Equal(seconds, GameData.TimeLeft);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.Equal(2, GameData.VideoHints);
        Assert.Equal(0, GameData.CompletedTasks);
        Assert.False(GameData.bOutOfTime);
        Assert.Equal(31, GameData.TotalTasks);
        Assert.Equal(5, GameData.LastLevel);
    }

    // ---- UnlockLevel ----

    [Theory]
    [InlineData(3, 3, null, 4, 4)] // the newest room won: next one unlocked and stored
    [InlineData(3, 3, 2, 4, 4)]
    [InlineData(1, 1, null, 2, 2)]
    [InlineData(2, 4, 4, 4, 4)] // replaying an earlier room unlocks nothing
    [InlineData(2, 4, null, 4, 4)] // ... but a store that lags behind still catches up
    [InlineData(7, 7, 7, 8, 8)] // the last room is unlocked
    [InlineData(8, 8, 8, 8, 8)] // nothing comes after the last room
    [InlineData(3, 3, 6, 4, 6)] // the stored level is never lowered
    [InlineData(3, 1, null, 1, 0)] // a missing stored level counts as 1, so there is nothing to store (reads back as 0)
    public void UnlockLevel_raises_the_unlocked_level_only_for_the_newest_room(
        int current, int last, int? storedBefore, int expectedLast, int expectedStored)
    {
        // Two rules meet in these rows. The level in memory rises by one only when the current
        // room equals the last unlocked one and is below 8. The store is then raised to the level
        // in memory if it is lower: with current 2, last 4 and nothing stored, memory stays at 4
        // and 4 is written.
        if (storedBefore is { } value) PlayerPrefs.SetInt(PreferenceKeys.LastLevel, value);
        GameData.CurrentLevel = current;
        GameData.LastLevel = last;

        GameData.UnlockLevel();

        Assert.Equal(expectedLast, GameData.LastLevel);
        Assert.Equal(expectedStored, PlayerPrefs.GetInt(PreferenceKeys.LastLevel));
        Assert.Equal(current, GameData.CurrentLevel);
    }

    // ---- RestoreLastLevel ----

    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(8, 8)]
    [InlineData(9, 8)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void RestoreLastLevel_takes_the_stored_level_within_the_eight_rooms(int? stored, int expected)
    {
        if (stored is { } value) PlayerPrefs.SetInt(PreferenceKeys.LastLevel, value);
        // 4 is not the expected result of any row, so a method that left the value alone would
        // fail them all. Stored values are held within 1 to 8: 9 becomes 8, and -3 becomes 1.
        GameData.LastLevel = 4;

        GameData.RestoreLastLevel();

        Assert.Equal(expected, GameData.LastLevel);
    }

    [Fact]
    public void Unlocked_rooms_and_the_tutorial_flag_survive_a_restart()
    {
        // Two hosts opened one after the other on the same file stand for two runs of the game.
        var dir = Directory.CreateTempSubdirectory("tidyrooms-state-");
        var path = Path.Combine(dir.FullName, "prefs.json");
        try
        {
            using (new HeadlessHost(new WorldOptions { PreferencesPath = path, RethrowBehaviourExceptions = true }))
            {
                // Each call wins the newest room, taking the unlocked level from 1 to 2 and then
                // to 3.
                GameData.CurrentLevel = 1;
                GameData.UnlockLevel();
                GameData.CurrentLevel = 2;
                GameData.UnlockLevel();
                GameData.TuturialOver();
            }

            // Without this reset the statics would still hold 3 from the first host, and the test
            // would pass without reading the file.
            GameData.ResetForTests();
            using (new HeadlessHost(new WorldOptions { PreferencesPath = path, RethrowBehaviourExceptions = true }))
            {
                // Level and tutorial flag are restored by separate calls, and both are needed
                // here.
                GameData.RestoreLastLevel();
                GameData.Init();

                Assert.Equal(3, GameData.LastLevel);
                Assert.Equal(1, GameData.TutorialShown);
                Assert.False(Tutorial.bTutorial);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_won_room_and_the_end_of_the_tutorial_are_on_disk_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("tidyrooms-state-");
        var path = Path.Combine(dir.FullName, "prefs.json");
        try
        {
            // The host stays open while the file is read, so the values must have been written by
            // the calls themselves and not on closing. It is disposed before the finally block
            // deletes the folder.
            using var host = new HeadlessHost(new WorldOptions { PreferencesPath = path, RethrowBehaviourExceptions = true });
            GameData.CurrentLevel = 1;
            GameData.UnlockLevel();
            // A second store on the same path reads what is on disk, not what the host holds in
            // memory.
            Assert.Equal(2, new PreferenceStore(path, new LogSink { ToStandardOutput = false }).GetInt(PreferenceKeys.LastLevel));

            GameData.TuturialOver();
            Assert.Equal(1, new PreferenceStore(path, new LogSink { ToStandardOutput = false }).GetInt(PreferenceKeys.Tutorial));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A missing count is taken as 0 and gives 1. The largest int stays as it is, because adding
    /// one would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-3, 1)]
    [InlineData(int.MinValue, 1)]
    public void The_launch_count_stops_at_the_largest_int_and_a_negative_one_restarts(int? stored, int expected) =>
        Assert.Equal(expected, SplashScene.NextLaunchCount(stored));
}
