/*
 * Checks that preferences reach the disk whole, survive a restart and cope with damaged files or
 * failed writes. Open stands for a fresh start of the game: it makes a new store on the same path,
 * so what it returns was read from the file and not from another store's memory. Most tests drive
 * a PreferenceStore directly with SetInt, SetString and Flush; two go through PlayerPrefs in a
 * running world, to see when that world writes by itself.
 */
using System.Text;

namespace TidyRooms.Engine.Tests;

public class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so no
    /// case sees the files or log lines of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-prefs-").FullName;
    private readonly LogSink log = new() { ToStandardOutput = false };

    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private PreferenceStore Open() => new(FilePath, log);

    /// <summary>
    /// A type of its own, so that the Throws check below cannot be met by a real file error.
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
        // A missing integer reads as 0 unless the caller passes a default, as with SoundOn on the
        // next line.
        Assert.Equal(0, again.GetInt("TUTORIAL"));
        Assert.Equal(1, again.GetInt("SoundOn", 1));
        Assert.Equal("", again.GetString("Missing"));
    }

    [Fact]
    public void A_key_of_the_other_kind_reads_as_the_default()
    {
        var store = Open();
        store.SetString("LevelReward", "two");
        store.SetInt("VremeQuit", 5);
        Assert.Equal(0, store.GetInt("LevelReward"));
        Assert.Equal("", store.GetString("VremeQuit"));
    }

    [Fact]
    public void A_flush_interrupted_before_the_rename_leaves_the_old_values_readable()
    {
        var store = Open();
        store.SetInt("UnlockedLevel", 2);
        store.Flush();

        store.SetInt("UnlockedLevel", 5);
        // The hook runs when the temporary file is written but has not yet replaced the real one.
        // Throwing there leaves the disk as a crash at that moment would.
        store.BeforeReplace = () => throw new Interrupted();
        Assert.Throws<Interrupted>(store.Flush);

        Assert.True(File.Exists(FilePath + ".tmp"));
        var afterCrash = Open();
        Assert.Equal(2, afterCrash.GetInt("UnlockedLevel"));
        // The leftover temporary file is neither read nor reported; the store opens normally with
        // the old value 2.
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
        store.BeforeReplace = () => seenAtRename = File.ReadAllText(FilePath + ".tmp");
        store.Flush();

        Assert.NotNull(seenAtRename);
        // The temporary file already held the full text before the rename, so a reader of the real
        // path meets the old or the new contents, not a part.
        Assert.Equal(seenAtRename, File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Covers text that is no JSON, an empty file, JSON with the wrong root, values that are
    /// neither integer nor text, a file cut short, and raw bytes.
    /// </summary>
    public static TheoryData<byte[]> GarbageFiles => new()
    {
        Encoding.UTF8.GetBytes("this is not json"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("{\"UnlockedLevel\": 1.5}"),
        Encoding.UTF8.GetBytes("{\"UnlockedLevel\": {\"nested\": 1}}"),
        Encoding.UTF8.GetBytes("{\"UnlockedLevel\": 3, \"cut off"),
        new byte[] { 0xFF, 0xFE, 0x00, 0x12, 0x99 },
    };

    [Theory]
    [MemberData(nameof(GarbageFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty_with_one_log_line(byte[] garbage)
    {
        File.WriteAllBytes(FilePath, garbage);

        var store = Open();

        Assert.False(store.HasKey("UnlockedLevel"));
        // Holds for the cut off file too, although a 3 can be seen in it: nothing is taken from a
        // file that does not read as a whole.
        Assert.Equal(0, store.GetInt("UnlockedLevel"));
        Assert.False(File.Exists(FilePath));
        // The only file left is the one moved aside, with its bytes unchanged, and the log line
        // names both paths.
        var aside = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Recent);
        Assert.Contains(FilePath, line);
        Assert.Contains(aside, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_second_unreadable_file_does_not_overwrite_the_first_one_kept()
    {
        File.WriteAllText(FilePath, "first garbage");
        Open();
        File.WriteAllText(FilePath, "second garbage");
        Open();
        Assert.False(File.Exists(FilePath));
        // The order in which a folder lists its files is not fixed, so the texts are sorted before
        // they are compared.
        var kept = Directory.GetFiles(folder).Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "first garbage", "second garbage" }, kept);
    }

    [Fact]
    public void A_change_is_written_within_a_second_while_frames_run()
    {
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = true, PreferencesPath = FilePath });
        w.Step();
        PlayerPrefs.SetInt("SoundOn", 0);
        // Setting a value only marks it as changed; the frames that follow do the writing.
        Assert.False(File.Exists(FilePath));

        w.RunSeconds(1f);

        Assert.True(File.Exists(FilePath));
        // The default of 1 tells a stored 0 from a missing key, which would read as 1.
        Assert.Equal(0, Open().GetInt("SoundOn", 1));
        Assert.False(w.World.Prefs.IsDirty);
    }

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
        // No frame has run and the world is still open, so the value can only have been written by
        // the call itself.
        Assert.Equal(1, Open().GetInt("TUTORIAL"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_values_stay_to_be_written_later()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file takes the place of the folder, so nothing can be created beneath it and the
        // write must fail.
        File.WriteAllText(blocked, "a file where a folder should be");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs.json"), log);
        store.SetInt("UnlockedLevel", 4);

        // The failure does not come out as an exception. The store logs it and stays dirty, so a
        // later flush can try again.
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal(4, store.GetInt("UnlockedLevel"));
        Assert.Contains(log.Recent, l => l.Contains("could not be saved"));
    }

    [Fact]
    public void Deleting_keys_is_written_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        // The key is already in the file from the first flush, so the second one has to take it
        // out again.
        store.DeleteKey("a");
        store.Flush();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.True(again.HasKey("b"));
    }
}
