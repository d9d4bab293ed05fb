/*
 * Checks how the camera maps screen pixels to world units, and which camera Camera.main picks as
 * tags, enabled state, scenes and hierarchy change. The tests open a TestWorld first and then
 * build tagged cameras in it through MainCamera. Where an object is destroyed, a frame is stepped
 * before the next lookup.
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
        // The camera stands at y = 2 and sees five units up, so the top edge is at 7.
        Assert.Equal(7f, top.Y, 4);
        // Half the width is five units times the aspect ratio: at 1280 by 720 that is about 8.89,
        // which puts the right edge at 9.89. The leading 5f keeps the division in floating point.
        Assert.Equal(1f + 5f * width / height, right.X, 4);
        Assert.Equal(5f * width / height, camera.HalfWidth, 4);
    }

    [Fact]
    public void World_to_screen_undoes_screen_to_world()
    {
        using var w = new TestWorld();
        var camera = MainCamera(new Vector3(0.5f, -1, -10));
        var world = new Vector3(-3.2f, 1.7f, 0);
        // The depth from WorldToScreenPoint is replaced by 0, the same depth the other tests pass
        // in.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world) with { Z = 0 });
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_so()
    {
        using var w = new TestWorld();
        // Two decoys come before the real one: an enabled camera without the tag, and a tagged
        // camera that is disabled.
        new GameObject("Other", typeof(Camera));
        var off = MainCamera(Vector3.Zero);
        off.enabled = false;
        var main = MainCamera(Vector3.Zero);
        Assert.Same(main, Camera.main);
        // The camera component stays enabled here; its inactive object alone must rule it out.
        main.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void The_main_camera_follows_tags_destruction_and_hierarchy_order()
    {
        using var w = new TestWorld();
        var first = MainCamera(Vector3.Zero);
        var second = MainCamera(Vector3.Zero);
        Assert.Same(first, Camera.main);

        // Tag changes are looked up at once, with no frame stepped in between. Getting the tag
        // back also gives back the first place.
        first.gameObject.tag = "Untagged";
        Assert.Same(second, Camera.main);
        first.gameObject.tag = "MainCamera";
        Assert.Same(first, Camera.main);

        // A camera added later to an object that comes first in the hierarchy still wins.
        EngineObject.Destroy(first.gameObject);
        w.Step();
        // The holder is tagged before it has a camera, and is created after the second camera but
        // placed ahead of it. Hierarchy order must therefore win over creation order.
        var holder = new GameObject("Holder") { tag = "MainCamera" };
        holder.transform.SetSiblingIndex(0);
        var late = holder.AddComponent<Camera>();
        Assert.Same(late, Camera.main);

        // Destroys just the component, so a tagged object without a camera stays first in the
        // hierarchy and must be passed over.
        EngineObject.Destroy(late);
        w.Step();
        Assert.Same(second, Camera.main);
    }

    [Fact]
    public void A_camera_of_a_scene_that_is_gone_is_not_the_main_one()
    {
        using var w = new TestWorld();
        w.World.Scenes.Register("Next", () => MainCamera(Vector3.One));
        var old = MainCamera(Vector3.Zero);
        // Looking up the old camera before the load means a remembered answer would be caught
        // afterwards. The new camera's position, One instead of Zero, identifies it.
        Assert.Same(old, Camera.main);

        w.World.Scenes.LoadImmediately("Next");
        Assert.NotSame(old, Camera.main);
        Assert.Equal(Vector3.One, Camera.main!.transform.position);
    }
}
