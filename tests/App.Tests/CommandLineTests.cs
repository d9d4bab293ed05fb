using TidyRooms.Backend;

namespace TidyRooms.App.Tests;

public class CommandLineTests
{
    private static readonly Func<string, string?> NoEnvironment = name => name == "HOME" ? "/home/player" : null;

    private static (ParseOutcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = new AppCommandLine(NoEnvironment).Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    private static AppOptions Options(params string[] args)
    {
        var (outcome, _, error) = Parse(args);
        Assert.True(outcome.Options is not null, error);
        return outcome.Options!;
    }

    [Fact]
    public void No_options_is_the_game_in_a_1280_by_720_window_with_the_default_data_folder()
    {
        var o = Options();
        Assert.False(o.Headless);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal("/home/player/.local/share/tidyrooms", o.DataDirectory);
        Assert.Equal("/home/player/.local/share/tidyrooms/preferences.json", o.PreferencesPath);
        Assert.Equal("/home/player/.local/share/tidyrooms/tidyrooms.log", o.LogPath);
        Assert.Null(o.Seed);
        Assert.Null(o.Room);
        Assert.Null(o.Ads);
        Assert.Empty(o.AutoplayRooms);
        Assert.Equal(RunLimits.None, o.Limits);
        Assert.Null(o.StartScene);
    }

    [Fact]
    public void Every_option_is_recorded()
    {
        var o = Options("--data-dir", "/tmp/tr", "--seed", "42", "--room", "3", "--ads", "NoFill", "--autoplay", "1-3,6",
            "--report", "/tmp/tr/report.json", "--width", "1024", "--height", "768", "--frames", "500", "--quit-after", "2.5",
            "--screenshots", "/tmp/tr/shots", "--screenshot-after", "1", "--screenshot-after", "1.5", "--resize", "900x700@0.5");

        Assert.Equal("/tmp/tr", o.DataDirectory);
        Assert.Equal(42, o.Seed);
        Assert.Equal(3, o.Room);
        Assert.Equal(AdsMode.NoFill, o.Ads);
        Assert.Equal([1, 2, 3, 6], o.AutoplayRooms);
        Assert.Equal("/tmp/tr/report.json", o.ReportPath);
        Assert.Equal((1024, 768), (o.Width, o.Height));
        Assert.Equal(new RunLimits { MaxFrames = 500, QuitAfterSeconds = 2.5 }, o.Limits);
        Assert.Equal("/tmp/tr/shots", o.ScreenshotDirectory);
        Assert.Equal([1.0, 1.5], o.ScreenshotMoments);
        Assert.Equal([new ScheduledResize(0.5, 900, 700)], o.Resizes);
    }

    [Fact]
    public void Headless_and_a_start_scene_are_recorded()
    {
        var o = Options("--headless", "--scene", "BackendCheck");
        Assert.True(o.Headless);
        Assert.Equal("BackendCheck", o.StartScene);
    }

    [Fact]
    public void Relative_folders_are_made_absolute_at_once()
    {
        var o = Options("--data-dir", "data", "--screenshots", "shots");
        Assert.Equal(Path.GetFullPath("data"), o.DataDirectory);
        Assert.Equal(Path.GetFullPath("shots"), o.ScreenshotDirectory);
    }

    [Theory]
    [InlineData("--room 0", "--room must be 1 to 8")]
    [InlineData("--room 9", "--room must be 1 to 8")]
    [InlineData("--room x", "--room")]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--ads sometimes", "--ads must be off, test, fill or nofill")]
    [InlineData("--autoplay 0", "--autoplay")]
    [InlineData("--autoplay 3-1", "runs backwards")]
    [InlineData("--autoplay 1,,2", "--autoplay")]
    [InlineData("--quit-after 0", "--quit-after must be a number of seconds above 0")]
    [InlineData("--quit-after -1", "--quit-after")]
    [InlineData("--quit-after soon", "--quit-after")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--width 640", "outside 800x600")]
    [InlineData("--height 100000", "outside 800x600")]
    [InlineData("--resize 1024x768", "WIDTHxHEIGHT@SECONDS")]
    [InlineData("--resize 10x10@1", "outside 800x600")]
    [InlineData("--screenshot-after 1", "--screenshot-after needs --screenshots")]
    [InlineData("--headless --screenshots shots", "--screenshots needs a window")]
    [InlineData("--headless --resize 1024x768@1", "--resize needs a window")]
    [InlineData("--room 2 --scene Home", "give one of them")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("extra", "extra")]
    public void Bad_command_lines_exit_2_with_the_reason_and_the_usage(string args, string reason)
    {
        var (outcome, _, error) = Parse(args.Split(' '));
        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains(reason, error);
        Assert.Contains("Usage:", error);
        Assert.Contains("--data-dir", error);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (outcome, output, _) = Parse("--help");
        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var option in new[] { "--data-dir", "--seed", "--headless", "--screenshots", "--room", "--ads", "--autoplay", "--report", "--width", "--height", "--frames", "--quit-after", "--scene" })
            Assert.Contains(option, output);
    }
}
