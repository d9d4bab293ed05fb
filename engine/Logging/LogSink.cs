namespace TidyRooms.Engine;

/// <summary>
/// Plain text log lines to standard output and, when set, to a log file. Writing a line never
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

    public IReadOnlyCollection<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public event Action<string>? LineWritten;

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

    public void Write(string line)
    {
        line ??= "";
        if (line.Length > MaxLineLength) line = $"{line[..MaxLineLength]}… ({line.Length - MaxLineLength} more characters)";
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
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FileFailed(e);
            }
        }
        LineWritten?.Invoke(line);
    }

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
    public static void LogWarning(object? message) => Log(message);
    public static void LogError(object? message) => Log(message);
    public static void LogException(Exception e) => World.Current.Log.Write(e.ToString());
}
