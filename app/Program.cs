namespace TidyRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = new AppCommandLine().Parse(args, Console.Out, Console.Error);
        return outcome.Options is { } options ? AppRunner.Run(options, Console.Error) : outcome.ExitCode ?? 0;
    }
}
