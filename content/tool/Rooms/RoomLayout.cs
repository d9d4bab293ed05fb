using System.Text.Json;
using System.Text.Json.Serialization;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// One room's layout as stored in content/rooms/room{N}.json: the anchors the scene places items on,
/// the display sizes of the room's templates, and the scenery the room picture is painted from.
/// All coordinates are picture pixels of the 1920 × 1080 picture (origin top-left, y down).
/// </summary>
public sealed record RoomLayout
{
    public int Room { get; init; }
    public string Theme { get; init; } = "";
    /// <summary>The scene's vertical shift of the picture (canvas units, up positive); anchors do not move with it.</summary>
    public float PictureOffsetY { get; init; }
    public string? About { get; init; }
    public RoomView View { get; init; } = new();
    public RoomStyle Style { get; init; } = new();
    public Point2? Trash { get; init; }
    public Dictionary<string, Point2> Anchors { get; init; } = [];
    public Dictionary<string, float> Sizes { get; init; } = [];
    /// <summary>Height ÷ width of templates whose pictures are not square.</summary>
    public Dictionary<string, float> Aspects { get; init; } = [];
    public List<FurniturePiece> Furniture { get; init; } = [];
    /// <summary>Pictures of furniture-bound items that the room tool paints itself, by template name.</summary>
    public Dictionary<string, HolderPicture> Pictures { get; init; } = [];
    public Dictionary<string, string> Notes { get; init; } = [];

    /// <summary>Screen y (1080 frame, y down) of a picture y once the scene has shifted the picture.</summary>
    public float ScreenY(float pictureY) => pictureY - PictureOffsetY;

    public float AspectOf(string template) => Aspects.TryGetValue(template, out var a) ? a : 1f;
}

/// <summary>A picture point; a start place may carry a small turn (degrees, anticlockwise) that its item lies at.</summary>
public sealed record Point2(float X, float Y, float Angle = 0);

/// <summary>A holder item's picture: its size on screen as it is seen (after the game has turned it), and its colours.</summary>
public sealed record HolderPicture
{
    public float W { get; init; }
    public float H { get; init; }
    public string? Color { get; init; }
    public string? Accent { get; init; }
    public string? Variant { get; init; }
    /// <summary>Mirrored left to right (for furniture on the other side of the room's middle).</summary>
    public bool Flip { get; init; }
    /// <summary>Kind-specific numbers (for an open drawer: the slot's width and height, and how much nearer its front is).</summary>
    public List<float> Values { get; init; } = [];
}

/// <summary>One-point perspective of the room: eye level, where the back wall meets the floor, camera distance.</summary>
public sealed record RoomView
{
    public float Horizon { get; init; } = 260;
    public float FloorY { get; init; } = 650;
    public float Distance { get; init; } = 1300;
    public float CeilingY { get; init; } = 150;
}

public sealed record RoomStyle
{
    public string WallTop { get; init; } = "#FBE9DD";
    public string WallBottom { get; init; } = "#F6D8C6";
    public string Pattern { get; init; } = "dots";
    public string PatternColor { get; init; } = "#E8BCA8";
    public string Ceiling { get; init; } = "#FFF6EE";
    public string? Wainscot { get; init; }
    public float WainscotTop { get; init; } = 480;
    /// <summary>"panels" for raised panels, "tiles" for a tiled lower wall.</summary>
    public string WainscotPattern { get; init; } = "panels";
    public string Skirting { get; init; } = "#FFF8F0";
    public string Floor { get; init; } = "planks";
    public string FloorLight { get; init; } = "#E3B27E";
    public string FloorDark { get; init; } = "#C98F5A";
}

/// <summary>
/// A piece of scenery. X, Y, W, H are the front face in picture pixels; pieces without Y stand on the floor
/// (their front face ends where the floor is at their depth). Depth and Gap are world depth towards the viewer:
/// Gap from the back wall to the piece's back, Depth from its back to its front.
/// </summary>
public sealed record FurniturePiece
{
    public string Kind { get; init; } = "";
    public string? Id { get; init; }
    public float X { get; init; }
    public float? Y { get; init; }
    public float W { get; init; }
    public float H { get; init; }
    public float Depth { get; init; }
    public float Gap { get; init; }
    public string? Color { get; init; }
    public string? Accent { get; init; }
    public int Count { get; init; }
    public string? Variant { get; init; }
    /// <summary>Kind-specific list of numbers (drawer rows, book gaps, …).</summary>
    public List<float> Values { get; init; } = [];
}

public static class RoomLayoutFile
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Reads a layout; a broken file throws <see cref="InvalidDataException"/> naming the file and the fault.</summary>
    public static RoomLayout Load(string path)
    {
        if (!File.Exists(path))
            throw new InvalidDataException($"{path}: room layout not found");
        RoomLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize<RoomLayout>(File.ReadAllText(path), Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not a valid room layout ({e.Message})", e);
        }
        if (layout is null)
            throw new InvalidDataException($"{path}: empty room layout");
        if (layout.Room is < 1 or > 8)
            throw new InvalidDataException($"{path}: room number {layout.Room} is not 1 to 8");
        foreach (var piece in layout.Furniture)
            if (!FurniturePainter.Knows(piece.Kind))
                throw new InvalidDataException($"{path}: unknown furniture kind \"{piece.Kind}\"");
        return layout;
    }
}
