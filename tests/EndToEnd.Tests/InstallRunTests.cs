/*
 * Runs the game with one command-line switch at a time and checks the exit code first, so that a
 * failed run reports its whole output before anything it printed or wrote is examined.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The game's own install commands, run as a player runs them.</summary>
public sealed class InstallRunTests
{
    [Fact]
    public void Version_prints_the_release_number()
    {
        using var run = new GameRun();
        var result = run.Start("--version");
        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Equal("1.0.0", result.StandardOutput.Trim());
    }

    [Fact]
    public void The_desktop_entry_starts_this_game_and_shows_its_icon()
    {
        using var run = new GameRun();
        var result = run.Start("--install-desktop-entry");
        Assert.True(result.ExitCode == 0, result.Describe());
        var xdg = run.Environment["XDG_DATA_HOME"]!;
        var entry = File.ReadAllLines(Path.Combine(xdg, "applications", "tidyrooms.desktop"));
        // Single fails on a repeated Exec line as well as on a missing one. The quotes in the next
        // check are part of the match, so the assembly path must stand quoted in the entry.
        var exec = entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Contains($"\"{AppLocation.AppAssembly}\"", exec);
        var icon = entry.Single(l => l.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        Assert.True(new FileInfo(icon).Length > 1000, icon);
        Assert.Contains("Name=TidyRooms", entry);
    }
}
