/*
 * Exercises scene objects in a running world: shown state, lookup by name, path, tag and component
 * type, destruction, cloning and survival across scene loads. Each test opens a TestWorld before
 * it creates objects and disposes it at the end. Hierarchy() builds the small tree shared by the
 * lookup tests, while Marker, Holder and Wiring are behaviours to be found, copied or woken. Where
 * timing matters, a test steps the world by hand and reads Journal, in which the Moments behaviour
 * leaves lines such as "Item.Awake".
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class ObjectsAndFindTests
{
    /// <summary>
    /// Carries no state, so tests tell one Marker from another by reference alone.
    /// </summary>
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Has a field for each shape of reference that a clone must handle: object, transform,
    /// component, list, array and dictionary, plus plain values. The clone test fills it on the
    /// original and reads it back from the copy.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? inside;
        public Transform? insideTransform;
        public Marker? insideMarker;
        /// <summary>
        /// Points at an object that is not part of the cloned tree, so the copy must keep this same
        /// instance.
        /// </summary>
        public GameObject? outside;
        public List<GameObject> list = new();
        public GameObject[] array = Array.Empty<GameObject>();
        public readonly Dictionary<string, GameObject> byName = new();
        public readonly HashSet<int> seen = new();
        public int number;
    }

    /// <summary>ImageBG/Room1/{A1, Hidden/Deep}, with Hidden not shown.</summary>
    private static (GameObject Bg, GameObject Room, GameObject A1, GameObject Hidden, GameObject Deep) Hierarchy()
    {
        var bg = new GameObject("ImageBG");
        var room = new GameObject("Room1");
        room.transform.SetParent(bg.transform);
        var a1 = new GameObject("A1");
        a1.transform.SetParent(room.transform);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(room.transform);
        var deep = new GameObject("Deep");
        deep.transform.SetParent(hidden.transform);
        // Clears only Hidden's own flag. Deep keeps activeSelf true and is hidden through its
        // parent, a difference several tests rely on.
        hidden.SetActive(false);
        return (bg, room, a1, hidden, deep);
    }

    // Whether an object is shown is kept between reads; each change must reach the next read.
    public static TheoryData<string, Action<GameObject, GameObject, GameObject>, bool> ShownChanges => new()
    {
        { "grandparent hidden", (g, p, c) => g.SetActive(false), false },
        { "parent hidden", (g, p, c) => p.SetActive(false), false },
        { "moved under a hidden object", (g, p, c) => { var hidden = new GameObject("Hidden"); hidden.SetActive(false); p.transform.SetParent(hidden.transform); }, false },
        { "moved out from under a hidden parent", (g, p, c) => { g.SetActive(false); c.transform.SetParent(null); }, true },
        { "hidden and shown again", (g, p, c) => { p.SetActive(false); _ = c.activeInHierarchy; p.SetActive(true); }, true },
        { "destroyed", (g, p, c) => { EngineObject.Destroy(c); World.Current.Frame(); }, false },
    };

    /// <summary>
    /// Each case changes a fresh Grandparent/Parent/Child chain and gives the state Child should
    /// then have. For example, moving Child to the root after Grandparent was hidden gives true,
    /// since nothing above it is hidden any more.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShownChanges))]
    public void Whether_an_object_is_shown_follows_changes_made_after_it_was_read(string change, Action<GameObject, GameObject, GameObject> apply, bool shown)
    {
        using var w = new TestWorld();
        var grandparent = new GameObject("Grandparent");
        var parent = new GameObject("Parent");
        parent.transform.SetParent(grandparent.transform);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        // This read must come before the change. It gives a kept value the chance to go stale;
        // without it, a change that fails to reach kept values could go unnoticed.
        Assert.True(child.activeInHierarchy);

        apply(grandparent, parent, child);

        // The case name is the failure message, because the delegates alone would not tell which
        // change went wrong.
        Assert.True(shown == child.activeInHierarchy, change);
        // Find has to agree with activeInHierarchy. In the destroyed case the frame has already
        // run inside the change, so Child is gone here too.
        Assert.Equal(shown, GameObject.Find("Child") is not null);
    }

    /// <summary>
    /// activeSelf is the object's own flag, while activeInHierarchy also needs the ancestors to be
    /// shown. Deep therefore starts with true and false, and showing Hidden alone turns the second
    /// one true.
    /// </summary>
    [Fact]
    public void Name_tag_layer_and_shown_state_in_self_and_hierarchy()
    {
        using var w = new TestWorld();
        var (_, room, _, hidden, deep) = Hierarchy();
        room.tag = "Furniture";
        room.layer = 8;

        Assert.Equal("Room1", room.name);
        Assert.True(room.CompareTag("Furniture"));
        Assert.Equal(8, room.layer);
        Assert.False(hidden.activeSelf);
        Assert.True(deep.activeSelf);
        Assert.False(deep.activeInHierarchy);
        hidden.SetActive(true);
        Assert.True(deep.activeInHierarchy);
    }

    /// <summary>
    /// -1 and 32 lie just outside the two ends of the range. The layer must still read 0
    /// afterwards, so a refused value may not be stored before the exception is thrown.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_collision_layer_outside_0_to_31_is_refused(int layer)
    {
        using var w = new TestWorld();
        var go = new GameObject("x");
        Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = layer);
        Assert.Equal(0, go.layer);
    }

    /// <summary>
    /// ImageBG, A1 and Deep carry a Marker and Room1 does not, so a search from Room1 has to go
    /// down or up to find one.
    /// </summary>
    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        using var w = new TestWorld();
        var (bg, room, a1, hidden, deep) = Hierarchy();
        var onA1 = a1.AddComponent<Marker>();
        var onDeep = deep.AddComponent<Marker>();
        var onBg = bg.AddComponent<Marker>();

        Assert.Same(onA1, a1.GetComponent<Marker>());
        Assert.Null(room.GetComponent<Marker>());
        Assert.Same(onA1, room.GetComponentInChildren<Marker>());
        Assert.Equal(new[] { onA1 }, room.GetComponentsInChildren<Marker>());
        // The result follows tree order: A1 comes before Hidden, so its Marker precedes the one on
        // Deep.
        Assert.Equal(new[] { onA1, onDeep }, room.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Null(hidden.GetComponentInChildren<Marker>());
        Assert.Same(onDeep, hidden.GetComponentInChildren<Marker>(includeInactive: true));
        // The upward search starts at the object itself, so A1 gives its own Marker and not the
        // one on ImageBG.
        Assert.Same(onA1, a1.GetComponentInParent<Marker>());
        Assert.Same(onBg, room.GetComponentInParent<Marker>());
    }

    /// <summary>
    /// The search starts at Deep, whose own flag is true. It is still skipped because Hidden above
    /// it is not shown, so the filter has to use the state in the hierarchy and not activeSelf.
    /// </summary>
    [Fact]
    public void An_object_under_a_hidden_parent_counts_as_hidden_for_searches_in_children()
    {
        using var w = new TestWorld();
        var (_, _, _, _, deep) = Hierarchy();
        deep.AddComponent<Marker>();

        Assert.Null(deep.GetComponentInChildren<Marker>());
        Assert.Empty(deep.GetComponentsInChildren<Marker>());
        Assert.Single(deep.GetComponentsInChildren<Marker>(includeInactive: true));
    }

    /// <summary>
    /// A path without a leading slash may begin at any depth, so Room1/A1 matches below ImageBG. A
    /// leading slash ties it to a root, so /Room1 finds nothing. Other/A1 fails because the parent
    /// must match as well as the last name. Hidden and Deep exist but give null, as they are not
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("Room1", "Room1")]
    [InlineData("A1", "A1")]
    [InlineData("Room1/A1", "A1")]
    [InlineData("ImageBG/Room1/A1", "A1")]
    [InlineData("/ImageBG/Room1", "Room1")]
    [InlineData("/Room1", null)]
    [InlineData("Other/A1", null)]
    [InlineData("Hidden", null)]
    [InlineData("Room1/Hidden/Deep", null)]
    [InlineData("Missing", null)]
    [InlineData("", null)]
    public void Find_by_name_or_path_sees_shown_objects_only(string path, string? expected)
    {
        using var w = new TestWorld();
        Hierarchy();
        // Names in the tree are unique, so comparing the name is enough to tell which object was
        // found.
        Assert.Equal(expected, GameObject.Find(path)?.name);
    }

    /// <summary>
    /// The path is followed from Room1's direct children, one level for each segment. Deep alone
    /// gives null because it is a grandchild, while Hidden/Deep reaches it although neither is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("A1", "A1")]
    [InlineData("Hidden", "Hidden")]
    [InlineData("Hidden/Deep", "Deep")]
    [InlineData("Deep", null)]
    [InlineData("Hidden/Missing", null)]
    public void Find_among_children_by_path_sees_hidden_ones_too(string path, string? expected)
    {
        using var w = new TestWorld();
        var (_, room, _, _, _) = Hierarchy();
        Assert.Equal(expected, room.transform.Find(path)?.name);
    }

    [Fact]
    public void Child_by_index_and_child_count_follow_the_order_children_were_added()
    {
        using var w = new TestWorld();
        var (_, room, a1, hidden, _) = Hierarchy();
        Assert.Equal(2, room.transform.childCount);
        Assert.Same(a1.transform, room.transform.GetChild(0));
        Assert.Same(hidden.transform, room.transform.GetChild(1));
        // The order becomes Hidden, A1, so index 0 now gives Hidden. An index held across such a
        // move would point at another child.
        a1.transform.SetAsLastSibling();
        Assert.Same(hidden.transform, room.transform.GetChild(0));
    }

    /// <summary>
    /// Three objects carry the tag, but Hidden is left out, which leaves ImageBG and then A1. A tag
    /// nobody carries gives an empty array and not null.
    /// </summary>
    [Fact]
    public void Objects_with_a_tag_are_the_shown_ones_carrying_it()
    {
        using var w = new TestWorld();
        var (bg, _, a1, hidden, _) = Hierarchy();
        bg.tag = a1.tag = hidden.tag = "Anchor";

        Assert.Equal(new[] { bg, a1 }, GameObject.FindGameObjectsWithTag("Anchor"));
        Assert.Same(bg, GameObject.FindWithTag("Anchor"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Nothing"));
    }

    /// <summary>
    /// Destroy only schedules the removal. Until the step Room1 still counts as existing and can be
    /// found; afterwards it, its children and its grandchild are gone, and its parent no longer
    /// counts it.
    /// </summary>
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        using var w = new TestWorld();
        var (_, room, a1, hidden, deep) = Hierarchy();
        var parent = room.transform.parent!;
        room.AddComponent<Moments>();
        a1.AddComponent<Moments>();
        // Drops whatever was written during the setup, so the lines checked below come from the
        // destruction.
        Journal.Clear();

        EngineObject.Destroy(room);
        Assert.True(room);
        Assert.NotNull(GameObject.Find("Room1/A1"));
        w.Step();

        Assert.False(room);
        // The variable still holds a reference; the engine's own == makes a destroyed object equal
        // to null. A pattern such as "is null" bypasses that operator and would give false here.
        Assert.True(room == null);
        Assert.True(a1 == null && hidden == null && deep == null);
        Assert.Equal(0, parent.childCount);
        Assert.Null(GameObject.Find("A1"));
        Assert.Contains("A1.OnDestroy", Journal.Lines);
        Assert.Contains("Room1.OnDestroy", Journal.Lines);
    }

    /// <summary>
    /// Destroying a component leaves its GameObject alive. Until the frame ends GetComponent still
    /// returns it, and from then on gives a true null instead of the dead component.
    /// </summary>
    [Fact]
    public void A_destroyed_behaviour_counts_as_none_and_leaves_its_object()
    {
        using var w = new TestWorld();
        var go = new GameObject("x");
        var m = go.AddComponent<Marker>();
        EngineObject.Destroy(m);
        Assert.Same(m, go.GetComponent<Marker>());
        w.Step();
        Assert.True(m == null);
        Assert.Null(go.GetComponent<Marker>());
        Assert.True(go);
    }

    /// <summary>
    /// 0.45 s is short of the 0.5 s delay and 0.55 s in total is past it. The margin on both sides
    /// keeps the checks away from the exact frame in which the delay runs out.
    /// </summary>
    [Fact]
    public void Destroy_after_a_delay_waits_that_much_game_time()
    {
        using var w = new TestWorld();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        w.Host.RunSeconds(0.45f);
        Assert.True(go);
        w.Host.RunSeconds(0.1f);
        Assert.False(go);
    }

    [Fact]
    public void A_live_object_of_a_behaviour_type_is_found_and_a_destroyed_one_is_not()
    {
        using var w = new TestWorld();
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second").AddComponent<Marker>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        // Both first and second qualify here, and the one created earlier is expected.
        Assert.Same(first, EngineObject.FindObjectOfType<Marker>());
        EngineObject.Destroy(first.gameObject);
        w.Step();
        Assert.Same(second, EngineObject.FindObjectOfType<Marker>());
        // The Marker on the hidden object is absent, so a search by type covers shown objects
        // only.
        Assert.Equal(new[] { second }, EngineObject.FindObjectsOfType<Marker>());
    }

    /// <summary>
    /// A reference into the cloned tree must lead to the matching object of the copy, while one
    /// that leads out stays as it was. Holder sits on the root and its targets on Lid, so this has
    /// to work across the objects of the tree, and inside collections as well as plain fields.
    /// </summary>
    [Fact]
    public void A_clone_copies_the_whole_tree_and_points_inner_references_at_the_copies()
    {
        using var w = new TestWorld();
        var outside = new GameObject("Outside");
        var root = new GameObject("Drawer") { tag = "Furniture", layer = 3 };
        root.transform.localPosition = new Vector3(1, 2, 0);
        var lid = new GameObject("Lid");
        lid.transform.SetParent(root.transform, worldPositionStays: false);
        lid.transform.localPosition = new Vector3(0, 0.5f, 0);
        var marker = lid.AddComponent<Marker>();
        var holder = root.AddComponent<Holder>();
        holder.inside = lid;
        holder.insideTransform = lid.transform;
        holder.insideMarker = marker;
        holder.outside = outside;
        holder.list.Add(lid);
        // Mixes an inner and an outer object, so each element has to be decided by itself and not
        // the array as a whole.
        holder.array = new[] { lid, outside };
        holder.byName["lid"] = lid;
        holder.seen.Add(7);
        holder.number = 42;

        var clone = EngineObject.Instantiate(root);
        var copy = clone.GetComponent<Holder>()!;
        var cloneLid = clone.transform.Find("Lid")!.gameObject;

        Assert.NotSame(root, clone);
        Assert.Equal(("Drawer", "Furniture", 3), (clone.name, clone.tag, clone.layer));
        // The clone has no parent, so its world position equals the copied local position.
        Assert.Equal(new Vector3(1, 2, 0), clone.transform.position);
        Assert.Equal(new Vector3(0, 0.5f, 0), cloneLid.transform.localPosition);
        Assert.NotSame(lid, cloneLid);
        Assert.Same(cloneLid, copy.inside);
        Assert.Same(cloneLid.transform, copy.insideTransform);
        Assert.Same(cloneLid.GetComponent<Marker>(), copy.insideMarker);
        Assert.Same(outside, copy.outside);
        Assert.Equal(new[] { cloneLid }, copy.list);
        Assert.Equal(new[] { cloneLid, outside }, copy.array);
        Assert.Same(cloneLid, copy.byName["lid"]);
        Assert.Equal(42, copy.number);

        // The copies' collections are their own: changing them leaves the original alone.
        copy.list.Clear();
        copy.seen.Add(8);
        copy.byName.Clear();
        Assert.Single(holder.list);
        Assert.Equal(new[] { 7 }, holder.seen);
        Assert.Single(holder.byName);
        // The original array still leads to the original lid, so the swapped references were
        // written into a new array.
        Assert.Same(lid, holder.array[0]);
    }

    /// <summary>
    /// Notes in Awake whether child already lies under its own transform. If Awake ran before
    /// references were moved to the copies, child would still be the template's object, whose
    /// parent is another transform, and the "stranger" line would appear.
    /// </summary>
    private sealed class Wiring : Behaviour
    {
        public GameObject? child;
        protected override void Awake() =>
            Journal.Add(child is not null && child.transform.parent == transform ? "Awake sees its own child" : "Awake sees a stranger");
    }

    [Fact]
    public void A_clone_runs_its_creation_moment_once_complete_even_when_the_behaviour_is_disabled()
    {
        using var w = new TestWorld();
        // Objects built inside BuildTemplate do not wake, although they are shown and carry
        // behaviours; the empty journal below confirms it.
        var template = w.World.BuildTemplate(() =>
        {
            var root = new GameObject("Item");
            var child = new GameObject("Glow");
            child.transform.SetParent(root.transform);
            root.AddComponent<Wiring>().child = child;
            root.AddComponent<Moments>().enabled = false;
            return root;
        });
        Assert.Empty(Journal.Lines);

        var clone = EngineObject.Instantiate(template);

        // Awake has run by the time Instantiate returns, with no step in between, and the disabled
        // Moments gets it too. Start is different: it waits until the behaviour is enabled.
        Assert.Equal(new[] { "Awake sees its own child", "Item.Awake" }, Journal.Lines);
        w.Step();
        Assert.DoesNotContain("Item.Start", Journal.Lines);
        clone.GetComponent<Moments>()!.enabled = true;
        w.Step();
        // Skip(1) drops Item.Awake, which was checked above, and Take(3) ignores anything after
        // the first Update.
        Assert.Equal(new[] { "Item.OnEnable", "Item.Start", "Item.Update" }, Journal.Of("Item.").Skip(1).Take(3));
    }

    /// <summary>
    /// The clone takes over the template's cleared flag, so neither Instantiate nor a step wakes
    /// it. SetActive(true) then runs Awake and OnEnable at once, without waiting for a frame.
    /// </summary>
    [Fact]
    public void A_hidden_clone_wakes_only_when_shown()
    {
        using var w = new TestWorld();
        var template = w.World.BuildTemplate(() =>
        {
            var root = new GameObject("Popup");
            root.AddComponent<Moments>();
            root.SetActive(false);
            return root;
        });
        var parent = new GameObject("Canvas");

        var clone = EngineObject.Instantiate(template, parent.transform);
        w.Step();
        Assert.Empty(Journal.Lines);
        Assert.Same(parent.transform, clone.transform.parent);

        clone.SetActive(true);
        Assert.Equal(new[] { "Popup.Awake", "Popup.OnEnable" }, Journal.Lines);
    }

    /// <summary>
    /// Here the clone's own flags are set and only Anchor holds it back. Showing Anchor has to wake
    /// Part two levels below it, and before that Awake must not have run.
    /// </summary>
    [Fact]
    public void A_clone_under_a_hidden_parent_wakes_when_the_parent_is_shown()
    {
        using var w = new TestWorld();
        var template = w.World.BuildTemplate(() =>
        {
            var root = new GameObject("Item");
            new GameObject("Part", typeof(Moments)).transform.SetParent(root.transform);
            return root;
        });
        var parent = new GameObject("Anchor");
        parent.SetActive(false);

        EngineObject.Instantiate(template, parent.transform);
        Assert.Empty(Journal.Lines);
        parent.SetActive(true);
        Assert.Equal(new[] { "Part.Awake", "Part.OnEnable" }, Journal.Lines);
    }

    /// <summary>
    /// Instantiate given a component clones the object that carries it and returns the counterpart
    /// on the copy, so the caller keeps the type it passed in.
    /// </summary>
    [Fact]
    public void Cloning_a_component_gives_the_same_component_of_the_cloned_tree()
    {
        using var w = new TestWorld();
        var go = new GameObject("x");
        var marker = go.AddComponent<Marker>();
        var copy = EngineObject.Instantiate(marker);
        Assert.NotSame(marker, copy);
        Assert.NotSame(go, copy.gameObject);
        Assert.Equal("x", copy.name);
    }

    /// <summary>
    /// Marking Sound also keeps its child Music. SceneThing is unmarked and already gone when
    /// LoadImmediately returns, with no step needed.
    /// </summary>
    [Fact]
    public void Objects_that_survive_loads_stay_and_the_others_go()
    {
        using var w = new TestWorld();
        // The scene is a delegate that builds its objects, so Fresh exists only once the load has
        // run it.
        w.World.Scenes.Register("Next", () => new GameObject("Fresh"));
        var keeper = new GameObject("Sound");
        var child = new GameObject("Music");
        child.transform.SetParent(keeper.transform);
        EngineObject.DontDestroyOnLoad(keeper);
        var stayer = new GameObject("SceneThing");

        w.World.Scenes.LoadImmediately("Next");

        Assert.True(keeper && child);
        Assert.False(stayer);
        Assert.NotNull(GameObject.Find("Sound/Music"));
        Assert.NotNull(GameObject.Find("Fresh"));
    }
}
