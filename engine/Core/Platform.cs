namespace TidyRooms.Engine;

/// <summary>Services of the operating system: store addresses, the application identifier, sleep.</summary>
public interface IPlatformServices
{
    string ApplicationIdentifier { get; }
    int SleepTimeout { get; set; }
    void OpenUrl(string url);
    void RequestQuit();
}

/// <summary>Headless stand-in: records what was asked, opens nothing.</summary>
public sealed class NullPlatformServices : IPlatformServices
{
    public string ApplicationIdentifier { get; init; } = "com.tidyrooms.game";
    public int SleepTimeout { get; set; } = TidyRooms.Engine.SleepTimeout.SystemSetting;
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void RequestQuit() => QuitRequested = true;
}

/// <summary>The application as behaviours see it.</summary>
public static class Application
{
    public static string identifier => World.Current.Platform.ApplicationIdentifier;
    public static void OpenURL(string url) => World.Current.Platform.OpenUrl(url);

    /// <summary>Ends the game after this frame: the quit moment runs and preferences are written.</summary>
    public static void Quit()
    {
        var w = World.Current;
        w.Quit();
        w.Platform.RequestQuit();
    }
}
