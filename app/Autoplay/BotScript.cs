using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.App.Autoplay;

/// <summary>
/// The bot's hands: it only presses, moves and releases the pointer at screen points (origin
/// bottom-left) through the same input path a player's mouse takes. Each helper is a routine
/// that yields once per frame.
/// </summary>
internal sealed class BotHands(ScriptedInput pointer)
{
    /// <summary>Frames a drag takes from press to release.</summary>
    public int DragFrames { get; set; } = 14;

    public ScriptedInput Pointer { get; } = pointer;

    public IEnumerator Tap(Vector2 screen)
    {
        Pointer.Press(screen);
        yield return null;
        yield return null;
        Pointer.Release(screen);
        yield return null;
        yield return null;
    }

    /// <summary>
    /// Press at <paramref name="from"/>, move past the drag threshold, then steer so that the
    /// dragged thing (whose position <paramref name="carried"/> reads) lands on <paramref name="target"/>.
    /// </summary>
    public IEnumerator Drag(Vector2 from, Func<Vector2> carried, Vector2 target)
    {
        Pointer.Press(from);
        yield return null;
        yield return null;
        var dir = target - from;
        var nudge = dir.LengthSquared() > 1 ? Vector2.Normalize(dir) * 16f : new Vector2(16, 0);
        Pointer.MoveTo(from + nudge);
        yield return null;
        yield return null;
        // Whatever offset the grab left between pointer and object, aim the object itself.
        var offset = carried() - Pointer.Position;
        var aim = target - offset;
        var start = Pointer.Position;
        for (int i = 1; i <= DragFrames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(start, aim, i / (float)DragFrames));
            yield return null;
        }
        yield return null;
        Pointer.Release(aim);
        yield return null;
        yield return null;
    }

    public static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    public static IEnumerator Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) yield return null;
    }
}

/// <summary>Where things are on screen, read the way a player sees them.</summary>
internal static class ScreenOf
{
    public static Vector2 World(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("no main camera");
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Object(GameObject go) => World(go.transform.position);

    /// <summary>The centre of a UI object's rectangle on screen.</summary>
    public static Vector2 Ui(GameObject go)
    {
        return go.transform is RectTransform rt ? World(rt.WorldCentre) : Object(go);
    }

    public static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Screen.width && p.Y < Screen.height;
}
