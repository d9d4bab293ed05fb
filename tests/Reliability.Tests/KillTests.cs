/*
 * Starts the game in headless autoplay as a child process, kills it after a random delay, then
 * reads what it left in its data folder. Four parallel workers share out the kills, each with its
 * own random source and folders, so no two running games write to the same place. A kill returns
 * its faults instead of asserting, and the workers gather them in a concurrent queue beside
 * interlocked counters. The asserts come after the workers have ended, so a failure lists faults
 * from the whole run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// kill -9 at random moments of headless play, from fresh folders and from folders kept across
/// kills: every preferences file parses, "LastLevel" never falls, no temporary file piles up and
/// every room the bot had won is stored. TIDYROOMS_KILLS sets how many (README: the long run).
/// </summary>
public sealed class KillTests
{
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TIDYROOMS_KILLS"), out var n) && n > 0 ? n : 50;

    private const int Workers = 4;
    /// <summary>Long enough for the bot to win several rooms, so kills land around the moments rooms are stored.</summary>
    private const double MaxSecondsBeforeKill = 6;
    private static readonly Dictionary<string, string?> NoSound = new() { ["PULSE_SERVER"] = "/nonexistent", ["ALSA_CONFIG_PATH"] = "/dev/null" };

    /// <summary>
    /// Landed is false when the game ended by itself before the delay ran out. RoomsWon is the
    /// highest room number reported won, not a count.
    /// </summary>
    private sealed record Outcome(bool Landed, int RoomsWon, List<string> Faults);

    [Fact]
    public void Kill_minus_9_at_random_moments_loses_no_room_and_corrupts_no_file()
    {
        var root = Directory.CreateTempSubdirectory("tidyrooms-kill-").FullName;
        var faults = new ConcurrentQueue<string>();
        int landed = 0, done = 0, afterWins = 0;
        try
        {
            Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
            {
                // Half the workers keep one folder across their kills, half start each run afresh.
                bool persistent = worker % 2 == 0;
                var random = new System.Random(1000 + worker);
                int highest = 1;
                // The stride is the number of workers: worker 1 takes kills 1, 5, 9 and so on, so
                // each index is run once.
                for (int k = worker; k < Kills; k += Workers)
                {
                    var folder = Path.Combine(root, persistent ? $"kept-{worker}" : $"fresh-{k}");
                    var outcome = KillOnce(folder, random, ref highest, persistent);
                    foreach (var f in outcome.Faults) faults.Enqueue($"kill {k} ({(persistent ? "kept" : "fresh")} folder): {f}");
                    if (outcome.Landed) Interlocked.Increment(ref landed);
                    if (outcome.Landed && outcome.RoomsWon > 0) Interlocked.Increment(ref afterWins);
                    Interlocked.Increment(ref done);
                    if (!persistent && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                }
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        Console.WriteLine($"kill -9: {done} kills, {landed} during play, {afterWins} after a room was won, {faults.Count} faults");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Take(30)));
        // Guards against an empty pass: of 50 kills, at least 25 must have interrupted a running
        // game.
        Assert.True(landed >= done / 2, $"only {landed} of {done} kills landed while the game ran");
    }

    private static Outcome KillOnce(string folder, System.Random random, ref int highest, bool persistent)
    {
        var faults = new List<string>();
        var psi = new ProcessStartInfo(AppLocation.DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { AppLocation.AppAssembly, "--headless", "--autoplay", "1-8", "--ads", "off", "--seed", random.Next(1000).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder })
            psi.ArgumentList.Add(a);
        foreach (var (k, v) in NoSound) psi.Environment[k] = v;
        var won = new ConcurrentQueue<int>();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) =>
        {
            // The prefix has 10 characters and the suffix 4, so "bot: room 3 won" with its 15
            // leaves the one character "3" to parse.
            if (e.Data is { } line && line.StartsWith("bot: room ", StringComparison.Ordinal) && line.EndsWith(" won", StringComparison.Ordinal)
                && int.TryParse(line.AsSpan(10, line.Length - 14), out var room))
                won.Enqueue(room);
        };
        p.ErrorDataReceived += (_, _) => { };
        p.Start();
        // Both pipes must be drained while the game runs, or a full one would block its writes.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // The delay lies between 0.2 and 6.2 seconds. A wait that times out means the game was
        // still running, so the kill lands.
        bool landed = !p.WaitForExit(TimeSpan.FromSeconds(0.2 + random.NextDouble() * MaxSecondsBeforeKill));
        if (landed) p.Kill();
        // Without a timeout this also waits for the output handlers to finish, so the queue of won
        // rooms is complete before it is read.
        p.WaitForExit();
        // Rooms reported won before the kill: the line comes after the room is stored.
        int wonBefore = won.IsEmpty ? 0 : won.Max();
        // Killed before the game had made its folder: nothing was written, so nothing can be wrong.
        if (!Directory.Exists(folder)) return new Outcome(landed, wonBefore, wonBefore > 0 ? ["a room was won but no folder exists"] : []);

        var prefs = Path.Combine(folder, "preferences.json");
        // Level 1 stands for a missing file or key, which is a fault only if a kept folder held a
        // higher level before or a room was won.
        int stored = 1;
        if (File.Exists(prefs))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(prefs));
                foreach (var key in doc.RootElement.EnumerateObject())
                    if (key.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String)) faults.Add($"\"{key.Name}\" holds {key.Value.ValueKind}");
                if (doc.RootElement.TryGetProperty("LastLevel", out var level)) stored = level.GetInt32();
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                faults.Add($"preferences.json does not parse: {e.Message}");
            }
        }
        if (persistent && stored < highest) faults.Add($"LastLevel fell from {highest} to {stored}");
        highest = Math.Max(highest, stored);
        // Winning room 3 must have stored at least 4; room 8 is the last one played, so 8 is
        // enough there.
        if (wonBefore > 0 && stored < Math.Min(wonBefore + 1, 8)) faults.Add($"room {wonBefore} was won but LastLevel is {stored}");
        // One leftover is accepted, since a kill can land in the middle of a write; more in a kept
        // folder would mean they pile up.
        var temporary = Directory.GetFiles(folder, "*.tmp").Length;
        if (temporary > 1) faults.Add($"{temporary} temporary files");
        if (Directory.GetFileSystemEntries(folder, "*.unreadable-*").Length + Directory.GetFileSystemEntries(folder, "*.bad-keys-*").Length > 0)
            faults.Add("a file was found unreadable and set aside");
        return new Outcome(landed, wonBefore, faults);
    }
}
