using System.Text.Json;
using System.Text.Json.Nodes;

namespace TidyRooms.Engine;

/// <summary>
/// Integer and string preferences in one JSON file. Writes are atomic (a new temporary file,
/// fsync, rename, fsync of the folder); the store writes on quit, on pause and shortly after any
/// change. Nothing about the file stops the game: a file that cannot be read is kept aside and the
/// store starts empty, a key of the wrong kind reads as absent, and while the folder cannot be
/// written the values stay in memory and the store keeps trying.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How long after a change the store writes it.</summary>
    public const double FlushDelaySeconds = 0.5;

    /// <summary>How often a store that could not write tries again.</summary>
    public const double RetrySeconds = 2.0;

    /// <summary>Larger files are not preferences of this game; they are kept aside unread.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    private readonly LogSink log;
    private double? dirtySince;
    private double lastNow;
    private double? retryAt;

    public PreferenceStore(string? path, LogSink log)
    {
        Path = path;
        this.log = log;
        if (path is not null) PreferenceFileReader.Load(path, values, log);
    }

    /// <summary>The file, or null for a store kept in memory only.</summary>
    public string? Path { get; }

    public bool IsDirty { get; private set; }

    /// <summary>True from a write that failed until one succeeds again.</summary>
    public bool CannotSave { get; private set; }

    /// <summary>Raised once when writing starts to fail (the game tells the player), not on every retry.</summary>
    public event Action? SavingFailed;

    /// <summary>Test hook: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetValue<int>(out var i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        values.Clear();
        MarkDirty();
    }

    private void Set(string key, JsonValue value)
    {
        if (values.TryGetValue(key, out var old) && JsonNode.DeepEquals(old, value)) return;
        values[key] = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        IsDirty = true;
        dirtySince ??= lastNow;
    }

    /// <summary>Called once a frame with unscaled time; writes once a change is old enough, or retries a failed write.</summary>
    internal void FlushIfDue(double now)
    {
        lastNow = now;
        if (!IsDirty) return;
        if (CannotSave ? now >= (retryAt ??= now + RetrySeconds) : now - (dirtySince ??= now) >= FlushDelaySeconds) Flush();
    }

    /// <summary>Writes the store now if it changed.</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        IsDirty = false;
        dirtySince = null;
        if (Path is null) return;
        try
        {
            WriteAtomically(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            IsDirty = true;
            retryAt = lastNow + RetrySeconds;
            if (CannotSave) return;
            CannotSave = true;
            log.Warning($"Preferences cannot be saved to {Path} ({OneLine(e.Message)}); the game goes on and keeps trying.");
            SavingFailed?.Invoke();
            return;
        }
        retryAt = null;
        if (!CannotSave) return;
        CannotSave = false;
        log.Write("Preferences saved again");
    }

    private void WriteAtomically(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var obj = new JsonObject();
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[k] = v.DeepClone();
        var bytes = JsonSerializer.SerializeToUtf8Bytes(obj, new JsonSerializerOptions { WriteIndented = true });
        var temp = path + ".tmp";
        RemoveLeftover(temp);
        try
        {
            // Created new and exclusively: should anything appear at the name meanwhile, this fails instead of following it.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var f = new FileStream(temp, options);
            f.Write(bytes);
            f.Flush(flushToDisk: true);
        }
        catch
        {
            // A half-written temporary file (a full disk) is not left to pile up.
            TryDelete(temp);
            throw;
        }
        BeforeReplace?.Invoke();
        File.Move(temp, path, overwrite: true);
        DirectorySync.Flush(folder);
    }

    /// <summary>
    /// Clears the temporary name: a file left by a killed run or a link planted there is removed
    /// (the link, never what it points to); a folder is moved aside, not deleted.
    /// </summary>
    private static void RemoveLeftover(string temp)
    {
        if (new FileInfo(temp).LinkTarget is null && Directory.Exists(temp)) Directory.Move(temp, PreferenceFileReader.FreeName(temp, "aside"));
        else File.Delete(temp);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    internal static string OneLine(string text) => text.ReplaceLineEndings(" ");
}

/// <summary>Preferences as behaviours use them.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore S => World.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Flush();
}
