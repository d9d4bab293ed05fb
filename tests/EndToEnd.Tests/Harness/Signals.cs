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

    /// <summary>
    /// Whether this process was started with the signal ignored (a shell's background job ignores
    /// SIGINT). Children inherit that, and the runtime keeps honouring it, so such a run cannot be
    /// ended with that signal.
    /// </summary>
    public static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line is null) return false;
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return (mask & (1UL << (signal - 1))) != 0;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
