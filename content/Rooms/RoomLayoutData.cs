using System.Numerics;
using System.Text.Json;

namespace TidyRooms.Content;

/// <summary>
/// What the scene needs of a room layout (content/rooms/room{N}.json): anchor points and item
/// display sizes in picture pixels (1920 × 1080, origin top-left, y down), and the bin's place.
/// </summary>
public sealed record RoomLayoutData
{
    public int Room { get; init; }
    public PointData? Trash { get; init; }
    public Dictionary<string, PointData> Anchors { get; init; } = [];
    public Dictionary<string, float> Sizes { get; init; } = [];

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Dictionary<int, RoomLayoutData> Cache = new();

    /// <summary>The layout of a room; a missing or broken file is an error that names it.</summary>
    public static RoomLayoutData Of(int room)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(room, out var cached)) return cached;
            var path = AssetFolder.RoomLayoutPath(room);
            if (!File.Exists(path)) throw new FileNotFoundException($"Room layout {path} is missing", path);
            RoomLayoutData? data;
            try
            {
                data = JsonSerializer.Deserialize<RoomLayoutData>(File.ReadAllText(path), Json);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                throw new InvalidDataException($"Room layout {path} cannot be read: {e.Message}", e);
            }
            return Cache[room] = data ?? throw new InvalidDataException($"Room layout {path} is empty");
        }
    }

    /// <summary>Null when the room's layout can be used; otherwise why not (missing, unreadable, or without anchors).</summary>
    public static string? Problem(int room)
    {
        try
        {
            return Of(room).Anchors.Count == 0 ? $"Room layout {AssetFolder.RoomLayoutPath(room)} has no anchors" : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A picture point as a local position in a room's anchor container (centre origin, y up).</summary>
    /// <remarks>The picture is shifted by the room's offset while anchors are not, so the offset is added here to keep each anchor on its furniture.</remarks>
    public Vector2 ToLocal(PointData p) => new(p.X - 960f, 540f - p.Y + PictureShift);

    /// <summary>The room's picture shift as the room scene applies it.</summary>
    public float PictureShift => Room is >= 1 and <= 8 ? Game.RoomScene.RoomOffsetY[Room - 1] : 0f;
}

/// <summary>A picture point; a start place may carry a small turn (degrees, anticlockwise) that its item lies at.</summary>
public sealed record PointData(float X, float Y, float Angle = 0);
