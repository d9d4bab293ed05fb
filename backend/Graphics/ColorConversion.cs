/*
 * Converts engine colours to raylib's byte channels, alpha included, for drawing.
 */
namespace TidyRooms.Backend;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
