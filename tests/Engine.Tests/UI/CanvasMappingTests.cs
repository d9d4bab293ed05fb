/*
 * Checks how canvas units map to world units and screen pixels, so that widgets and sprites can
 * share one scene. The tests place objects in a UiScene, then compare world positions directly or
 * project them with ScreenOf. The canvas is 1080 units high and spans 10 world units, so only its
 * width follows the window's shape. Resizes are read back at once, while the camera move is
 * followed by a Host.Step before the canvas is read.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class CanvasMappingTests
{
    private const float WorldPerCanvasUnit = 10f / 1080f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Widget_world_position_matches_the_sprite_it_overlaps(int width, int height)
    {
        using var s = new UiScene(width, height);
        var spritePosition = new Vector3(2.5f, -1.25f, 0);
        var sprite = s.AddSprite("Sock", spritePosition);
        // Dividing by the scale turns world units into canvas units: 2.5 becomes 270 and -1.25
        // becomes -135.
        var anchor = s.AddImage("Anchor", new Vector2(2.5f, -1.25f) / WorldPerCanvasUnit, new Vector2(10, 10));

        AssertClose(sprite.transform.position, anchor.transform.position);
        Assert.Equal(s.ScreenOf(sprite.transform), s.ScreenOf(anchor.transform), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Canvas_is_1080_units_high_and_keeps_it_across_resizes()
    {
        using var s = new UiScene(1280, 720);
        Assert.Equal(new Vector2(1920, 1080), s.Root.rect.size, new Vector2Comparer(0.01f));

        s.World.Screen.Resize(1024, 768);
        Assert.Equal(1080f, s.Root.rect.height, 2);
        // The width follows the window's aspect: 1024 / 768 × 1080 = 1440.
        Assert.Equal(1440f, s.Root.rect.width, 2);

        // A widget pinned to the top-right corner follows the window's edge.
        var corner = s.AddRect("Corner", Vector2.Zero, Vector2.Zero);
        corner.anchorMin = corner.anchorMax = Vector2.One;
        Assert.Equal(new Vector2(1024, 768), s.ScreenOf(corner), new Vector2Comparer(0.05f));
        s.World.Screen.Resize(1920, 800);
        Assert.Equal(new Vector2(1920, 800), s.ScreenOf(corner), new Vector2Comparer(0.05f));
        Assert.Equal(1080f, s.Root.rect.height, 2);
    }

    [Fact]
    public void Canvas_is_centred_on_the_main_camera_in_the_sprites_plane()
    {
        using var s = new UiScene();
        s.Camera.transform.position = new Vector3(3, -2, -10);
        s.Host.Step();
        AssertClose(new Vector3(3, -2, 0), s.Root.position);
        Assert.Equal(WorldPerCanvasUnit, s.Root.localScale.X, 6);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Values within the tolerance count as equal but could hash apart, so a constant keeps equal
    /// values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
