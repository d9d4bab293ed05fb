/*
 * Plants one damaged preferences file in a data folder, runs the real game on it for 400 headless
 * frames, then judges the exit code, the log lines and what is left in the folder. Files names
 * each case with its expected outcome, Plant turns the name into a file, and the theory joins the
 * two. The case names are the only link, so they must be spelled alike in both.
 */
using System.Text;
using System.Text.Json;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// Preference files as they turn up on players' disks, given to the real game: it always starts,
/// keeps every key it can read, sets aside what it cannot, and says so in one line.
/// </summary>
public sealed class BadPreferenceFileTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private string Prefs => Path.Combine(run.DataDirectory, "preferences.json");

    /// <summary>How the file is planted, what survives of it (null: nothing), and what the log line says.</summary>
    public static TheoryData<string, string?, string> Files() => new()
    {
        { "duplicate key", "LastLevel=3", "given twice or not an integer or a text" },
        { "wrong types", "LastLevel=3", "given twice or not an integer or a text" },
        { "empty", null, "could not be read" },
        { "garbage", null, "could not be read" },
        { "truncated", null, "could not be read" },
        { "not an object", null, "could not be read" },
        { "huge", null, "more than preferences ever need" },
        { "a folder in its place", null, "a folder is in its place" },
        { "a huge text value", "LastLevel=3", "" },
    };

    private void Plant(string how)
    {
        Directory.CreateDirectory(run.DataDirectory);
        // There is no default arm: an unknown name plants nothing, and the game would simply start
        // without a preferences file.
        switch (how)
        {
            case "duplicate key": File.WriteAllText(Prefs, "{ \"LastLevel\": 3, \"TUTORIAL\": 1, \"SoundOn\": 1, \"SoundOn\": 0 }"); break;
            case "wrong types": File.WriteAllText(Prefs, "{ \"LastLevel\": 3, \"TUTORIAL\": true, \"LevelReward\": 2.5, \"VremeQuit\": [1] }"); break;
            case "empty": File.WriteAllText(Prefs, ""); break;
            case "garbage": File.WriteAllBytes(Prefs, [0xFF, 0x00, 0x13, 0x37, 0x99, 0x01]); break;
            // LastLevel is complete in the text, yet nothing is expected to survive, because the
            // document as a whole does not parse.
            case "truncated": File.WriteAllText(Prefs, "{ \"LastLevel\": 3, \"TUTO"); break;
            case "not an object": File.WriteAllText(Prefs, "[3, 1]"); break;
            case "huge":
                // Setting the length makes a 17 MiB file without composing any content, and the
                // expected log line speaks of its size.
                using (var f = File.Create(Prefs)) f.SetLength(17 * 1024 * 1024);
                break;
            case "a folder in its place": Directory.CreateDirectory(Prefs); break;
            // Three million digits are large but still valid: the case expects LastLevel kept, no
            // complaint and nothing set aside.
            case "a huge text value": File.WriteAllText(Prefs, $"{{ \"LastLevel\": 3, \"VremeQuit\": \"{new string('7', 3_000_000)}\" }}"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_starts_keeps_what_it_can_read_and_sets_aside_the_rest(string how, string? kept, string logged)
    {
        Plant(how);

        var result = run.Start("--headless", "--ads", "off", "--data-dir", run.DataDirectory, "--frames", "400");

        Assert.True(result.ExitCode == 0, $"{how}: {result.Describe()}");
        // An empty text means no line is expected; it must skip this check, since every string
        // contains the empty string.
        if (logged.Length > 0) Assert.Single(result.Lines, l => l.Text.Contains("Preferences file", StringComparison.Ordinal) && l.Text.Contains(logged, StringComparison.Ordinal));
        // Keeps the log from echoing a bad file's contents, such as the three-million-digit value.
        Assert.All(result.Lines, l => Assert.True(l.Text.Length < 2100, $"a log line of {l.Text.Length} characters"));
        // Parsing throws on a missing or broken file, so even the cases that keep nothing require
        // the game to have left valid JSON in place.
        using var written = JsonDocument.Parse(File.ReadAllBytes(Prefs));
        if (kept is not null)
        {
            // "LastLevel=3" splits into the key LastLevel and the number 3.
            var (key, value) = (kept.Split('=')[0], int.Parse(kept.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(value, written.RootElement.GetProperty(key).GetInt32());
        }
        // The trailing dot in the prefix leaves out preferences.json itself. Folders are listed as
        // well as files, because in one case it is a folder that gets set aside.
        var aside = Directory.GetFileSystemEntries(run.DataDirectory).Where(e => Path.GetFileName(e).StartsWith("preferences.json.", StringComparison.Ordinal)).ToArray();
        if (logged.Length > 0) Assert.Single(aside);
        else Assert.Empty(aside);
    }
}
