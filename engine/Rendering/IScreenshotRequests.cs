namespace TidyRooms.Engine;

/// <summary>
/// Asks the window for a picture of the frame being drawn (a PNG per screen or pop-up, for
/// reviews and end-to-end tests). Where nothing captures, requests are ignored.
/// </summary>
public interface IScreenshotRequests
{
    /// <summary>True when requests lead to pictures; callers may skip work otherwise.</summary>
    bool IsCapturing { get; }

    /// <summary>Captures the current frame once it is drawn; the name becomes part of the file name.</summary>
    void Request(string name);
}

/// <summary>Stands in where there is no window or no capture folder.</summary>
public sealed class NoScreenshots : IScreenshotRequests
{
    public static readonly NoScreenshots Instance = new();
    public bool IsCapturing => false;
    public void Request(string name) { }
}
