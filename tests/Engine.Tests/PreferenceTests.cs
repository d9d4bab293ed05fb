/*
 * Exercises a store that keeps integers and texts in a JSON file, through normal saves,
 * interrupted writes, damaged files and places that cannot be written. Most tests use Open(),
 * which makes a new store on the same path and so acts as a restart: what it returns must have
 * come from disk. Tests about frames and application events go through TestWorld and PlayerPrefs
 * instead, with the world pointed at a path under the same temporary folder. Dispose deletes that
 * folder with everything a test left in it.
 */
using System.Text;

namespace TidyRooms.Engine.Tests;

public class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not see one
    /// another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-prefs-").FullName;
    private readonly LogSink log = new() { ToStandardOutput = false };

    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Every store opened here shares one log, so log.Recent gathers the lines of all of them
    /// within a test.
    /// </summary>
    private PreferenceStore Open() => new(FilePath, log);

    /// <summary>
    /// A type of its own, because Assert.Throws wants the exact type and a real I/O error must not
    /// pass for the planned interruption.
    /// </summary>
    private sealed class Interrupted : Exception;

    [Fact]
    public void Integers_and_texts_survive_a_flush_and_a_fresh_start()
    {
        var store = Open();
        store.SetInt("UnlockedLevel", 3);
        store.SetString("VremeQuit", "2024-05-01 10:00:00");
        store.Flush();

        var again = Open();
        Assert.Equal(3, again.GetInt("UnlockedLevel"));
        Assert.Equal("2024-05-01 10:00:00", again.GetString("VremeQuit"));
        Assert.True(again.HasKey("UnlockedLevel"));
        Assert.False(again.HasKey("TUTORIAL"));
        Assert.Equal(0, again.GetInt("TUTORIAL"));
        Assert.Equal(1, again.GetInt("SoundOn", 1));
        Assert.Equal("", again.GetString("Missing"));
    }

    /// <summary>
    /// The stored kind must match the getter. The integer 5 read as text gives the default and not
    /// "5", so no conversion takes place.
    /// </summary>
    [Fact]
    public void A_key_of_the_other_kind_reads_as_the_default()
    {
        var store = Open();
        store.SetString("LevelReward", "two");
        store.SetInt("VremeQuit", 5);
        Assert.Equal(0, store.GetInt("LevelReward"));
        Assert.Equal("", store.GetString("VremeQuit"));
    }

    /// <summary>
    /// Flush writes prefs.json.tmp and then renames it over prefs.json, with BeforeReplace called
    /// in between. Throwing there leaves the new value 5 in the temporary file only, so a store
    /// opened afterwards must still read 2.
    /// </summary>
    [Fact]
    public void A_flush_interrupted_before_the_rename_leaves_the_old_values_readable()
    {
        var store = Open();
        store.SetInt("UnlockedLevel", 2);
        store.Flush();

        store.SetInt("UnlockedLevel", 5);
        store.BeforeReplace = () => throw new Interrupted();
        Assert.Throws<Interrupted>(store.Flush);

        Assert.True(File.Exists(FilePath + ".tmp"));
        var afterCrash = Open();
        Assert.Equal(2, afterCrash.GetInt("UnlockedLevel"));
        // A leftover temporary file is no damage to the preferences, so opening beside one logs
        // nothing.
        Assert.Empty(log.Recent);

        // The next run writes over the leftover temporary file.
        afterCrash.SetInt("UnlockedLevel", 6);
        afterCrash.Flush();
        Assert.Equal(6, Open().GetInt("UnlockedLevel"));
    }

    [Fact]
    public void A_flush_writes_the_whole_file_through_a_temporary_one()
    {
        var store = Open();
        store.SetInt("a", 1);
        string? seenAtRename = null;
        // Captures the temporary file just before the rename. Being equal to the final file shows
        // that the content was complete before the swap and nothing was added after it.
        store.BeforeReplace = () => seenAtRename = File.ReadAllText(FilePath + ".tmp");
        store.Flush();

        Assert.NotNull(seenAtRename);
        Assert.Equal(seenAtRename, File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    public static TheoryData<byte[]> GarbageFiles => new()
    {
        Encoding.UTF8.GetBytes("this is not json"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("  \n\t "),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("\"UnlockedLevel\""),
        Encoding.UTF8.GetBytes("{\"UnlockedLevel\": 3,"),
        Encoding.UTF8.GetBytes("{\"UnlockedLevel\": 3, \"cut off"),
        new byte[] { 0xFF, 0xFE, 0x00, 0x12, 0x99 },
    };

    /// <summary>
    /// The cases range from broken bytes to valid JSON that is not an object, such as an array.
    /// They all end alike: the file is moved away unchanged, one line is logged and the store works
    /// with no keys.
    /// </summary>
    [Theory]
    [MemberData(nameof(GarbageFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty_with_one_log_line(byte[] garbage)
    {
        File.WriteAllBytes(FilePath, garbage);

        var store = Open();

        Assert.False(store.HasKey("UnlockedLevel"));
        Assert.Equal(0, store.GetInt("UnlockedLevel"));
        Assert.False(File.Exists(FilePath));
        // Only the moved file may remain in the folder, and its bytes are compared so that the
        // user's data is known to be intact.
        var aside = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Recent);
        Assert.Contains(FilePath, line);
        Assert.Contains(aside, line);
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// The two files are set aside in quick succession, so their new names must differ even then.
    /// The texts are sorted because the order of a directory listing is not guaranteed.
    /// </summary>
    [Fact]
    public void A_second_unreadable_file_does_not_overwrite_the_first_one_kept()
    {
        File.WriteAllText(FilePath, "first garbage");
        Open();
        File.WriteAllText(FilePath, "second garbage");
        Open();
        Assert.False(File.Exists(FilePath));
        var kept = Directory.GetFiles(folder).Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "first garbage", "second garbage" }, kept);
    }

    [Fact]
    public void A_change_is_written_within_a_second_while_frames_run()
    {
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = true, PreferencesPath = FilePath });
        w.Step();
        PlayerPrefs.SetInt("SoundOn", 0);
        // SetInt changes the value in memory only; the frames that run afterwards do the writing.
        Assert.False(File.Exists(FilePath));

        w.RunSeconds(1f);

        Assert.True(File.Exists(FilePath));
        // The default given here is 1, so a missing key could not pass for the stored 0.
        Assert.Equal(0, Open().GetInt("SoundOn", 1));
        Assert.False(w.World.Prefs.IsDirty);
    }

    /// <summary>
    /// No frame runs between the change and the check, and the world is not yet disposed, so only
    /// the call under test can have written the value.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("save")]
    public void Pausing_quitting_and_saving_write_at_once(string how)
    {
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = true, PreferencesPath = FilePath });
        PlayerPrefs.SetInt("TUTORIAL", 1);
        switch (how)
        {
            case "pause": w.World.SetApplicationPaused(true); break;
            case "quit": w.World.Quit(); break;
            case "save": PlayerPrefs.Save(); break;
        }
        Assert.Equal(1, Open().GetInt("TUTORIAL"));
    }

    [Fact]
    public void A_folder_or_a_huge_file_in_its_place_is_moved_aside_and_the_store_writes_afresh()
    {
        // A folder under the file's own name would block the write. Opening the store moves it to
        // a name with ".unreadable-" in it, which frees the path for Flush.
        Directory.CreateDirectory(FilePath);
        var store = Open();
        store.SetInt("LastLevel", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("LastLevel"));
        Assert.Single(Directory.GetDirectories(folder), d => d.Contains(".unreadable-"));

        // One byte over the limit. The earlier JSON still stands at the start, followed by zero
        // bytes that would not parse either, so the log text is what shows that size was the
        // reason.
        using (var f = File.OpenWrite(FilePath)) f.SetLength(PreferenceStore.MaxFileBytes + 1);
        Assert.False(Open().HasKey("LastLevel"));
        Assert.Contains(log.Recent, l => l.Contains("more than preferences ever need"));
        Assert.False(File.Exists(FilePath));
    }

    public static TheoryData<string, string[], string[]> FilesWithBadKeys => new()
    {
        { "{\"LastLevel\": 4, \"SoundOn\": 0, \"LastLevel\": 9}", ["SoundOn"], ["LastLevel"] },
        { "{\"LastLevel\": 4, \"LevelReward\": 1.5}", ["LastLevel"], ["LevelReward"] },
        { "{\"LastLevel\": 4, \"VremeQuit\": {\"day\": 1}, \"MusicOn\": [1]}", ["LastLevel"], ["MusicOn", "VremeQuit"] },
        { "{\"LastLevel\": 4, \"TUTORIAL\": true, \"alreadyRated\": null}", ["LastLevel"], ["TUTORIAL", "alreadyRated"] },
        { "{\"LastLevel\": 4, \"appStartedNumber\": 99999999999}", ["LastLevel"], ["appStartedNumber"] },
    };

    /// <summary>
    /// One bad key does not cost the others. Unlike a file that cannot be parsed, this one stays in
    /// place and only a copy is set aside. LastLevel given as both 4 and 9 is dropped entirely,
    /// since neither value is preferred, and 99999999999 is bad because an int ends at 2147483647.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilesWithBadKeys))]
    public void Keys_given_twice_or_of_the_wrong_kind_read_as_absent_the_rest_is_kept_and_a_copy_is_set_aside(string json, string[] kept, string[] bad)
    {
        File.WriteAllText(FilePath, json);

        var store = Open();

        Assert.All(kept, k => Assert.True(store.HasKey(k), k));
        Assert.All(bad, k => Assert.False(store.HasKey(k), k));
        Assert.Equal(json, File.ReadAllText(FilePath));
        var copy = Assert.Single(Directory.GetFiles(folder), f => f.Contains(".bad-keys-"));
        Assert.Equal(json, File.ReadAllText(copy));
        var line = Assert.Single(log.Recent);
        Assert.All(bad, k => Assert.Contains($"\"{k}\"", line));
        Assert.All(kept, k => Assert.DoesNotContain($"\"{k}\"", line));
    }

    public static TheoryData<string> PlantedAtTheTemporaryName => new() { "stale file", "link to another file", "folder" };

    /// <summary>
    /// Flush has to clear the temporary name before it writes. Writing through a link there would
    /// replace the text of victim.txt, which is why that file is read back.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlantedAtTheTemporaryName))]
    public void Whatever_lies_at_the_temporary_name_is_cleared_and_never_written_through(string planted)
    {
        var temp = FilePath + ".tmp";
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "not yours");
        switch (planted)
        {
            case "stale file": File.WriteAllText(temp, "{\"LastLevel\": 1, \"cut"); break;
            case "link to another file": File.CreateSymbolicLink(temp, victim); break;
            case "folder": Directory.CreateDirectory(temp); File.WriteAllText(Path.Combine(temp, "inside"), "kept"); break;
        }
        var store = Open();
        store.SetInt("LastLevel", 5);

        store.Flush();

        Assert.Equal(5, Open().GetInt("LastLevel"));
        Assert.Equal("not yours", File.ReadAllText(victim));
        // Both checks are needed, since File.Exists gives false for a folder.
        Assert.False(File.Exists(temp) || Directory.Exists(temp));
        Assert.False(store.CannotSave);
        // A folder with content is moved and not deleted, so its inner file must turn up under
        // another name.
        if (planted == "folder") Assert.Single(Directory.GetDirectories(folder), d => File.Exists(Path.Combine(d, "inside")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_logs_once_and_saves_again_when_it_can()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file stands where the parent folder should be, so nothing can be written below
        // it until it is deleted.
        File.WriteAllText(blocked, "a file where a folder should be");
        var path = Path.Combine(blocked, "prefs.json");
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = true, PreferencesPath = path });
        int told = 0;
        w.World.Prefs.SavingFailed += () => told++;
        w.World.Log.ToStandardOutput = false;

        PlayerPrefs.SetInt("LastLevel", 4);
        w.RunSeconds(7f);
        // This change and the explicit Save arrive while saving already fails. Neither may raise
        // SavingFailed or log again, and the newer value must stay readable from memory.
        PlayerPrefs.SetInt("LastLevel", 5);
        PlayerPrefs.Save();
        w.RunSeconds(3f);

        Assert.True(w.World.Prefs.CannotSave);
        Assert.Equal(5, PlayerPrefs.GetInt("LastLevel"));
        Assert.Equal(1, told);
        Assert.Single(w.World.Log.Recent, l => l.Contains("Preferences cannot be saved"));

        File.Delete(blocked);
        // Runs just past the retry interval with no new change, so the store has to retry by
        // itself. It must also create the folder, as only the blocking file was removed.
        w.RunSeconds((float)PreferenceStore.RetrySeconds + 0.1f);

        Assert.False(w.World.Prefs.CannotSave);
        Assert.Equal(5, new PreferenceStore(path, log).GetInt("LastLevel"));
        Assert.Single(w.World.Log.Recent, l => l == "Preferences saved again");
        Assert.Empty(Directory.GetFiles(blocked, "*.tmp"));
    }

    /// <summary>
    /// A deletion alone has to count as a change. If the second Flush found nothing to write, "a"
    /// would come back from the old file.
    /// </summary>
    [Fact]
    public void Deleting_keys_is_written_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        store.DeleteKey("a");
        store.Flush();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.True(again.HasKey("b"));
    }
}
