/*
 * Turns the argument list into AppOptions, or into an exit code when there is nothing to run. The
 * constructor declares the options to System.CommandLine, with parsers and checks that report a
 * problem as an error on the parse result instead of throwing. Parse then goes one of three ways:
 * errors go to Refuse, the library's own --help and --version are invoked, and an error-free
 * result goes to ToOptions. A value returned beside an error is only a filler, because Parse does
 * not convert a result that has errors.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using TidyRooms.Backend;

namespace TidyRooms.App;

/// <summary>What parsing the command line came to: options to run with, or an exit code.</summary>
public sealed record ParseOutcome(AppOptions? Options, int? ExitCode);

/// <summary>The game's command line: options, their checks, and the usage text.</summary>
public sealed class AppCommandLine
{
    /// <summary>
    /// Stands for a refused command line; --help and --version pass on the code the library
    /// returns.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Passed in so that a caller can supply variables other than the process's own. ToOptions
    /// hands it to DataDirectory.Default when --data-dir is left out.
    /// </summary>
    private readonly Func<string, string?> environment;

    private readonly Option<string> dataDir = new("--data-dir") { Description = "Folder for preferences.json and tidyrooms.log (default $XDG_DATA_HOME/tidyrooms or ~/.local/share/tidyrooms)", HelpName = "DIR" };
    /// <summary>
    /// The number options are nullable, so one that was left out reads as null and can be told from
    /// any given value, 0 included.
    /// </summary>
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the random source, for reproducible rooms", HelpName = "N" };
    private readonly Option<bool> headless = new("--headless") { Description = "No window and no sound; fixed 1/60 s frames as fast as the machine allows" };
    private readonly Option<string> screenshots = new("--screenshots") { Description = "Window only: write a PNG of each screen and pop-up into DIR", HelpName = "DIR" };
    private readonly Option<double[]> screenshotAfter = new("--screenshot-after") { Description = "Also capture the window this many seconds into the run (repeatable; needs --screenshots)", HelpName = "SECONDS" };
    private readonly Option<ScheduledResize[]> resize = new("--resize") { Description = "Resize the window at a moment of the run, e.g. 1024x768@1.5 (repeatable)", HelpName = "WxH@SECONDS" };
    private readonly Option<int?> room = new("--room") { Description = "Open room N (1 to 8) instead of the splash screen", HelpName = "N" };
    private readonly Option<AdsMode?> ads = new("--ads") { Description = "How the ad networks behave: off, test, fill or nofill", HelpName = "MODE" };
    private readonly Option<IReadOnlyList<int>> autoplay = new("--autoplay") { Description = "A bot plays these rooms until each is won, e.g. 1-8, 3 or 1,3,5", HelpName = "ROOMS" };
    private readonly Option<bool> autoplayIdle = new("--autoplay-idle") { Description = "With --autoplay: touch nothing in the room until the time runs out" };
    private readonly Option<string> report = new("--report") { Description = "On exit, write a JSON summary of the rooms played to FILE", HelpName = "FILE" };
    private readonly Option<int?> width = new("--width") { Description = $"Window width in pixels (default {WindowSettings.DefaultWidth})", HelpName = "PIXELS" };
    private readonly Option<int?> height = new("--height") { Description = $"Window height in pixels (default {WindowSettings.DefaultHeight})", HelpName = "PIXELS" };
    private readonly Option<long?> frames = new("--frames") { Description = "Quit cleanly after N frames", HelpName = "N" };
    private readonly Option<double?> quitAfter = new("--quit-after") { Description = "Quit cleanly after this many seconds (real time in a window, game time headless)", HelpName = "SECONDS" };
    private readonly Option<bool> installDesktopEntry = new("--install-desktop-entry") { Description = "Linux: add the game with its icon to your desktop's menu ($XDG_DATA_HOME/applications), then exit" };
    private readonly Option<string> scene = new("--scene") { Description = "Start in the named scene (development)", HelpName = "NAME" };

    private readonly RootCommand root;
    private readonly Option[] ownOptions;

    public AppCommandLine(Func<string, string?>? environment = null)
    {
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        root = new RootCommand("TidyRooms: tidy and clean eight rooms against the clock.");
        screenshotAfter.AllowMultipleArgumentsPerToken = false;
        // Each token becomes one moment, so --screenshot-after 0 --screenshot-after 2.5 gives 0
        // and 2.5. Zero is allowed here but refused for --quit-after.
        screenshotAfter.CustomParser = r => r.Tokens.Select(t => Seconds(r, t.Value, "--screenshot-after", allowZero: true)).ToArray();
        // Tokens are parsed one by one, so each bad size adds its own error with the reason from
        // ResizeSpec.
        resize.CustomParser = r => r.Tokens.Select(t => ResizeSpec.Parse(t.Value, out var e) ?? Fail<ScheduledResize>(r, $"--resize: {e}")).ToArray();
        ads.CustomParser = r => ParseAds(r);
        autoplay.CustomParser = r => RoomList.Parse(r.Tokens[0].Value, out var e) ?? Fail<IReadOnlyList<int>>(r, $"--autoplay: {e}", []);
        quitAfter.CustomParser = r => Seconds(r, r.Tokens[0].Value, "--quit-after", allowZero: false);
        // Whole works in long, and its bounds make the cast to int lossless. For example,
        // 3000000000 fits a long but fails the upper bound, so an error is added and int.MinValue
        // comes back, which still fits.
        seed.CustomParser = r => (int?)Whole(r, "--seed", int.MinValue, int.MaxValue, "a whole number");
        room.CustomParser = r => (int?)Whole(r, "--room", RoomList.FirstRoom, RoomList.LastRoom, $"{RoomList.FirstRoom} to {RoomList.LastRoom}");
        width.CustomParser = r => (int?)Whole(r, "--width", 1, int.MaxValue, "a number of pixels");
        height.CustomParser = r => (int?)Whole(r, "--height", 1, int.MaxValue, "a number of pixels");
        frames.CustomParser = r => Whole(r, "--frames", 1, long.MaxValue, "at least 1");
        // These four are plain strings without a parser, so a blank such as --report "" would
        // otherwise be accepted. The token count is tested first because Tokens[0] would throw on
        // an empty list.
        foreach (var o in new Option[] { dataDir, screenshots, report, scene })
            o.Validators.Add(r => { if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError($"{((OptionResult)r).Option.Name} needs a value"); });

        // A new option has to be added here as well as declared: the loop below registers this
        // list with root, and OptionNames reports from it.
        ownOptions = [dataDir, seed, headless, screenshots, screenshotAfter, resize, room, ads, autoplay, autoplayIdle, report, width, height, frames, quitAfter, installDesktopEntry, scene];
        foreach (var o in ownOptions) root.Options.Add(o);
        // Attached to root because these rules compare several options, which a check on a single
        // option is not placed to do.
        root.Validators.Add(CheckCombinations);
    }

    /// <summary>Parses and checks; on a bad command line writes the reasons and the usage to <paramref name="error"/>.</summary>
    public ParseOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args);
        // Has to come before the steps below, since ToOptions reads values without checking them.
        // The list holds the library's own errors as well as those added by the parsers and
        // validators here.
        if (result.Errors.Count > 0)
        {
            Refuse(error, result.Errors.Select(e => e.Message));
            return new ParseOutcome(null, UsageExitCode);
        }
        // No action is set on root in this class, so one found on an error-free result belongs to
        // a built-in option.
        if (result.Action is not null)
        {
            // --help or --version: System.CommandLine prints them.
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParseOutcome(null, code);
        }
        return new ParseOutcome(ToOptions(result), null);
    }

    /// <summary>
    /// Asks the same root for --help, so the text follows the declared options and needs no upkeep
    /// of its own.
    /// </summary>
    public void WriteUsage(TextWriter writer) =>
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    /// <summary>The usage, then the reasons last, where a player reading the terminal sees them first.</summary>
    public void Refuse(TextWriter error, IEnumerable<string> reasons)
    {
        // Collected in memory first so that trailing blank lines can be trimmed, leaving exactly
        // one between the usage and the reasons.
        var usage = new StringWriter();
        WriteUsage(usage);
        error.WriteLine(usage.ToString().TrimEnd());
        error.WriteLine();
        foreach (var reason in reasons) error.WriteLine($"tidyrooms: {reason}");
    }

    /// <summary>The name of every option of the game's own (not --help and --version).</summary>
    public IEnumerable<string> OptionNames => ownOptions.Select(o => o.Name);

    /// <summary>
    /// Call it only with an error-free result. Options left out get their defaults here, and lists
    /// become empty, not null. Paths are made absolute now, so a later change of the working
    /// directory does not move them. WindowSizeGiven is true if either side was given: --width 800
    /// alone means 800 by the default height, and counts as a given size.
    /// </summary>
    private AppOptions ToOptions(ParseResult r)
    {
        long? frameLimit = r.GetValue(frames);
        double? secondsLimit = r.GetValue(quitAfter);
        return new AppOptions
        {
            DataDirectory = Path.GetFullPath(r.GetValue(dataDir) ?? DataDirectory.Default(environment)),
            Seed = r.GetValue(seed),
            Headless = r.GetValue(headless),
            Width = r.GetValue(width) ?? WindowSettings.DefaultWidth,
            Height = r.GetValue(height) ?? WindowSettings.DefaultHeight,
            WindowSizeGiven = r.GetValue(width) is not null || r.GetValue(height) is not null,
            ScreenshotDirectory = r.GetValue(screenshots) is { } dir ? Path.GetFullPath(dir) : null,
            ScreenshotMoments = r.GetValue(screenshotAfter) ?? [],
            Resizes = r.GetValue(resize) ?? [],
            Room = r.GetValue(room),
            Ads = r.GetValue(ads),
            AutoplayRooms = r.GetValue(autoplay) ?? [],
            AutoplayIdle = r.GetValue(autoplayIdle),
            ReportPath = r.GetValue(report) is { } file ? Path.GetFullPath(file) : null,
            Limits = new RunLimits { MaxFrames = frameLimit, QuitAfterSeconds = secondsLimit },
            StartScene = r.GetValue(scene),
            InstallDesktopEntry = r.GetValue(installDesktopEntry),
        };
    }

    /// <summary>
    /// Adds an error for each broken rule and does not stop at the first, so the player sees all
    /// the conflicts at once. GetResult asks whether an option was written at all, whatever its
    /// value.
    /// </summary>
    private void CheckCombinations(CommandResult c)
    {
        // Read by value, not by presence, so --headless false does not clash with the window
        // options.
        bool isHeadless = c.GetValue(headless);
        if (isHeadless && c.GetResult(screenshots) is not null)
            c.AddError("--screenshots needs a window; it cannot be used with --headless");
        if (isHeadless && c.GetResult(resize) is not null)
            c.AddError("--resize needs a window; it cannot be used with --headless");
        if (c.GetResult(screenshotAfter) is not null && c.GetResult(screenshots) is null)
            c.AddError("--screenshot-after needs --screenshots DIR to write into");
        if (c.GetResult(room) is not null && c.GetResult(scene) is not null)
            c.AddError("--room and --scene both choose where to start; give one of them");
        // A size that did not parse has its own error already; reading its value would throw.
        if (Pixels(c, width, WindowSettings.DefaultWidth) is { } w && Pixels(c, height, WindowSettings.DefaultHeight) is { } h
            && WindowSizeRule.Check(w, h) is { } bad)
            c.AddError($"--width/--height: {bad}");
    }

    /// <summary>
    /// Gives the size to check as a pair: the fallback when the option is absent, the number when
    /// it is good, null when it is bad. With --width 800 alone, 800 is checked against the default
    /// height; with --width 0 the result is null, the pair check is skipped, and only the error
    /// from Whole remains.
    /// </summary>
    private static int? Pixels(CommandResult c, Option<int?> option, int fallback)
    {
        if (c.GetResult(option) is not { } given) return fallback;
        // Follows the same number style and lower bound as Whole does for these options; change
        // the two together, or a refused size could reach the pair check.
        return given.Tokens.Count == 1 && int.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : null;
    }

    /// <summary>
    /// Case does not matter, so "NoFill" is read as "nofill". Null is also what ToOptions passes on
    /// when --ads is absent; the added error is what tells a bad mode from a missing one.
    /// </summary>
    private static AdsMode? ParseAds(ArgumentResult r)
    {
        var text = r.Tokens[0].Value;
        AdsMode? mode = text.ToLowerInvariant() switch
        {
            "off" => AdsMode.Off,
            "test" => AdsMode.Test,
            "fill" => AdsMode.Fill,
            "nofill" => AdsMode.NoFill,
            _ => null,
        };
        if (mode is null) r.AddError($"--ads must be off, test, fill or nofill, not \"{text}\"");
        return mode;
    }

    /// <summary>
    /// Reads a whole number within min and max, both included. The text is parsed as long so that
    /// one method serves the int options and --frames.
    /// </summary>
    private static long Whole(ArgumentResult r, string name, long min, long max, string rule)
    {
        var text = r.Tokens[0].Value;
        // Only a leading sign is allowed besides digits, so "-5" can be a seed, while "1e3",
        // "1,000" and " 5" are refused whatever the machine's culture. Text too large for a long
        // fails TryParse and gets the same error.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        r.AddError($"{name} must be {rule}, not \"{text}\"");
        return min;
    }

    /// <summary>
    /// Accepts digits with an optional decimal point, such as "2.5" or ".5"; a sign, an exponent or
    /// a decimal comma is refused.
    /// </summary>
    private static double Seconds(ArgumentResult r, string text, string name, bool allowZero)
    {
        // IsFinite is needed because TryParse also accepts the word "Infinity", which would pass
        // the s > 0 test.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s) && (s > 0 || (allowZero && s == 0)))
            return s;
        r.AddError($"{name} must be a number of seconds {(allowZero ? "from 0" : "above 0")}, like 2.5, not \"{text}\"");
        return 0;
    }

    /// <summary>
    /// Adds the error and returns a value in one expression, so it can stand on the right of ?? in
    /// the parsers above. Without a fallback the value is default, which may be null.
    /// </summary>
    private static T Fail<T>(ArgumentResult r, string message, T fallback = default!)
    {
        r.AddError(message);
        return fallback;
    }
}
