/*
 * Damages one file in an installed copy of the game, launches that copy and checks that it refuses
 * to play and names the file. The copy is shared by all tests of the class through the Install
 * fixture, while each test has its own GameRun and data folder. A test picks its file from the
 * copy's manifest, damages it, then runs the game; Dispose restores the copy, so the next test
 * starts from whole content.
 */
using System.Text;
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.Engine;
using TidyRooms.Reliability.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// Every kind of content file, damaged in every usual way: the game names the file in one line
/// and exits with its own code before it opens a window or touches the player's progress.
/// </summary>
public sealed class BrokenContentTests : IClassFixture<BrokenContentTests.Install>, IDisposable
{
    /// <summary>
    /// xUnit creates this once for the class and disposes it after the last test, so the tests work
    /// on the same copy in turn.
    /// </summary>
    public sealed class Install : IDisposable
    {
        public InstalledCopy Copy { get; } = new();
        public void Dispose() => Copy.Dispose();
    }

    private const int ContentExitCode = 3;
    private readonly InstalledCopy install;
    private readonly GameRun run = new();

    public BrokenContentTests(Install fixture) => install = fixture.Copy;

    public void Dispose()
    {
        // Runs after failed tests too; without it one test's damage would be blamed on the next.
        install.Restore();
        run.Dispose();
    }

    /// <summary>Kinds of file by a test on their manifest path; the first listed file of each kind is damaged.</summary>
    private static readonly Dictionary<string, Func<string, bool>> Kinds = new()
    {
        ["item picture"] = p => p.StartsWith("items/", StringComparison.Ordinal) && p.EndsWith(".png", StringComparison.Ordinal),
        ["room picture"] = p => p.StartsWith("rooms/", StringComparison.Ordinal) && p.EndsWith(".png", StringComparison.Ordinal),
        ["interface picture"] = p => p.StartsWith("ui/", StringComparison.Ordinal) && p.EndsWith(".png", StringComparison.Ordinal),
        ["font"] = p => p.EndsWith(".ttf", StringComparison.Ordinal),
        ["sound effect"] = p => p.StartsWith("sounds/", StringComparison.Ordinal) && !p.Contains("Music", StringComparison.Ordinal),
        ["music"] = p => p.StartsWith("sounds/", StringComparison.Ordinal) && p.Contains("Music", StringComparison.Ordinal),
        ["room layout"] = p => p.StartsWith("rooms/", StringComparison.Ordinal) && p.EndsWith(".json", StringComparison.Ordinal),
        ["nine-slice table"] = p => p == "ui/nine-slice.json",
        ["settings"] = p => p == "settings.json",
    };

    /// <summary>
    /// Each entry maps a file's bytes to the damaged ones, with null meaning no file at all.
    /// Truncating keeps the first half, so 101 bytes become 50. The wrong format keeps the exact
    /// length, so the size alone cannot give it away.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]?>> Damages = new()
    {
        ["missing"] = _ => null,
        ["empty"] = _ => [],
        ["truncated"] = b => b[..(b.Length / 2)],
        ["wrong format"] = b => Encoding.ASCII.GetBytes(new string('x', b.Length)),
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        // Crosses 9 kinds with 4 damages into 36 cases. Only the names travel as test data; the
        // test looks the functions up again by key.
        foreach (var kind in Kinds.Keys)
            foreach (var damage in Damages.Keys)
                data.Add(kind, damage);
        return data;
    }

    /// <summary>
    /// Reads the list from the installed copy, so it has to be called while manifest.json there is
    /// still whole.
    /// </summary>
    private FileManifest Manifest() => FileManifest.Parse(File.ReadAllText(install.FileOf("manifest.json")));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_content_file_is_named_before_any_window_and_the_game_exits_with_its_own_code(string kind, string damage)
    {
        // First throws when no file matches, so a kind that vanished from the content fails its
        // cases instead of passing unnoticed.
        var file = Manifest().Files.First(f => Kinds[kind](f.Path)).Path;
        install.Damage(file, Damages[damage]);

        // No display: a run that got as far as opening a window would fail differently.
        run.Environment["DISPLAY"] = null;
        // Run without --headless, unlike the other launches here, so that the check has to come
        // before the window.
        var result = install.Run(run, "--data-dir", run.DataDirectory, "--frames", "5");

        Assert.True(result.ExitCode == ContentExitCode, $"{kind}, {damage}: {result.Describe()}");
        // Exactly one non-empty line is allowed, so a stack trace or a second message fails the
        // test.
        var line = Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"\"{file}\"", line);
        Assert.Contains("dotnet run --project content/tool -- manifest", line);
        Assert.False(File.Exists(Path.Combine(run.DataDirectory, "preferences.json")), "the game must stop before it plays");
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void A_missing_or_unreadable_content_list_stops_the_launch_the_same_way(string damage)
    {
        // Either there is no list at all, or its text is not JSON. This run may be headless, as
        // the order of check and window is covered above.
        install.Damage("manifest.json", b => damage == "missing" ? null : Encoding.ASCII.GetBytes("{ not json"));

        var result = install.Run(run, "--headless", "--data-dir", run.DataDirectory, "--frames", "5");

        Assert.True(result.ExitCode == ContentExitCode, result.Describe());
        Assert.Contains("manifest.json", Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Whole_content_passes_and_a_later_launch_still_finds_a_file_altered_in_between()
    {
        var first = install.Run(run, "--headless", "--data-dir", run.DataDirectory, "--frames", "5");
        Assert.True(first.ExitCode == 0, first.Describe());
        // This file is the record of a passed check, and the second launch finds it because both
        // use the same data folder.
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "content-checked")), "a whole install is remembered");

        var file = Manifest().Files.First(f => Kinds["sound effect"](f.Path)).Path;
        // Inverts every byte, for example 0x00 to 0xFF, and leaves the length alone. The game must
        // notice the change although it has a passed check on record and the size still fits.
        install.Damage(file, b => b.Select(x => (byte)~x).ToArray());
        var second = install.Run(run, "--headless", "--data-dir", run.DataDirectory, "--frames", "5");

        Assert.True(second.ExitCode == ContentExitCode, second.Describe());
        Assert.Contains($"\"{file}\" has been altered", second.StandardError);
    }
}
