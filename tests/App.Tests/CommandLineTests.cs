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

    /// <summary>A bad value for every option, and the combinations that cannot go together.</summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--data-dir", ""], "--data-dir needs a value" },
        { ["--data-dir"], "--data-dir" },
        { ["--seed", "abc"], "--seed must be a whole number" },
        { ["--seed", "99999999999"], "--seed must be a whole number" },
        { ["--headless", "maybe"], "maybe" },
        { ["--screenshots", " "], "--screenshots needs a value" },
        { ["--screenshots", "shots", "--screenshot-after", "soon"], "--screenshot-after must be a number of seconds" },
        { ["--screenshots", "shots", "--screenshot-after", "-1"], "--screenshot-after" },
        { ["--resize", "1024x768"], "WIDTHxHEIGHT@SECONDS" },
        { ["--resize", "10x10@1"], "outside 800x600" },
        { ["--room", "0"], "--room must be 1 to 8" },
        { ["--room", "9"], "--room must be 1 to 8" },
        { ["--room", "x"], "--room must be 1 to 8" },
        { ["--ads", "sometimes"], "--ads must be off, test, fill or nofill" },
        { ["--autoplay", "0"], "--autoplay" },
        { ["--autoplay", "3-1"], "runs backwards" },
        { ["--autoplay", "1,,2"], "--autoplay" },
        { ["--autoplay-idle", "maybe"], "maybe" },
        { ["--install-desktop-entry", "please"], "please" },
        { ["--report", ""], "--report needs a value" },
        { ["--width", "0"], "--width must be a number of pixels" },
        { ["--width", "abc"], "--width must be a number of pixels" },
        { ["--width", "640"], "outside 800x600" },
        { ["--height", "-5"], "--height must be a number of pixels" },
        { ["--height", "100000"], "outside 800x600" },
        { ["--frames", "0"], "--frames must be at least 1" },
        { ["--frames", "many"], "--frames must be at least 1" },
        { ["--quit-after", "0"], "--quit-after must be a number of seconds above 0" },
        { ["--quit-after", "-1"], "--quit-after" },
        { ["--quit-after", "soon"], "--quit-after" },
        { ["--scene", ""], "--scene needs a value" },
        { ["--screenshot-after", "1"], "--screenshot-after needs --screenshots" },
        { ["--headless", "--screenshots", "shots"], "--screenshots needs a window" },
        { ["--headless", "--resize", "1024x768@1"], "--resize needs a window" },
        { ["--room", "2", "--scene", "Home"], "give one of them" },
        { ["--frobnicate"], "--frobnicate" },
        { ["extra"], "extra" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Bad_command_lines_exit_2_with_the_usage_and_the_reason_last(string[] args, string reason)
    {
        var (outcome, _, error) = Parse(args);
        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        var lines = error.TrimEnd().Split('\n');
        Assert.StartsWith("tidyrooms: ", lines[^1]);
        Assert.Contains(reason, lines.SkipWhile(l => !l.StartsWith("tidyrooms: ", StringComparison.Ordinal)).Aggregate((a, b) => a + "\n" + b));
        var usage = error.IndexOf("Usage:", StringComparison.Ordinal);
        Assert.InRange(usage, 0, error.IndexOf("tidyrooms: ", StringComparison.Ordinal));
        Assert.Contains("--data-dir", error[..error.IndexOf("tidyrooms: ", StringComparison.Ordinal)]);
    }

    [Fact]
    public void Every_option_has_a_bad_value_among_the_refused_command_lines()
    {
        var tried = BadCommandLines.SelectMany(row => (string[])row[0]).ToHashSet();
        Assert.All(new AppCommandLine(NoEnvironment).OptionNames, name => Assert.Contains(name, tried));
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
