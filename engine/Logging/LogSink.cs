/*
 * Funnels log lines through one lock into a bounded queue in memory, standard output if enabled
 * and a file if one is open. Debug hands its messages to the current world's sink, so it needs a
 * running world.
 */
namespace TidyRooms.Engine;

/// <summary>Plain text log lines to standard output and, when set, to a log file.</summary>
public sealed class LogSink : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<string> recent = new();
    private StreamWriter? file;

    /// <summary>How many recent lines are kept in memory (tests read them).</summary>
    public int RecentCapacity { get; set; } = 10_000;

    public bool ToStandardOutput { get; set; } = true;

    /// <summary>
    /// Returns a copy taken under the lock, so a caller can enumerate it while other threads write.
    /// </summary>
    public IReadOnlyCollection<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public event Action<string>? LineWritten;

    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Appends to an existing log, lets other processes read it while open, and flushes
            // after each write.
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > RecentCapacity) recent.Dequeue();
            if (ToStandardOutput) Console.Out.WriteLine(line);
            file?.WriteLine(line);
        }
        // Raised outside the lock, so a slow subscriber does not hold up other threads' writes.
        LineWritten?.Invoke(line);
    }

    public void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            // Clearing the field lets later writes still reach memory and standard output.
            file = null;
        }
    }
}

/// <summary>The log as behaviours write to it.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current.Log.Write(message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Log(message);
    public static void LogError(object? message) => Log(message);
    public static void LogException(Exception e) => World.Current.Log.Write(e.ToString());
}
