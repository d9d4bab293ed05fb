using System.Diagnostics;
using TidyRooms.Backend;
using TidyRooms.Engine;

namespace TidyRooms.App.Tests;

public class PlatformServicesTests
{
    private readonly LogSink log = new() { ToStandardOutput = false };
    private readonly List<ProcessStartInfo> started = new();

    /// <summary>A desktop session's environment, with variables of the game's own that must not reach the opener.</summary>
    private static readonly Dictionary<string, string> Session = new()
    {
        ["DISPLAY"] = ":0",
        ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/run/user/1000/bus",
        ["HOME"] = "/home/player",
        ["LANG"] = "en_GB.UTF-8",
        ["PATH"] = "/tmp/planted:/usr/bin",
        ["TIDYROOMS_SECONDARY_AD_KEY"] = "secret-key",
        ["LD_PRELOAD"] = "/tmp/planted/evil.so",
    };

    private RaylibPlatformServices Services(string? id = "com.tidyrooms.game") => new(id, log, started.Add)
    {
        OpenerCommand = url => UrlOpener.Command(url, Session.GetValueOrDefault, path => path == "/usr/bin/xdg-open"),
    };

    [Theory]
    [InlineData("https://example.org/tidyrooms")]
    [InlineData("http://example.org/a?b=c&d=e")]
    [InlineData("market://details?id=com.tidyrooms.game")]
    public void Web_and_store_pages_go_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        Services().OpenUrl(url);

        var psi = Assert.Single(started);
        Assert.Equal("/usr/bin/xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal([url], psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\n--version")]
    [InlineData("https://user:secret@example.org/")]
    [InlineData("market://details?id=not a name")]
    [InlineData("market://details?id=com.x;rm -rf")]
    [InlineData("market://search?q=rooms")]
    [InlineData("ftp://example.org/")]
    public void Other_addresses_are_refused_with_a_log_line_and_nothing_is_started(string url)
    {
        Services().OpenUrl(url);

        Assert.Empty(started);
        Assert.Contains(log.Recent, l => l.StartsWith("warning: Not opening", StringComparison.Ordinal));
    }

    [Fact]
    public void The_opener_gets_a_minimal_environment_with_a_system_path_and_none_of_the_games_secrets()
    {
        Services().OpenUrl("https://example.org/");

        var env = Assert.Single(started).Environment;
        Assert.Equal(":0", env["DISPLAY"]);
        Assert.Equal("unix:path=/run/user/1000/bus", env["DBUS_SESSION_BUS_ADDRESS"]);
        Assert.Equal("/home/player", env["HOME"]);
        Assert.Equal("en_GB.UTF-8", env["LANG"]);
        Assert.Equal(UrlOpener.SystemPath, env["PATH"]);
        Assert.False(env.ContainsKey("TIDYROOMS_SECONDARY_AD_KEY"));
        Assert.False(env.ContainsKey("LD_PRELOAD"));
        Assert.Equal(["DBUS_SESSION_BUS_ADDRESS", "DISPLAY", "HOME", "LANG", "PATH"], env.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "/bin/xdg-open", "/usr/local/bin/xdg-open" }, "/bin/xdg-open")]
    [InlineData(new[] { "/usr/local/bin/xdg-open" }, "/usr/local/bin/xdg-open")]
    [InlineData(new string[0], null)]
    public void The_opener_is_found_in_system_folders_only(string[] installed, string? expected) =>
        Assert.Equal(expected, UrlOpener.Command("https://example.org/", _ => null, installed.Contains)?.FileName);

    [Fact]
    public void With_no_opener_installed_the_address_is_logged_and_nothing_starts()
    {
        var services = new RaylibPlatformServices("com.tidyrooms.game", log, started.Add) { OpenerCommand = url => UrlOpener.Command(url, _ => null, _ => false) };
        services.OpenUrl("https://example.org/");
        Assert.Empty(started);
        Assert.Contains(log.Recent, l => l.StartsWith("Could not open https://example.org/: no xdg-open", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        var services = new RaylibPlatformServices("com.tidyrooms.game", log, _ => throw new System.ComponentModel.Win32Exception("No such file"))
        {
            OpenerCommand = url => UrlOpener.Command(url, _ => null, _ => true),
        };
        services.OpenUrl("https://example.org/");
        Assert.Contains(log.Recent, l => l.StartsWith("warning: Could not open https://example.org/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("com.tidyrooms.game", true)]
    [InlineData("org.example.Game_2", true)]
    [InlineData("tidyrooms", false)]
    [InlineData("com..game", false)]
    [InlineData(".com.game", false)]
    [InlineData("com.game.", false)]
    [InlineData("com.1game", false)]
    [InlineData("com.tidy-rooms", false)]
    [InlineData("com.tidy rooms", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Application_identifiers_are_reverse_domain_names(string? id, bool valid)
    {
        Assert.Equal(valid, AddressPolicy.IsApplicationIdentifier(id));
        var services = Services(id);
        Assert.Equal(valid ? id : RaylibPlatformServices.DefaultApplicationIdentifier, services.ApplicationIdentifier);
        Assert.Equal(!valid, log.Recent.Any(l => l.Contains("not a reverse-domain name", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_requests_are_remembered_for_the_host()
    {
        var services = Services();
        Assert.False(services.QuitRequested);
        services.RequestQuit();
        Assert.True(services.QuitRequested);
    }

    [Theory]
    [InlineData("market://details?id=com.tidyrooms.game", "https://store.example/apps?id=com.tidyrooms.game")]
    [InlineData("market://details?id=not an id", "market://details?id=not an id")]
    [InlineData("https://example.org/page", "https://example.org/page")]
    public void Store_addresses_open_as_the_store_page_on_the_desktop(string url, string opened) =>
        Assert.Equal(opened, AddressPolicy.DesktopForm(url, "https://store.example/apps?id="));

    [Fact]
    public void Without_a_store_page_a_store_address_stays_as_it_is() =>
        Assert.Equal("market://details?id=com.a.b", AddressPolicy.DesktopForm("market://details?id=com.a.b", null));
}
