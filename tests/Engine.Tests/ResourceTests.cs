/*
 * Checks loading by path, and the templates from which scene objects are cloned. Resources are
 * registered on the running world and fetched through the static Resources.Load. A template is
 * registered as a builder function; the object it makes stays outside the scene, and only a clone
 * made with Instantiate comes to life. Moments writes its lifecycle calls to the Journal, so an
 * empty Journal shows that nothing ran.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class ResourceTests
{
    private static Sprite MakeSprite(string name) =>
        Sprite.Whole(new Texture2D($"{name}.png", 64, 64), name: name);

    [Fact]
    public void A_resource_is_loaded_by_its_path()
    {
        using var w = new TestWorld();
        var bg = MakeSprite("Room1");
        w.World.Resources.Register("BGCompressed/Room1", bg);

        Assert.Same(bg, Resources.Load<Sprite>("BGCompressed/Room1"));
        // The path exists but holds another type, which gives null; only an unknown path throws.
        Assert.Null(Resources.Load<AudioClip>("BGCompressed/Room1"));
    }

    [Theory]
    [InlineData("Items/Room1/Sock_A")]
    [InlineData("Prefabs/Tools/duster")]
    public void An_unknown_path_is_a_clear_error_naming_it(string path)
    {
        using var w = new TestWorld();
        // Differs from the second path just in the capital D, so that case shows that paths are
        // matched by case.
        w.World.Resources.Register("Prefabs/Tools/Duster", MakeSprite("Duster"));
        var e = Assert.Throws<ResourceNotFoundException>(() => Resources.Load<Sprite>(path));
        Assert.Equal(path, e.Path);
        Assert.Contains($"\"{path}\"", e.Message);
    }

    [Fact]
    public void A_template_is_built_once_on_first_load_and_never_runs()
    {
        using var w = new TestWorld();
        int builds = 0;
        w.World.Resources.RegisterTemplate("Items/Room1/Sock_A", () =>
        {
            builds++;
            var go = new GameObject("Sock_A", typeof(Moments));
            go.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            return go;
        });
        // Registering alone does not call the builder; the first load does, and the second returns
        // the same object.
        Assert.Equal(0, builds);

        var template = Resources.Load<GameObject>("Items/Room1/Sock_A")!;
        Assert.Same(template, Resources.Load<GameObject>("Items/Room1/Sock_A"));
        // Two frames give the template the chance to wake or update, which the empty Journal then
        // rules out.
        w.RunFrames(2);

        Assert.Equal(1, builds);
        Assert.True(template.IsTemplate);
        Assert.False(template.activeInHierarchy);
        Assert.Empty(Journal.Lines);
        Assert.Null(GameObject.Find("Sock_A"));
    }

    [Fact]
    public void A_template_cannot_be_destroyed_and_says_so()
    {
        using var w = new TestWorld();
        w.World.Resources.RegisterTemplate("Prefabs/Tools/Duster", () => new GameObject("Duster", typeof(BoxCollider2D)));
        var template = Resources.Load<GameObject>("Prefabs/Tools/Duster")!;

        EngineObject.Destroy(template);
        EngineObject.Destroy(template.GetComponent<BoxCollider2D>());
        // Destruction takes effect with a frame, so one must pass before the template can be said
        // to have survived.
        w.Step();

        // An engine object converts to true while it is alive, so this asks for more than a
        // reference that is not null.
        Assert.True(template);
        Assert.NotNull(template.GetComponent<BoxCollider2D>());
        // One line for the object and one for its component, each naming the template.
        Assert.Equal(2, w.Log.Count(l => l.Contains("template cannot be destroyed") && l.Contains("Duster")));
        Assert.True(EngineObject.Instantiate(template));
    }

    [Fact]
    public void A_clone_of_a_loaded_template_lives_in_the_scene()
    {
        using var w = new TestWorld();
        w.World.Resources.RegisterTemplate("Items/Room1/Sock_A", () => new GameObject("Sock_A", typeof(Moments)));
        var anchor = new GameObject("A1");
        anchor.transform.position = new Vector3(2, 1, 0);

        var sock = EngineObject.Instantiate(Resources.Load<GameObject>("Items/Room1/Sock_A")!, anchor.transform);
        w.Step();

        Assert.False(sock.IsTemplate);
        // The template has no offset of its own, so the clone lands exactly on its parent.
        Assert.Equal(new Vector3(2, 1, 0), sock.transform.position);
        // A single frame shows the full order from waking to the late update. The lines come from
        // the clone alone, as the template does not run.
        Assert.Equal(new[] { "Sock_A.Awake", "Sock_A.OnEnable", "Sock_A.Start", "Sock_A.Update", "Sock_A.LateUpdate" }, Journal.Lines);
        Assert.NotNull(GameObject.Find("A1/Sock_A"));
    }

    [Fact]
    public void Cloning_a_sprite_gives_an_equal_separate_sprite()
    {
        using var w = new TestWorld();
        var sprite = MakeSprite("Plate");
        var copy = EngineObject.Instantiate(sprite);
        Assert.NotSame(sprite, copy);
        Assert.Equal((sprite.name, sprite.rect, sprite.texture), (copy.name, copy.rect, copy.texture));
    }
}
