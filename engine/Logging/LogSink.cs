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
/// local time, so a player's log can be read against what they did. Writing a line never
/// throws: a log file that cannot be opened or written (a full disk) is reported once on standard
/// error and dropped, and the game goes on.
/// </summary>
public sealed class LogSink : IDisposable
{
    /// <summary>Longer lines (a megabyte of stored text, say) are cut to this many characters.</summary>
    public const int MaxLineLength = 2000;

    private readonly object gate = new();
    private readonly Queue<string> recent = new();
    private StreamWriter? file;
    private string? filePath;

    /// <summary>Where a failing log file is reported; tests read it.</summary>
    public TextWriter Problems { get; set; } = Console.Error;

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

    /// <summary>The clock the file's times come from.</summary>
    public Func<DateTimeOffset> Now { get; set; } = () => DateTimeOffset.Now;

    /// <summary>Adds to the log file at <paramref name="path"/>; one that cannot be opened is reported and the log goes on without it.</summary>
    public bool OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            filePath = path;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                FileFailed(e);
                return false;
            }
        }
    }

    public void Write(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string text)
    {
        text ??= "";
        if (text.Length > MaxLineLength) text = $"{text[..MaxLineLength]}… ({text.Length - MaxLineLength} more characters)";
        var line = Marked(level, text);
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > RecentCapacity) recent.Dequeue();
            if (ToStandardOutput)
            {
                try
                {
                    Console.Out.WriteLine(line);
                }
                catch (IOException)
                {
                    // Standard output closed (a pipe whose reader went away): the file still has the line.
                    ToStandardOutput = false;
                }
            }
            try
            {
                file?.WriteLine(Now().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FileFailed(e);
            }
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

    /// <summary>Drops the log file and says so once on standard error.</summary>
    private void FileFailed(Exception e)
    {
        CloseFile();
        try
        {
            Problems.WriteLine($"tidyrooms: the log file {filePath} cannot be written ({e.Message.ReplaceLineEndings(" ")}); logging to standard output only");
        }
        catch (IOException)
        {
        }
    }

    private void CloseFile()
    {
        var f = file;
        file = null;
        try
        {
            f?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its last buffered line could not be written either; it was reported already.
        }
    }

    public void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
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
