namespace TidyRooms.App.Tests;

/// <summary>The desktop menu entry: the game's own path quoted so that no path changes what runs, files written whole.</summary>
public class DesktopEntryTests
{
    [Theory]
    [InlineData("/opt/tidyrooms/tidyrooms", "\"/opt/tidyrooms/tidyrooms\"")]
    [InlineData("/home/a b/Games/tidyrooms", "\"/home/a b/Games/tidyrooms\"")]
    [InlineData("/home/x/$(rm -rf ~)/tidyrooms", "\"/home/x/\\\\$(rm -rf ~)/tidyrooms\"")]
    [InlineData("/home/x/`id`/\"q\"/tidyrooms", "\"/home/x/\\\\`id\\\\`/\\\\\"q\\\\\"/tidyrooms\"")]
    [InlineData("/home/x/back\\slash/tidyrooms", "\"/home/x/back\\\\\\\\slash/tidyrooms\"")]
    [InlineData("/home/x/100%u/tidyrooms", "\"/home/x/100%%u/tidyrooms\"")]
    public void The_own_path_is_quoted_for_the_exec_line(string path, string expected) =>
        Assert.Equal(expected, DesktopEntry.QuoteArgument(path));

    [Fact]
    public void A_path_with_a_line_break_is_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopEntry.QuoteArgument("/tmp/x\nExec=evil"));
        Assert.Contains("control characters", e.Message);
    }

    [Fact]
    public void Install_writes_the_entry_and_icon_into_the_data_home_and_leaves_no_temporary_files()
    {
        var home = Directory.CreateTempSubdirectory("tidyrooms-xdg-").FullName;
        try
        {
            var icon = Path.Combine(home, "source.png");
            File.WriteAllBytes(icon, [1, 2, 3]);
            var entry = DesktopEntry.Install(home, ["/opt/my games/tidyrooms"], icon);
            Assert.Equal(Path.Combine(home, "applications", "tidyrooms.desktop"), entry);
            var text = File.ReadAllText(entry);
            Assert.StartsWith("[Desktop Entry]\n", text, StringComparison.Ordinal);
            Assert.Contains("\nExec=\"/opt/my games/tidyrooms\"\n", text);
            Assert.Contains($"\nIcon={Path.Combine(home, "icons", "tidyrooms.png")}\n", text);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(home, "icons", "tidyrooms.png")));
            // Again, over the old files: still whole, nothing left beside them.
            DesktopEntry.Install(home, ["/opt/tidyrooms"], icon);
            Assert.Contains("\nExec=\"/opt/tidyrooms\"\n", File.ReadAllText(entry));
            Assert.Empty(Directory.GetFiles(home, "*.tmp-*", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [Theory]
    [InlineData("/data", "/home/p", "/data")]
    [InlineData("relative", "/home/p", "/home/p/.local/share")]
    [InlineData("", "/home/p", "/home/p/.local/share")]
    public void The_data_home_follows_the_base_directory_rules(string xdg, string home, string expected) =>
        Assert.Equal(expected, DesktopEntry.DataHome(name => name == "XDG_DATA_HOME" ? xdg : name == "HOME" ? home : null));

    [Fact]
    public void Version_is_answered_and_the_game_carries_its_release_number()
    {
        var outcome = new AppCommandLine().Parse(["--version"], new StringWriter(), new StringWriter());
        Assert.Equal(0, outcome.ExitCode);
        Assert.Null(outcome.Options);
        var version = typeof(AppCommandLine).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
        Assert.Equal("1.0.0", version);
    }

    [Fact]
    public void The_install_flag_is_an_option_of_its_own()
    {
        var outcome = new AppCommandLine().Parse(["--install-desktop-entry"], new StringWriter(), new StringWriter());
        Assert.True(outcome.Options!.InstallDesktopEntry);
    }
}
