namespace TidyRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new AppCommandLine();
        var outcome = commandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode ?? 0;
        return AppRunner.Run(options, Console.Error, reason => commandLine.Refuse(Console.Error, [reason]));
    }
}
