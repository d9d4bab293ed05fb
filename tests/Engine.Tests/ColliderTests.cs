/*
 * Checks layer masks and the Physics2D overlap queries against box and circle colliders. Most
 * tests open DirtWorld, which names layer 9, place colliders with Box and Circle, and compare the
 * names that Hits returns. Apart from the destruction test no frame is run between placing and
 * asking, so a query has to see the current position, angle, scale and enabled state.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class ColliderTests
{
    private const int Dirt = 9;

    private static TestWorld DirtWorld()
    {
        var w = new TestWorld();
        w.World.Layers.Define(Dirt, "Dirt");
        return w;
    }

    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = Dirt, float angle = 0, float scale = 1)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, angle);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private static CircleCollider2D Circle(string name, Vector2 at, float radius, int layer = Dirt)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// A component's name is that of its object. The tests compare whole arrays, so the order of
    /// the hits counts too, and they expect the order of creation.
    /// </summary>
    private static string[] Hits(Vector2 at, float radius, int mask) =>
        Physics2D.OverlapCircleAll(at, radius, mask).Select(c => c.name).ToArray();

    [Fact]
    public void Layer_names_give_the_mask_of_their_layers()
    {
        using var w = DirtWorld();
        Assert.Equal(Dirt, LayerMask.NameToLayer("Dirt"));
        Assert.Equal("Dirt", LayerMask.LayerToName(Dirt));
        Assert.Equal(1 << Dirt, LayerMask.GetMask("Dirt"));
        // An unknown name gives -1 as a layer but adds no bit to a mask. The mask below is
        // therefore 512 for layer 9 plus 1 for Default, which is layer 0.
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal((1 << Dirt) | 1, LayerMask.GetMask("Dirt", "Default", "Nope"));
    }

    [Fact]
    public void A_circle_query_finds_the_boxes_and_circles_of_its_layer_that_it_touches()
    {
        using var w = DirtWorld();
        Box("StainNear", new Vector2(1.2f, 0), new Vector2(1, 1));
        Circle("CrumbNear", new Vector2(0, 1.3f), 0.4f);
        Box("StainFar", new Vector2(3, 0), new Vector2(1, 1));
        Circle("CrumbFar", new Vector2(0, 3), 0.4f);
        Box("Table", Vector2.Zero, new Vector2(1, 1), layer: 0);

        // The near box starts at x = 1.2 - 0.5 = 0.7 and the near circle at y = 1.3 - 0.4 = 0.9,
        // both within the radius of 1. The far ones start at 2.5 and 2.6. The table lies at the
        // centre and is kept out only by its layer.
        Assert.Equal(new[] { "StainNear", "CrumbNear" }, Hits(Vector2.Zero, 1f, LayerMask.GetMask("Dirt")));
        Assert.Equal(new[] { "StainNear", "CrumbNear", "Table" }, Hits(Vector2.Zero, 1f, LayerMask.GetMask("Dirt", "Default")));
    }

    [Fact]
    public void Disabled_colliders_and_colliders_on_hidden_objects_are_not_found()
    {
        using var w = DirtWorld();
        var off = Box("Off", Vector2.Zero, Vector2.One);
        var hidden = Circle("Hidden", Vector2.Zero, 0.5f);
        var parentHidden = Box("UnderHidden", Vector2.Zero, Vector2.One);
        var parent = new GameObject("Parent");
        parentHidden.transform.SetParent(parent.transform);
        Box("On", Vector2.Zero, Vector2.One);

        // The colliders are switched off after they were created and could already be found, so
        // queries must follow later changes.
        off.enabled = false;
        hidden.gameObject.SetActive(false);
        // The child's own active flag stays on; it is hidden only through its parent.
        parent.SetActive(false);

        // ~0 has every bit set, so no collider is left out because of its layer.
        Assert.Equal(new[] { "On" }, Hits(Vector2.Zero, 0.5f, ~0));
        Assert.Equal("On", Physics2D.OverlapPoint(Vector2.Zero)!.name);
    }

    [Fact]
    public void A_destroyed_collider_is_not_found()
    {
        using var w = DirtWorld();
        var box = Box("Stain", Vector2.Zero, Vector2.One);
        EngineObject.Destroy(box.gameObject);
        // Destroy takes effect during the frame, so one has to run before the query.
        w.Step();
        Assert.Empty(Hits(Vector2.Zero, 1, ~0));
    }

    [Theory]
    [InlineData(0f, 1f, 1.3f, 0f, false)]
    [InlineData(0f, 2f, 1.3f, 0f, true)]
    [InlineData(0f, 1f, 0f, 0.9f, false)]
    [InlineData(90f, 1f, 0f, 0.9f, true)]
    [InlineData(90f, 1f, 1.3f, 0f, false)]
    public void A_box_is_turned_and_scaled_with_its_object(float angle, float scale, float probeX, float probeY, bool hit)
    {
        using var w = DirtWorld();
        // A 2 × 0.5 box: its long side lies along x unless turned.
        Box("Rug", Vector2.Zero, new Vector2(2f, 0.5f), angle: angle, scale: scale);
        // Unscaled, the box reaches 1 along its long side and 0.25 along the short one. The probe
        // at 1.3 reaches in to 1.25 and misses, but hits at scale 2, where the box reaches 2. At
        // 90° the long side lies along y, so the probe at 0.9 hits and the one at x = 1.3 misses.
        Assert.Equal(hit, Hits(new Vector2(probeX, probeY), 0.05f, ~0).Length == 1);
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    public void A_circle_touches_a_query_circle_when_their_radii_reach(float distance, bool hit)
    {
        using var w = DirtWorld();
        // The two radii add up to 1, and the cases lie 0.05 to either side of it.
        Circle("Crumb", new Vector2(distance, 0), 0.5f);
        Assert.Equal(hit, Hits(Vector2.Zero, 0.5f, ~0).Length == 1);
    }
}
