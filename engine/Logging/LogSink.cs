using System.Globalization;

namespace TidyRooms.Engine;

/// <summary>How much a log line matters; warnings and errors are marked in the log.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Plain text log lines to standard output and, when set, to a log file. Warnings and errors
/// start with "warning: " or "error: " everywhere; in the file every line also starts with its
/// local time, so a player's log can be read against what they did.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<string> recent = new();
    private StreamWriter? file;

    /// <summary>How many recent lines are kept in memory (tests read them).</summary>
    public int RecentCapacity { get; set; } = 10_000;

    public bool ToStandardOutput { get; set; } = true;

    public IReadOnlyCollection<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public event Action<string>? LineWritten;

    /// <summary>The clock the file's times come from.</summary>
    public Func<DateTimeOffset> Now { get; set; } = () => DateTimeOffset.Now;

    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Write(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string text)
    {
        var line = Marked(level, text);
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > RecentCapacity) recent.Dequeue();
            if (ToStandardOutput) Console.Out.WriteLine(line);
            file?.WriteLine(Now().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>The line as the log shows it: the text, after its mark when it is a warning or an error.</summary>
    public static string Marked(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "warning: " + text,
        LogLevel.Error => "error: " + text,
        _ => text,
    };

    public void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}

/// <summary>The log as behaviours write to it.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current.Log.Write(message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => World.Current.Log.Warning(message?.ToString() ?? "Null");
    public static void LogError(object? message) => World.Current.Log.Error(message?.ToString() ?? "Null");
    public static void LogException(Exception e) => World.Current.Log.Error(e.ToString());
}
