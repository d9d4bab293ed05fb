using System.Runtime.InteropServices;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>Sends a signal to a process this test started.</summary>
public static partial class Signals
{
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    public static void Send(int pid, int signal)
    {
        if (pid <= 0 || Kill(pid, signal) != 0)
            throw new InvalidOperationException($"Could not send signal {signal} to process {pid}");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
