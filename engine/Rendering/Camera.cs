using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// The orthographic camera. With half-height 5 the screen is 10 world units tall at any window
/// size; screen points are pixels with the origin at the bottom-left corner.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>The enabled camera tagged "MainCamera".</summary>
    public static Camera? main => World.Current.MainCamera();

    private float PixelsPerUnit => World.Current.Screen.Height / (2f * orthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = World.Current.Screen;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - s.Width / 2f) / PixelsPerUnit, c.Y + (screen.Y - s.Height / 2f) / PixelsPerUnit, c.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Current.Screen;
        var c = transform.position;
        return new Vector3(s.Width / 2f + (world.X - c.X) * PixelsPerUnit, s.Height / 2f + (world.Y - c.Y) * PixelsPerUnit, world.Z - c.Z);
    }

    /// <summary>World point to drawing pixels (origin top-left, y down).</summary>
    public Vector2 WorldToDrawPoint(Vector3 world)
    {
        var p = WorldToScreenPoint(world);
        return new Vector2(p.X, World.Current.Screen.Height - p.Y);
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => orthographicSize * World.Current.Screen.Aspect;
}
