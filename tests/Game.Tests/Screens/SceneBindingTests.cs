using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Every operation a scene names as text (button calls, animation events, the back key's base
/// action) reaches a behaviour, so renaming a method cannot silently break a button.
/// </summary>
public class SceneBindingTests : ScreenFixture
{
    public static readonly TheoryData<string> Scenes = new() { "Splash", "Home", "Map", "Room", ShowcaseScene.Name };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_named_operation_of_the_scene_reaches_a_receiver(string scene)
    {
        Open(scene);
        Assert.Equal(scene, SceneName);
        var bindings = SceneBindings.Of(SceneManager.GetActiveScene()).ToList();

        Assert.Null(bindings.FirstOrDefault(b => !b.Reaches));
        Assert.DoesNotContain(Log, l => l.Contains("which nothing there receives", StringComparison.Ordinal));
        if (scene != "Splash") Assert.Contains(bindings, b => b.Source.StartsWith("button", StringComparison.Ordinal));
    }

    [Fact]
    public void A_binding_that_reaches_nothing_is_named_in_one_warning_when_its_scene_loads()
    {
        Launch();
        var camera = Camera.main!.gameObject;
        var button = new GameObject("ButtonRenamed").AddComponent<Button>();
        button.onClick.AddPersistentListener(camera, "btnPlayClickOld");

        Assert.Equal(1, SceneBindings.Check(SceneManager.GetActiveScene()));
        Assert.Single(Log, l => l.Contains("button \"ButtonRenamed\" calls \"btnPlayClickOld\" on \"Main Camera\"", StringComparison.Ordinal));
    }
}
