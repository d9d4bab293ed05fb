using System.Security.Cryptography;
using System.Text.Json;

namespace TidyRooms.Engine;

/// <summary>One file of a manifest: its path relative to the content folder ('/' separated), size and SHA-256.</summary>
public sealed record ManifestEntry(string Path, long Size, string Sha256);

/// <summary>
/// The list of content files a game loads, with the size and hash of each, so that a missing,
/// cut or altered file is found before anything reads it.
/// </summary>
public sealed class FileManifest
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public FileManifest(IEnumerable<ManifestEntry> files) =>
        Files = files.OrderBy(f => f.Path, StringComparer.Ordinal).ToArray();

    public IReadOnlyList<ManifestEntry> Files { get; }

    /// <summary>Hashes the given files; <paramref name="files"/> maps each manifest path to the file on disk.</summary>
    public static FileManifest Compute(IEnumerable<(string Path, string File)> files)
    {
        var list = files.ToArray();
        var entries = new ManifestEntry[list.Length];
        Parallel.For(0, list.Length, i =>
        {
            var (path, file) = list[i];
            entries[i] = new ManifestEntry(path, new FileInfo(file).Length, HashOf(file));
        });
        return new FileManifest(entries);
    }

    /// <summary>The manifest as JSON, one file per line so that a change to one file is a one-line change.</summary>
    public string ToJson()
    {
        var lines = Files.Select(f => "    " + JsonSerializer.Serialize(f, Json));
        return "{\n  \"files\": [\n" + string.Join(",\n", lines) + "\n  ]\n}\n";
    }

    /// <summary>Reads a manifest; a file that is not one gives an <see cref="InvalidDataException"/>.</summary>
    /// <remarks>Read through the document model: it costs far less at start-up than the reflection-based serializer.</remarks>
    public static FileManifest Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("it has no list of files");
            var entries = new List<ManifestEntry>(files.GetArrayLength());
            foreach (var f in files.EnumerateArray())
            {
                if (f.ValueKind != JsonValueKind.Object
                    || !f.TryGetProperty("path", out var path) || path.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(path.GetString())
                    || !f.TryGetProperty("size", out var size) || !size.TryGetInt64(out var bytes) || bytes < 0
                    || !f.TryGetProperty("sha256", out var hash) || hash.ValueKind != JsonValueKind.String || hash.GetString()!.Length != 64)
                    throw new InvalidDataException($"entry {entries.Count + 1} lacks a path, size or SHA-256");
                entries.Add(new ManifestEntry(path.GetString()!, bytes, hash.GetString()!));
            }
            return new FileManifest(entries);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// The first file that is missing or of another size than listed, as a short reason naming it,
    /// or null. Cheap (no file is read) and enough for a missing, emptied or cut file.
    /// </summary>
    public string? FirstSizeMismatch(Func<string, string> locate)
    {
        foreach (var f in Files)
        {
            var info = new FileInfo(locate(f.Path));
            if (!info.Exists) return $"\"{f.Path}\" is missing";
            if (info.Length != f.Size) return $"\"{f.Path}\" has {info.Length} bytes instead of {f.Size}";
        }
        return null;
    }

    /// <summary>The first file whose contents differ from the listed hash (every file is hashed, in parallel), or null.</summary>
    public string? FirstHashMismatch(Func<string, string> locate)
    {
        var bad = new string?[Files.Count];
        Parallel.For(0, Files.Count, i =>
        {
            var f = Files[i];
            try
            {
                if (!string.Equals(HashOf(locate(f.Path)), f.Sha256, StringComparison.OrdinalIgnoreCase)) bad[i] = $"\"{f.Path}\" has been altered";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                bad[i] = $"\"{f.Path}\" cannot be read ({e.Message})";
            }
        });
        return bad.FirstOrDefault(b => b is not null);
    }

    /// <summary>
    /// A fingerprint of the files as they lie on disk now (path, size and modification time of
    /// each, with the manifest itself): while it is unchanged, files once hashed need not be hashed again.
    /// </summary>
    public string DiskStamp(Func<string, string> locate)
    {
        var text = new System.Text.StringBuilder(Files.Count * 128);
        foreach (var f in Files)
        {
            var info = new FileInfo(locate(f.Path));
            text.Append(f.Path).Append('\0').Append(f.Sha256).Append('\0')
                .Append(info.Exists ? info.Length : -1).Append('\0').Append(info.Exists ? info.LastWriteTimeUtc.Ticks : 0).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>Paths in one manifest and not the other, or listed in both with other contents.</summary>
    public IReadOnlyList<string> Differences(FileManifest other)
    {
        var mine = Files.ToDictionary(f => f.Path, StringComparer.Ordinal);
        var theirs = other.Files.ToDictionary(f => f.Path, StringComparer.Ordinal);
        return mine.Keys.Union(theirs.Keys)
            .Where(p => !mine.TryGetValue(p, out var a) || !theirs.TryGetValue(p, out var b) || a != b)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    private static string HashOf(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

}
