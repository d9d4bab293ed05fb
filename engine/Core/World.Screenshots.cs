namespace TidyRooms.Engine;

public sealed partial class World
{
    /// <summary>Screen captures of the frame being drawn; the window host sets a real one.</summary>
    public IScreenshotRequests Screenshots { get; set; } = NoScreenshots.Instance;
}
