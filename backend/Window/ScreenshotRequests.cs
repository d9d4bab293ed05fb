using Raylib_cs;
using Image = Raylib_cs.Image;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// Captures of the drawn frame into a folder: by name when the game asks, and at set moments of
/// the run when a test asks. The window host takes them after drawing, before the frame is shown.
/// </summary>
public sealed class ScreenshotRequests : IScreenshotRequests
{
    private readonly string directory;
    private readonly LogSink log;
    private readonly List<string> pending = new();
    private readonly SortedSet<double> moments;
    private int sequence;

    /// <param name="directory">An existing folder (the app makes it before opening the window, so a bad one is refused early).</param>
    public ScreenshotRequests(string directory, IEnumerable<double> moments, LogSink log)
    {
        this.directory = directory;
        this.log = log;
        this.moments = new SortedSet<double>(moments);
    }

    public bool IsCapturing => true;

    public void Request(string name) => pending.Add(name);

    /// <summary>Takes every capture asked for up to this moment of the run.</summary>
    internal void CaptureDue(double runSeconds)
    {
        while (moments.Count > 0 && moments.Min <= runSeconds)
        {
            pending.Add(ScreenshotNames.ForMoment(moments.Min));
            moments.Remove(moments.Min);
        }
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var name in pending) Export(image, name);
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    private void Export(Image image, string name)
    {
        var path = Path.Combine(directory, ScreenshotNames.FileName(++sequence, name));
        if (Raylib.ExportImage(image, path)) log.Write($"Screenshot {path}");
        else log.Warning($"Screenshot could not be written: {path}");
    }
}
