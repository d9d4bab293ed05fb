/*
 * Turns the parsed command line into a desktop entry installation, a game run or an immediate
 * exit, and hands the resulting code back to the shell.
 */
namespace TidyRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new AppCommandLine();
        var outcome = commandLine.Parse(args, Console.Out, Console.Error);
        // No options means there is nothing to run; a missing exit code then counts as 0.
        if (outcome.Options is not { } options) return outcome.ExitCode ?? 0;
        if (options.InstallDesktopEntry) return InstallDesktopEntry(Environment.GetEnvironmentVariable);
        return AppRunner.Run(options, Console.Error, reason => commandLine.Refuse(Console.Error, [reason]));
    }

    private static int InstallDesktopEntry(Func<string, string?> environment)
    {
        try
        {
            // An unknown program path or one with control characters throws, and ends as exit code
            // 1.
            var entry = DesktopEntry.Install(DesktopEntry.DataHome(environment), DesktopEntry.OwnCommand(), Content.AssetFiles.GameIcon);
            Console.WriteLine($"Installed {entry}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine($"tidyrooms: cannot install the desktop entry: {e.Message}");
            return AppRunner.FailureExitCode;
        }
    }
}
