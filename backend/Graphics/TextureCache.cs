using System.Collections.Concurrent;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// GPU textures by file path, each uploaded once with bilinear filtering. Pictures are decoded on
/// worker threads (raylib's image loading is CPU only) and uploaded on the main thread, the only
/// one that touches GL. A texture gets mipmaps the first time it is drawn at under half its size
/// (item art shrunk into the room): only there does bilinear filtering alone shimmer. A file that
/// is missing or unreadable is reported once and drawn as a checkered placeholder.
/// </summary>
internal sealed class TextureCache(LogSink log) : IDisposable
{
    private sealed class Entry(Raylib_cs.Texture2D gpu, bool isPlaceholder)
    {
        public Raylib_cs.Texture2D Gpu = gpu;
        public readonly bool IsPlaceholder = isPlaceholder;
        public bool Mipmapped;
    }

    /// <summary>A picture decoded off the main thread, waiting for its upload (null image: unreadable).</summary>
    private sealed record Decoded(Raylib_cs.Image? Image, string? Problem);

    private readonly Dictionary<string, Entry> loaded = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Task<Decoded>>> decoding = new(StringComparer.Ordinal);
    private Raylib_cs.Texture2D? placeholder;

    /// <summary>Below this share of its size on screen a texture is worth mipmaps.</summary>
    public const float MipmapBelowScale = 0.5f;

    public int UploadedCount => loaded.Count;

    /// <summary>What the uploaded textures hold in the driver's memory, by their pixel format (mipmaps add a third).</summary>
    public TextureMemory Memory
    {
        get
        {
            long bytes = 0;
            int mipmapped = 0;
            foreach (var e in loaded.Values)
            {
                if (e.IsPlaceholder) continue;
                long level = Raylib.GetPixelDataSize(e.Gpu.Width, e.Gpu.Height, e.Gpu.Format);
                bytes += e.Mipmapped ? level * 4 / 3 : level;
                if (e.Mipmapped) mipmapped++;
            }
            int waiting = 0;
            long decodedBytes = 0;
            foreach (var pending in decoding.Values)
            {
                if (!pending.IsValueCreated || !pending.Value.IsCompletedSuccessfully || pending.Value.Result.Image is not { } image) continue;
                waiting++;
                decodedBytes += Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            }
            return new TextureMemory(loaded.Count, mipmapped, bytes, waiting, decodedBytes);
        }
    }

    public Raylib_cs.Texture2D Get(Engine.Texture2D texture) => EntryFor(texture).Gpu;

    /// <summary>The texture for a quad drawn at this share of its size; gives it mipmaps the first time it is drawn small.</summary>
    public Raylib_cs.Texture2D Get(Engine.Texture2D texture, float drawnScale)
    {
        var e = EntryFor(texture);
        if (!e.Mipmapped && drawnScale < MipmapBelowScale && !e.IsPlaceholder)
        {
            e.Mipmapped = true;
            // The batch may hold quads of this texture; they draw the same with or without the smaller levels.
            Raylib.GenTextureMipmaps(ref e.Gpu);
            if (e.Gpu.Mipmaps > 1) Raylib.SetTextureFilter(e.Gpu, TextureFilter.Trilinear);
        }
        return e.Gpu;
    }

    /// <summary>Starts decoding pictures on worker threads (files already uploaded or under way are skipped).</summary>
    public void ReadAhead(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!loaded.ContainsKey(path)) _ = Decoding(path).Value;
    }

    /// <summary>
    /// Decodes (in parallel) and uploads every picture, so a frame that draws them does no file work.
    /// Each is uploaded as soon as it is decoded and its pixels freed, so few decoded pictures wait at once.
    /// </summary>
    public void Prepare(IReadOnlyCollection<string> paths)
    {
        ReadAhead(paths);
        var waiting = paths.Where(p => !loaded.ContainsKey(p)).Distinct(StringComparer.Ordinal)
            .Select(p => (Path: p, Task: decoding[p].Value)).ToList();
        while (waiting.Count > 0)
        {
            int i = Task.WaitAny(waiting.Select(w => (Task)w.Task).ToArray());
            EntryFor(waiting[i].Path);
            waiting.RemoveAt(i);
        }
    }

    /// <summary>Gives back every texture not in the set; returns how many went.</summary>
    public int ReleaseAllBut(IReadOnlySet<string> keep)
    {
        var gone = loaded.Keys.Where(k => !keep.Contains(k)).ToList();
        foreach (var path in gone)
        {
            var e = loaded[path];
            if (!e.IsPlaceholder) Raylib.UnloadTexture(e.Gpu);
            loaded.Remove(path);
        }
        // Pictures read ahead for a screen that did not come are dropped too.
        foreach (var path in decoding.Keys.Where(k => !keep.Contains(k)).ToList())
            if (decoding.TryRemove(path, out var pending)) Discard(pending);
        return gone.Count;
    }

    // A picture found broken while running is drawn as the placeholder from then on.
    private Entry EntryFor(Engine.Texture2D texture)
    {
        if (!texture.Unreadable) return EntryFor(texture.Path);
        if (loaded.TryGetValue(texture.Path, out var e) && e.IsPlaceholder) return e;
        if (e is not null) Raylib.UnloadTexture(e.Gpu);
        return loaded[texture.Path] = new Entry(Placeholder(), isPlaceholder: true);
    }

    private Entry EntryFor(string path)
    {
        if (loaded.TryGetValue(path, out var e)) return e;
        var decoded = Decoding(path).Value.GetAwaiter().GetResult();
        decoding.TryRemove(path, out _);
        e = Upload(path, decoded);
        loaded[path] = e;
        return e;
    }

    private Lazy<Task<Decoded>> Decoding(string path) =>
        decoding.GetOrAdd(path, p => new Lazy<Task<Decoded>>(() => Task.Run(() => Decode(p))));

    private static Decoded Decode(string path)
    {
        if (!File.Exists(path)) return new Decoded(null, "not found");
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) return new Decoded(null, "could not be read");
        return new Decoded(image, null);
    }

    private Entry Upload(string path, Decoded decoded)
    {
        if (decoded.Image is not { } image)
        {
            log.Warning($"Texture file {decoded.Problem}: {path} (drawing a placeholder)");
            return new Entry(Placeholder(), isPlaceholder: true);
        }
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(t))
        {
            log.Warning($"Texture file could not be read: {path} (drawing a placeholder)");
            return new Entry(Placeholder(), isPlaceholder: true);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return new Entry(t, isPlaceholder: false);
    }

    private static void Discard(Lazy<Task<Decoded>> pending)
    {
        if (!pending.IsValueCreated) return;
        // Freed once decoded; a worker still busy hands its image to the continuation.
        pending.Value.ContinueWith(t =>
        {
            if (t.Result.Image is { } image) Raylib.UnloadImage(image);
        }, TaskScheduler.Default);
    }

    private Raylib_cs.Texture2D Placeholder()
    {
        if (placeholder is { } p) return p;
        var image = Raylib.GenImageChecked(64, 64, 16, 16, new Raylib_cs.Color(255, 0, 220, 255), new Raylib_cs.Color(40, 40, 40, 255));
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        placeholder = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var e in loaded.Values)
            if (!e.IsPlaceholder) Raylib.UnloadTexture(e.Gpu);
        if (placeholder is { } ph) Raylib.UnloadTexture(ph);
        loaded.Clear();
        foreach (var pending in decoding.Values) Discard(pending);
        decoding.Clear();
        placeholder = null;
    }
}
