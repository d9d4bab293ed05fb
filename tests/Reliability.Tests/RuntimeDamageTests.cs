/*
 * Each case breaks one file in a private copy of the game, rewrites the manifest to match, starts
 * that copy as a separate process and judges it by exit code and output lines. The copy is made
 * once, on first use, and shared by the cases, so the restore after each case is what keeps them
 * independent. One test covers pictures, fonts and sounds, where play goes on with a fallback; the
 * other covers a room layout, where the game goes back to the map instead.
 */
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.Reliability.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// Content that breaks after the launch check (here: listed again as it is, so the check passes)
/// reaches the native libraries only after managed checks: the window plays on with a
/// placeholder, the built-in font or silence, logs one line naming the file, and quits cleanly.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class RuntimeDamageTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly Lazy<InstalledCopy> Shared = new(() => new InstalledCopy());
    private readonly XvfbDisplay display;
    private readonly GameRun run = new();

    public RuntimeDamageTests(XvfbDisplay display) => this.display = display;

    private static InstalledCopy Install => Shared.Value;

    public void Dispose()
    {
        Install.Restore();
        run.Dispose();
    }

    /// <summary>
    /// Cases name a damage by these keys, since plain strings can be listed and shown as theory
    /// data; an unknown key throws when the file is about to be damaged.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["empty"] = Damage.Empty,
        ["truncated"] = Damage.Truncated,
        ["wrong format"] = Damage.WrongFormat,
        ["one byte changed"] = Damage.OneByte,
        ["header only"] = Damage.HeaderOnly,
    };

    public static TheoryData<string, string, string> Cases() => new()
    {
        // file, damage, what the log line says
        { "ui/Panel.png", "empty", "placeholder" },
        { "ui/Panel.png", "wrong format", "placeholder" },
        { "ui/Panel.png", "truncated", "placeholder" },
        { "rooms/Room1.png", "truncated", "placeholder" },
        { "fonts/Fredoka-SemiBold.ttf", "empty", "built-in font" },
        { "fonts/Fredoka-SemiBold.ttf", "truncated", "built-in font" },
        { "fonts/Fredoka-SemiBold.ttf", "wrong format", "built-in font" },
        { "fonts/Fredoka-SemiBold.ttf", "one byte changed", "built-in font" },
        { "music", "header only", "play silently" },
        { "music", "truncated", "play silently" },
        { "music", "wrong format", "play silently" },
        { "check/beep.wav", "header only", "play silently" },
        { "check/beep.wav", "truncated", "play silently" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_damaged_while_the_game_runs_never_crashes_or_hangs_the_window(string file, string damage, string fallback)
    {
        // The music's extension is not fixed here, so the file is looked up; Single throws unless
        // exactly one matches.
        if (file == "music") file = Directory.GetFiles(Install.FileOf("sounds"), "GameplayMusic.*").Select(f => "sounds/" + Path.GetFileName(f)).Single();
        Install.Damage(file, b => Damages[damage](b));
        // Must follow the damage, because the manifest is computed from the files as they are now;
        // with the old one the launch check would see the mismatch.
        Install.RewriteManifest();
        using var capture = new SoundCapture();
        capture.Route(run);
        run.Environment["DISPLAY"] = display.Name;
        string[] where = file.StartsWith("check/", StringComparison.Ordinal) ? ["--scene", "BackendCheck"] : ["--room", "1"];

        var result = Install.Run(run, Timeout, [.. where, "--ads", "off", "--data-dir", run.DataDirectory, "--quit-after", "3"]);

        Assert.True(result.ExitCode == 0, $"{file}, {damage}: {result.Describe()}");
        var name = Path.GetFileName(file);
        // Exactly one line may name both the file and the fallback, so a message repeated on every
        // frame fails too.
        Assert.Single(result.Lines, l => l.Text.Contains(name, StringComparison.Ordinal) && l.Text.Contains(fallback, StringComparison.Ordinal));
        Assert.DoesNotContain(result.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("no anchors")]
    public void A_room_whose_layout_cannot_be_used_is_not_opened_and_nothing_is_won(string damage)
    {
        // Null deletes the file, and the rewritten manifest then leaves it out; the last arm is
        // valid JSON for the right room, but with no anchors in it.
        Install.Damage("rooms/room3.json", b => damage switch
        {
            "missing" => null,
            "empty" => [],
            _ => System.Text.Encoding.UTF8.GetBytes("{ \"room\": 3, \"anchors\": {} }"),
        });
        Install.RewriteManifest();
        Directory.CreateDirectory(run.DataDirectory);
        File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"), "{ \"TUTORIAL\": 1, \"LastLevel\": 3 }");
        var report = Path.Combine(run.Folder, "report.json");

        var result = Install.Run(run, Timeout, "--headless", "--room", "3", "--autoplay", "3", "--ads", "off", "--data-dir", run.DataDirectory,
            "--report", report, "--quit-after", "20");

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains(result.Lines, l => l.Text.Contains("Room 3 cannot be opened:", StringComparison.Ordinal) && l.Text.EndsWith("back to the map", StringComparison.Ordinal));
        Assert.DoesNotContain("bot: room 3 won", result.StandardOutput);
        // Winning room 3 would raise the stored level to 4, so an unchanged 3 shows that no win
        // was saved.
        Assert.Contains("\"LastLevel\": 3", File.ReadAllText(Path.Combine(run.DataDirectory, "preferences.json")));
    }
}
