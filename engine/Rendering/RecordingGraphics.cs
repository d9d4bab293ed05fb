using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A change of the clip rectangle as the backend received it (null lifts the clip).</summary>
public readonly record struct ClipCommand(RectF? Clip);

/// <summary>
/// A drawing device that only writes down what it was asked to draw in the current frame, and
/// measures text with the fixed headless metrics. For tests and runs without a window.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    /// <summary>This frame's commands in order: <see cref="QuadCommand"/>, <see cref="TextCommand"/> and <see cref="ClipCommand"/>.</summary>
    public List<object> Commands { get; } = new();

    public IEnumerable<QuadCommand> Quads => Commands.OfType<QuadCommand>();
    public IEnumerable<TextCommand> Texts => Commands.OfType<TextCommand>();
    public IEnumerable<ClipCommand> Clips => Commands.OfType<ClipCommand>();

    public Color ClearColor { get; private set; }
    public int FramesBegun { get; private set; }
    public int FramesEnded { get; private set; }

    public void BeginFrame(Color clear)
    {
        Commands.Clear();
        ClearColor = clear;
        FramesBegun++;
    }

    public void DrawQuad(in QuadCommand quad) => Commands.Add(quad);

    public void DrawText(in TextCommand text) => Commands.Add(text);

    public void SetClip(RectF? clip) => Commands.Add(new ClipCommand(clip));

    public void EndFrame() => FramesEnded++;

    public Vector2 MeasureText(Font? font, string text, float pixelSize) => HeadlessTextMetrics.Measure(text, pixelSize);
}
