using System.Collections.Concurrent;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// GPU textures by file path, each made at the level its drawing needs (<see cref="TextureLevel"/>):
/// art drawn under half its size is kept at the smaller size the drawing samples, with mipmaps made
/// on the CPU below it (<see cref="BoxHalving"/>); art drawn larger keeps every pixel with bilinear filtering. A texture is made
/// when first drawn, once its drawn size is known, and made again, finer, if it is later drawn larger.
/// Pictures are decoded and shrunk on worker threads (raylib's image work is CPU only) and uploaded on
/// the main thread, the only one that touches GL. A file that is missing or unreadable is reported
/// once and drawn as a checkered placeholder.
/// </summary>
internal sealed class TextureCache(LogSink log) : IDisposable
{
    private sealed class Entry(Raylib_cs.Texture2D gpu, bool isPlaceholder, TextureLevel level)
    {
        public readonly Raylib_cs.Texture2D Gpu = gpu;
        public readonly bool IsPlaceholder = isPlaceholder;
        public readonly TextureLevel Level = level;
    }

    /// <summary>A picture decoded off the main thread, waiting for its upload (null image: unreadable).</summary>
    private sealed record Decoded(Raylib_cs.Image? Image, string? Problem);

    private readonly Dictionary<string, Entry> loaded = new(StringComparer.Ordinal);
    // Full pictures read ahead for a screen likely to come next, taken by the first drawing that needs them.
    private readonly ConcurrentDictionary<string, Lazy<Task<Decoded>>> decoding = new(StringComparer.Ordinal);
    private Raylib_cs.Texture2D? placeholder;

    /// <summary>
    /// Pictures decoded at once while textures are made: enough to keep the machine busy, few enough
    /// that the full-size pixels waiting to be shrunk stay a small part of memory.
    /// </summary>
    public static readonly int DecodersAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    private static readonly TaskScheduler Decoders = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, DecodersAtOnce).ConcurrentScheduler;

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
                bytes += e.Gpu.Mipmaps > 1 ? level * 4 / 3 : level;
                if (e.Gpu.Mipmaps > 1) mipmapped++;
            }
            int waiting = 0;
            long decodedBytes = 0;
            foreach (var pending in decoding.Values)
            {
                if (!pending.IsValueCreated) continue;
                waiting++;
                if (pending.Value.IsCompletedSuccessfully && pending.Value.Result.Image is { } image)
                    decodedBytes += Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            }
            return new TextureMemory(loaded.Count, mipmapped, bytes, waiting, decodedBytes);
        }
    }

    /// <summary>Whether the texture can be drawn at this share of its size as it is (a broken picture's placeholder always can).</summary>
    public bool Ready(Engine.Texture2D texture, float drawnScale)
    {
        if (texture.Unreadable) return true;
        return loaded.TryGetValue(texture.Path, out var e) && (e.IsPlaceholder || e.Level.Serves(drawnScale, texture.width, texture.height));
    }

    /// <summary>The texture for a quad drawn at this share of its size, made now if it is not <see cref="Ready"/>.</summary>
    public Raylib_cs.Texture2D Get(Engine.Texture2D texture, float drawnScale)
    {
        if (texture.Unreadable) return PlaceholderEntry(texture.Path).Gpu;
        if (!Ready(texture, drawnScale)) Make([new(texture, drawnScale)]);
        return loaded[texture.Path].Gpu;
    }

    /// <summary>
    /// Makes the textures for these drawings (each at the largest share of its size it is drawn at):
    /// decoded and shrunk side by side on workers, each uploaded as soon as it is ready and its pixels freed.
    /// </summary>
    public void Make(IReadOnlyCollection<KeyValuePair<Engine.Texture2D, float>> drawings)
    {
        var work = new List<(string Path, TextureLevel Level, Task<Decoded> Task)>();
        foreach (var (texture, scale) in drawings)
        {
            if (texture.Unreadable || Ready(texture, scale) || work.Any(w => w.Path == texture.Path)) continue;
            var level = loaded.TryGetValue(texture.Path, out var old) && !old.IsPlaceholder
                ? old.Level.With(scale, texture.width, texture.height)
                : TextureLevel.For(scale, texture.width, texture.height);
            var full = decoding.TryRemove(texture.Path, out var ahead) ? ahead.Value : null;
            var path = texture.Path;
            work.Add((path, level, Task.Factory.StartNew(() => Shrink(full?.GetAwaiter().GetResult() ?? Decode(path), level),
                CancellationToken.None, TaskCreationOptions.None, Decoders)));
        }
        while (work.Count > 0)
        {
            int i = Task.WaitAny(work.Select(w => (Task)w.Task).ToArray());
            var (path, level, task) = work[i];
            work.RemoveAt(i);
            if (loaded.Remove(path, out var old) && !old.IsPlaceholder) Raylib.UnloadTexture(old.Gpu);
            loaded[path] = Upload(path, task.GetAwaiter().GetResult(), level);
        }
        // The decoders' small leftovers (rows, tables) go back with the full pictures.
        NativeMemory.GiveBack();
    }

    /// <summary>Starts decoding pictures on worker threads (files already uploaded or under way are skipped).</summary>
    public void ReadAhead(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!loaded.ContainsKey(path)) _ = decoding.GetOrAdd(path, p => new Lazy<Task<Decoded>>(() => Task.Run(() => Decode(p)))).Value;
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
    private Entry PlaceholderEntry(string path)
    {
        if (loaded.TryGetValue(path, out var e) && e.IsPlaceholder) return e;
        if (e is not null) Raylib.UnloadTexture(e.Gpu);
        return loaded[path] = new Entry(Placeholder(), isPlaceholder: true, TextureLevel.Full);
    }

    private static Decoded Decode(string path)
    {
        if (!File.Exists(path)) return new Decoded(null, "not found");
        try
        {
            if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && PngRows.Decode(path) is { } rows) return new Decoded(rows, null);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return new Decoded(null, "could not be read");
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) return new Decoded(null, "could not be read");
        return new Decoded(image, null);
    }

    // The full picture becomes the level's: halved as often as the level says, with its mipmaps below.
    private static Decoded Shrink(Decoded decoded, TextureLevel level)
    {
        if (decoded.Image is not { } image) return decoded;
        if (level.Level > 0 || level.Mipmapped) BoxHalving.Shrink(ref image, level.Level, level.Mipmapped);
        return new Decoded(image, null);
    }

    private Entry Upload(string path, Decoded decoded, TextureLevel level)
    {
        if (decoded.Image is not { } image)
        {
            log.Warning($"Texture file {decoded.Problem}: {path} (drawing a placeholder)");
            return new Entry(Placeholder(), isPlaceholder: true, TextureLevel.Full);
        }
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(t))
        {
            log.Warning($"Texture file could not be read: {path} (drawing a placeholder)");
            return new Entry(Placeholder(), isPlaceholder: true, TextureLevel.Full);
        }
        Raylib.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return new Entry(t, isPlaceholder: false, level);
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
