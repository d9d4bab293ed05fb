namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// One run of the game in its own temporary data folder. Sound is pointed at nothing unless a
/// test gives it somewhere to go, so runs are quiet and take the no-sound-card path CI has.
/// </summary>
public sealed class GameRun : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    public GameRun()
    {
        Folder = Directory.CreateTempSubdirectory("tidyrooms-e2e-").FullName;
        File.WriteAllText(NoSoundConfig, "# no sound devices\n");
        Environment = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = Path.Combine(Folder, "no-pulse-server"),
            ["ALSA_CONFIG_PATH"] = NoSoundConfig,
            ["XDG_DATA_HOME"] = Path.Combine(Folder, "xdg"),
        };
    }

    public string Folder { get; }
    public string DataDirectory => Path.Combine(Folder, "data");
    public string ScreenshotDirectory => Path.Combine(Folder, "shots");
    private string NoSoundConfig => Path.Combine(Folder, "no-sound.conf");

    public Dictionary<string, string?> Environment { get; }

    public ProcessResult Start(params string[] args) => Start(args, DefaultTimeout);

    public ProcessResult Start(IEnumerable<string> args, TimeSpan timeout, Action<TimedLine, int>? onLine = null) =>
        Start(AppLocation.AppAssembly, args, timeout, onLine);

    /// <summary>Runs an assembly (the game, a copy of it, the benchmarks) with this run's environment.</summary>
    public ProcessResult Start(string assembly, IEnumerable<string> args, TimeSpan timeout, Action<TimedLine, int>? onLine = null)
    {
        var all = new[] { assembly }.Concat(args).ToArray();
        for (int attempt = 1; ; attempt++)
        {
            var result = ProcessRunner.Run(AppLocation.DotnetHost, all, Environment, timeout, onLine);
            // With the test projects side by side the X server now and then refuses one connection
            // right after the game's own check of it has passed, and the window library, finding no
            // display, fails inside raylib. That is the test machine's, not the game's: run again.
            if (attempt == 3 || result.ExitCode == 0 || !result.StandardOutput.Contains(RefusedDisplay, StringComparison.Ordinal)) return result;
            Console.Error.WriteLine($"The X server refused the game's window (attempt {attempt}); running it again");
            Thread.Sleep(500);
        }
    }

    private const string RefusedDisplay = "X11: Failed to open display";

    /// <summary>The screenshots written, in order.</summary>
    public string[] Screenshots() =>
        Directory.Exists(ScreenshotDirectory) ? Directory.GetFiles(ScreenshotDirectory, "*.png").Order(StringComparer.Ordinal).ToArray() : [];

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
