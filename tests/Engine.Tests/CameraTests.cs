/*
 * Checks how a Camera converts between window pixels and world units, and which camera Camera.main
 * picks. Each test opens a TestWorld first, whose options can set the window size, and then places
 * tagged cameras with MainCamera.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class CameraTests
{
    private static Camera MainCamera(Vector3 at)
    {
        var go = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        go.transform.position = at;
        return go.GetComponent<Camera>()!;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_screen_is_ten_world_units_tall_at_any_window_size(int width, int height)
    {
        using var w = new TestWorld(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        var camera = MainCamera(new Vector3(1, 2, -10));

        var centre = camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 0));
        var top = camera.ScreenToWorldPoint(new Vector3(width / 2f, height, 0));
        var right = camera.ScreenToWorldPoint(new Vector3(width, height / 2f, 0));

        Assert.Equal((1f, 2f), (centre.X, centre.Y));
        // Half the height is 5 units, so the top edge lies at 2 + 5 = 7. Half the width is 5 ×
        // width / height: at 1280 × 720 about 8.89, which puts the right edge at 9.89.
        Assert.Equal(7f, top.Y, 4);
        Assert.Equal(1f + 5f * width / height, right.X, 4);
        Assert.Equal(5f * width / height, camera.HalfWidth, 4);
    }

    [Fact]
    public void World_to_screen_undoes_screen_to_world()
    {
        using var w = new TestWorld();
        var camera = MainCamera(new Vector3(0.5f, -1, -10));
        var world = new Vector3(-3.2f, 1.7f, 0);
        // Z is set to 0 so that the way back starts from a plain pixel position, as in the test
        // above.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world) with { Z = 0 });
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_so()
    {
        using var w = new TestWorld();
        new GameObject("Other", typeof(Camera));
        var off = MainCamera(Vector3.Zero);
        off.enabled = false;
        var main = MainCamera(Vector3.Zero);
        Assert.Same(main, Camera.main);
        main.gameObject.SetActive(false);
        // The untagged camera is still enabled, but Camera.main does not fall back on it.
        Assert.Null(Camera.main);
    }
}
