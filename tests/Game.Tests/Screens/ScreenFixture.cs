using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>A headless world with the game's content, started from the first scene as a launch does.</summary>
public abstract class ScreenFixture : FreshGameState
{
    protected ScreenFixture()
    {
        ContentCatalog.Register(Host.World);
    }

    protected World World => Host.World;

    protected string SceneName => SceneManager.GetActiveScene().name;

    /// <summary>Loads the first scene and runs until <paramref name="scene"/> has had its first frame.</summary>
    protected void Launch(string scene = "Home")
    {
        World.Scenes.LoadImmediately("Intro");
        RunUntilScene(scene);
    }

    protected void RunUntilScene(string scene)
    {
        Assert.True(Host.RunUntil(() => SceneName == scene, 600), $"still in \"{SceneName}\", waiting for \"{scene}\"");
        Host.Step();
    }

    /// <summary>Opens a scene directly, once the long-lived objects are up.</summary>
    protected void Open(string scene)
    {
        Launch();
        World.Scenes.LoadImmediately(scene);
        Host.Step();
    }

    protected IReadOnlyCollection<string> Log => World.Log.Recent;

    protected static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no shown object \"{path}\"");

    protected static MenuManager Menus => Find("Canvas").GetComponent<MenuManager>()!;

    protected static T Controller<T>() where T : Component => Camera.main!.GetComponent<T>()!;

    /// <summary>The centre of a UI object on screen.</summary>
    protected static Vector2 ScreenPoint(GameObject ui) => ((RectTransform)ui.transform).ScreenCentre;

    protected void Tap(GameObject ui) => Host.Tap(ScreenPoint(ui));

    /// <summary>An object under the screen's "Canvas", shown or hidden.</summary>
    protected static GameObject UnderCanvas(string path) =>
        Find("Canvas").transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no \"Canvas/{path}\"");

    protected static CanvasGroup Blocker => Find("Canvas/BlockAll").GetComponent<CanvasGroup>()!;

    protected static string[] BackStack => EscapeButtonManager.EscapeButonFunctionStack.ToArray();

    protected void PressBack()
    {
        Host.Pointer.TapKey(KeyCode.Escape);
        Host.Step();
    }
}
