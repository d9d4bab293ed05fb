using System.Buffers.Binary;
using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A picture file; the backend uploads its pixels when first drawn.</summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(string path, int width, int height)
    {
        Path = path;
        this.width = width;
        this.height = height;
        name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Path { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>The file was found damaged; backends draw their placeholder instead of reading it.</summary>
    public bool Unreadable { get; init; }

    /// <summary>A texture from a PNG file, its size read from the file's header.</summary>
    public static Texture2D FromPng(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var f = File.OpenRead(path))
            if (f.Read(header) != 24 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
                throw new InvalidDataException($"Not a PNG file: \"{path}\"");
        return new Texture2D(path, (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]));
    }
}

/// <summary>A region of a texture with a pivot (0..1 of its size) and a pixels-per-world-unit scale.</summary>
public sealed class Sprite : EngineObject, ICloneableResource
{
    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, string? spriteName = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        name = spriteName ?? texture.name;
    }

    public static Sprite Whole(Texture2D texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(texture, new RectF(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public Texture2D texture { get; }
    public RectF rect { get; }
    /// <summary>Normalised pivot; (0.5, 0.5) is the centre, (0, 0) the bottom-left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Edges (left, bottom, right, top, in pixels) that a sliced image keeps unstretched.</summary>
    public Vector4 border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    public EngineObject CloneResource() => new Sprite(texture, rect, pivot, pixelsPerUnit, name) { border = border };
}

/// <summary>A TrueType font file.</summary>
public sealed class Font : EngineObject
{
    public Font(string path)
    {
        Path = path;
        name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Path { get; }
}

/// <summary>A sound file (WAV or OGG); <see cref="IsStream"/> marks music that is streamed, not decoded at once.</summary>
public sealed class AudioClip : EngineObject, ICloneableResource
{
    public AudioClip(string path, float lengthSeconds, bool isStream = false)
    {
        Path = path;
        length = lengthSeconds;
        IsStream = isStream;
        name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Path { get; }
    public float length { get; }
    public bool IsStream { get; }

    /// <summary>The file was found damaged; devices play it as silence without reading it.</summary>
    public bool Unreadable { get; init; }

    public EngineObject CloneResource() => new AudioClip(Path, length, IsStream) { Unreadable = Unreadable };
}
