/*
 * Parses the arguments, runs the game if they yield options, and returns the exit code.
 */
namespace TidyRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new AppCommandLine();
        var outcome = commandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode ?? 0;
        var code = AppRunner.Run(options, Console.Error);
        // A run can also reject a setting, such as an unknown scene.
        if (code == AppCommandLine.UsageExitCode)
        {
            Console.Error.WriteLine();
            commandLine.WriteUsage(Console.Error);
        }
        return code;
    }
}
