using System.Text.Json;
using System.Text.Json.Nodes;

namespace TidyRooms.Engine;

/// <summary>
/// Integer and string preferences in one JSON file. Writes are atomic (temporary file, fsync,
/// rename); the store writes on quit, on pause and shortly after any change. A file that cannot
/// be read is kept aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How long after a change the store writes it.</summary>
    public const double FlushDelaySeconds = 0.5;

    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    private readonly LogSink log;
    private double? dirtySince;
    private double lastNow;

    public PreferenceStore(string? path, LogSink log)
    {
        Path = path;
        this.log = log;
        if (path is not null) Load(path);
    }

    /// <summary>The file, or null for a store kept in memory only.</summary>
    public string? Path { get; }

    public bool IsDirty { get; private set; }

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

    /// <summary>Called once a frame with unscaled time; writes once a change is old enough.</summary>
    internal void FlushIfDue(double now)
    {
        lastNow = now;
        if (IsDirty && now - (dirtySince ??= now) >= FlushDelaySeconds) Flush();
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            log.Warning($"Preferences could not be saved to {Path}: {e.Message}");
        }
    }

    private void WriteAtomically(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var obj = new JsonObject();
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[k] = v.DeepClone();
        var bytes = JsonSerializer.SerializeToUtf8Bytes(obj, new JsonSerializerOptions { WriteIndented = true });
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (k, v) in node)
            {
                if (v is not JsonValue jv || !(jv.TryGetValue<int>(out _) || jv.TryGetValue<string>(out _)))
                    throw new JsonException($"the value of \"{k}\" is neither an integer nor a text");
                values[k] = (JsonValue)jv.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            values.Clear();
            var aside = SetAside(path);
            log.Warning($"Preferences file {path} could not be read ({OneLine(e.Message)}); kept as {aside}, starting with defaults.");
        }
    }

    /// <summary>Moves the unreadable file to a free name beside it; where it cannot be moved it stays put.</summary>
    private static string SetAside(string path)
    {
        var stem = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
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
