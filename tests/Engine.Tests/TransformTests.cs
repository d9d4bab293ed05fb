/*
 * Checks how local and world placement follow from each other through a chain of parents, and what
 * changing a parent does to placement, visibility and survival across scene loads. Most tests
 * build objects with Placed, link them with SetParent and compare world values read back with sums
 * worked out by hand. The choice that matters throughout is worldPositionStays: by default
 * SetParent recomputes the local values so the object stays where it is, while false keeps the
 * local values and lets the object move.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Decimal places used in comparisons, as matrix and angle arithmetic leaves small float
    /// errors.
    /// </summary>
    private const int Digits = 4;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }

    /// <summary>
    /// The values are set while the object has no parent, so they are its world values too. A later
    /// SetParent either converts them or, with worldPositionStays false, keeps them as local ones.
    /// </summary>
    private static GameObject Placed(string name, Vector3 position, float angle, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = new Vector3(0, 0, angle);
        go.transform.localScale = scale;
        return go;
    }

    // World matrices are kept between reads; each of these changes must reach the grandchild's next read.
    public static TheoryData<string, Action<Transform, Transform>, Vector3> Changes => new()
    {
        { "parent moves", (p, c) => p.localPosition = new Vector3(20, 0, 0), new Vector3(22, 0, 0) },
        { "parent turns", (p, c) => p.localAngle = 90, new Vector3(10, 2, 0) },
        { "parent rotates", (p, c) => p.Rotate(0, 0, 90), new Vector3(10, 2, 0) },
        { "parent's rotation is set", (p, c) => p.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), new Vector3(8, 0, 0) },
        { "parent scales", (p, c) => p.localScale = new Vector3(3, 3, 1), new Vector3(16, 0, 0) },
        { "child leaves its parent", (p, c) => c.SetParent(null, worldPositionStays: false), new Vector3(2, 0, 0) },
        { "child is placed in the world", (p, c) => c.position = Vector3.Zero, new Vector3(1, 0, 0) },
        { "child moves", (p, c) => c.Translate(new Vector3(0, 5, 0)), new Vector3(12, 5, 0) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_world_placement_read_before_a_change_follows_it(string change, Action<Transform, Transform> apply, Vector3 expected)
    {
        using var w = new TestWorld();
        // The chain starts at 10 + 1 + 1 = 12 on x, with the grandchild 2 units from the parent.
        // Scaling the parent by 3 therefore gives 10 + 3 * 2 = 16, a quarter turn gives (10, 2)
        // and a half turn gives 10 - 2 = 8.
        var parent = Placed("Parent", new Vector3(10, 0, 0), 0, Vector3.One);
        var child = Placed("Child", Vector3.Zero, 0, Vector3.One);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        var grandChild = Placed("GrandChild", Vector3.Zero, 0, Vector3.One);
        grandChild.transform.SetParent(child.transform, worldPositionStays: false);
        grandChild.transform.localPosition = new Vector3(1, 0, 0);
        Near(new Vector3(12, 0, 0), grandChild.transform.position);
        // The read is needed although its value is dropped: it makes the inverse matrix exist
        // before the change, so a stale one would show in the last check.
        _ = grandChild.transform.worldToLocalMatrix;

        apply(parent.transform, child.transform);

        // Asserts on a distance so that the failure message can name the change that was applied.
        Assert.True(Vector3.Distance(expected, grandChild.transform.TransformPoint(Vector3.Zero)) < 1e-4f, $"after '{change}'");
        Near(expected, grandChild.transform.position);
        Near(Vector3.Zero, grandChild.transform.InverseTransformPoint(expected));
    }

    [Fact]
    public void World_position_composes_the_parents_move_turn_and_scale()
    {
        using var w = new TestWorld();
        var parent = Placed("Parent", new Vector3(10, 0, 0), 90, new Vector3(2, 2, 1));
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);

        // One unit along the parent's x, turned to point up and doubled.
        Near(new Vector3(10, 2, 0), child.transform.position);
        Assert.Equal(90f, child.transform.eulerAngles.Z, Digits);
        Near(new Vector3(2, 2, 1), child.transform.lossyScale);

        // Setting a world position works backwards through the parent's move, turn and scale. The
        // target is the parent's own origin, so the local position becomes zero.
        child.transform.position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.transform.localPosition);
    }

    /// <summary>
    /// Angles are brought into one full turn: -90 + 360 = 270 and 450 - 360 = 90. The object has no
    /// parent, so the local and world angles agree.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    public void Rotation_about_the_screen_axis_reads_back_in_degrees_from_0_to_360(float set, float read)
    {
        using var w = new TestWorld();
        var go = new GameObject("x");
        go.transform.localEulerAngles = new Vector3(0, 0, set);
        Assert.Equal(read, go.transform.localEulerAngles.Z, 3);
        Assert.Equal(read, go.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void Turning_adds_to_the_angle_and_world_angles_add_up_through_parents()
    {
        using var w = new TestWorld();
        var parent = Placed("Parent", Vector3.Zero, 30, Vector3.One);
        var child = Placed("Child", Vector3.Zero, 20, Vector3.One);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.Rotate(0, 0, 15);

        // The turn adds to the child's own angle, 20 + 15 = 35, and the parent's 30 comes on top
        // for a world angle of 65.
        Assert.Equal(35f, child.transform.localEulerAngles.Z, 3);
        Assert.Equal(65f, child.transform.eulerAngles.Z, 3);
        // A world angle is stored relative to the parent: 100 - 30 = 70.
        child.transform.eulerAngles = new Vector3(0, 0, 100);
        Assert.Equal(70f, child.transform.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// Position, angle and scale of the new parent: moved only, turned, scaled unevenly, and turned
    /// and scaled together.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Parents => new()
    {
        { new Vector3(3, -2, 0), 0f, Vector3.One },
        { new Vector3(-1, 4, 0), 90f, Vector3.One },
        { new Vector3(2, 2, 0), 0f, new Vector3(2, 0.5f, 1) },
        { new Vector3(5, 1, 0), 45f, new Vector3(3, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_new_parent_keeps_the_world_position_rotation_and_scale(Vector3 at, float angle, Vector3 scale)
    {
        using var w = new TestWorld();
        var oldParent = Placed("Old", new Vector3(-3, 1, 0), 20, new Vector3(1.5f, 1.5f, 1));
        var newParent = Placed("New", at, angle, scale);
        var item = Placed("Sock", new Vector3(1, 1, 0), 10, new Vector3(0.5f, 0.5f, 1));
        item.transform.SetParent(oldParent.transform, worldPositionStays: false);
        // Taken while under the old parent, whose turn and scale are already mixed in: the angle
        // is 20 + 10 = 30 and the size 1.5 * 0.5 = 0.75.
        var (pos, rot, size) = (item.transform.position, item.transform.eulerAngles.Z, item.transform.lossyScale);

        item.transform.SetParent(newParent.transform);

        Assert.Same(newParent.transform, item.transform.parent);
        Near(pos, item.transform.position);
        Assert.Equal(rot, item.transform.eulerAngles.Z, 3);
        Near(size, item.transform.lossyScale);

        item.transform.SetParent(null);
        Near(pos, item.transform.position);
        // Without a parent, local and world position are the same, so the kept world position must
        // now be stored as the local one.
        Near(pos, item.transform.localPosition);
    }

    [Fact]
    public void Local_values_set_after_the_new_parent_win()
    {
        using var w = new TestWorld();
        var drawer = Placed("Drawer", new Vector3(4, 4, 0), 0, new Vector3(2, 2, 1));
        var sock = Placed("Sock", new Vector3(1, 1, 0), 0, Vector3.One);

        // Keeping the world placement gives the sock a local position of (-1.5, -1.5) and a scale
        // of 0.5. The two lines below replace these, so they must come after this call: set
        // earlier, they would be converted as well.
        sock.transform.SetParent(drawer.transform);
        sock.transform.localPosition = Vector3.Zero;
        sock.transform.localScale = Vector3.One;

        Near(new Vector3(4, 4, 0), sock.transform.position);
        Near(new Vector3(2, 2, 1), sock.transform.lossyScale);
    }

    [Fact]
    public void Keeping_local_values_on_a_new_parent_moves_the_object_with_it()
    {
        using var w = new TestWorld();
        var anchor = Placed("A1", new Vector3(4, 0, 0), 0, Vector3.One);
        var item = Placed("Item", new Vector3(1, 0, 0), 0, Vector3.One);
        // The local x of 1 is kept and now counts from the anchor at 4, so the item jumps from 1
        // to 5.
        item.transform.SetParent(anchor.transform, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), item.transform.localPosition);
        Near(new Vector3(5, 0, 0), item.transform.position);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using var w = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        // A loop of parents would leave a walk up the hierarchy without an end. The refused call
        // also leaves a without a parent.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
        Assert.Null(a.transform.parent);
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides_and_out_again_shows()
    {
        using var w = new TestWorld();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var item = new GameObject("Item", typeof(Moments));
        Journal.Clear();

        // Item's own active state is not touched; it is hidden only through its parent, so leaving
        // that parent is enough to show it again.
        item.transform.SetParent(hidden.transform);
        Assert.False(item.activeInHierarchy);
        item.transform.SetParent(null);
        Assert.True(item.activeInHierarchy);
        Assert.Equal(new[] { "Item.OnDisable", "Item.OnEnable" }, Journal.Lines);
    }

    [Fact]
    public void A_child_taken_off_an_object_that_survives_loads_survives_them_too()
    {
        using var w = new TestWorld();
        // Builds nothing, so the load only has to clear away what does not persist.
        w.World.Scenes.Register("Next", () => { });
        var manager = new GameObject("Manager");
        EngineObject.DontDestroyOnLoad(manager);
        var part = new GameObject("Part");
        part.transform.SetParent(manager.transform);

        // Part was never marked itself. It became persistent under Manager and must stay so after
        // it leaves.
        part.transform.SetParent(null);
        w.World.Scenes.LoadImmediately("Next");

        // Relies on the object's conversion to bool, which tells whether it still exists.
        Assert.True(part);
        Assert.True(w.World.IsPersistent(part));
    }
}
