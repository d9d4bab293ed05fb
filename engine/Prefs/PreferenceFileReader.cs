using System.Text.Json;
using System.Text.Json.Nodes;

namespace TidyRooms.Engine;

/// <summary>
/// Reads a preference file as far as it can be read. A file that is not a JSON object of this
/// store (empty, garbage, cut short, too large, unreadable, a folder) is moved aside and nothing
/// is read. In a readable file, a key given twice or holding neither an integer nor a text reads
/// as absent; a copy of the file is kept aside and one line names those keys.
/// </summary>
internal static class PreferenceFileReader
{
    private const int MaxNamesLogged = 20, MaxNameLength = 80;

    public static void Load(string path, Dictionary<string, JsonValue> values, LogSink log)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path)) throw new IOException("a folder is in its place");
            var info = new FileInfo(path);
            if (!info.Exists) return;
            if (info.Length > PreferenceStore.MaxFileBytes) throw new IOException($"it is {info.Length} bytes long, more than preferences ever need");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Unreadable(path, e.Message, log);
            return;
        }

        var bad = new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!seen.Add(p.Name) || Value(p.Value) is not { } value)
                {
                    bad.Add(p.Name);
                    continue;
                }
                values[p.Name] = value;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            Unreadable(path, e.Message, log);
            return;
        }
        foreach (var key in bad) values.Remove(key);
        if (bad.Count > 0) KeepCopyOfBadKeys(path, bad, log);
    }

    /// <summary>An integer or a text; anything else is not a value of this store.</summary>
    private static JsonValue? Value(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetInt32(out var i) => JsonValue.Create(i),
        JsonValueKind.String => JsonValue.Create(e.GetString()!),
        _ => null,
    };

    private static void Unreadable(string path, string why, LogSink log)
    {
        var aside = FreeName(path, "unreadable");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = path;
        }
        log.Warning($"Preferences file {path} could not be read ({PreferenceStore.OneLine(why)}); kept as {aside}, starting with defaults.");
    }

    private static void KeepCopyOfBadKeys(string path, SortedSet<string> bad, LogSink log)
    {
        var copy = FreeName(path, "bad-keys");
        try
        {
            File.Copy(path, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copy = "nowhere (it could not be copied)";
        }
        var names = bad.Take(MaxNamesLogged).Select(k => "\"" + Printable(k) + "\"");
        var more = bad.Count > MaxNamesLogged ? $" and {bad.Count - MaxNamesLogged} more" : "";
        log.Warning($"Preferences file {path}: {string.Join(", ", names)}{more} given twice or not an integer or a text; read as absent, the rest is kept; a copy of the file is kept as {copy}.");
    }

    /// <summary>A name beside <paramref name="path"/> that nothing has yet.</summary>
    internal static string FreeName(string path, string why)
    {
        var stem = $"{path}.{why}-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private static string Printable(string key)
    {
        var cut = key.Length > MaxNameLength ? key[..MaxNameLength] + "…" : key;
        return new string(cut.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
