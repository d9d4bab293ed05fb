using System.Numerics;

namespace TidyRooms.Engine.Tests.Particles;

/// <summary>A drawing device that only keeps the quads it was given.</summary>
internal sealed class DrawRecorder : IGraphics
{
    public readonly List<QuadCommand> Quads = new();

    public void BeginFrame(Color clear) => Quads.Clear();
    public void DrawQuad(in QuadCommand quad) => Quads.Add(quad);
    public void DrawText(in TextCommand text) { }
    public void SetClip(RectF? clip) { }
    public void EndFrame() { }
    public Vector2 MeasureText(Font? font, string text, float pixelSize) => HeadlessTextMetrics.Measure(text, pixelSize);

    /// <summary>Draws one renderer through the main camera of the running world.</summary>
    public static DrawRecorder Draw(Renderer renderer)
    {
        var recorder = new DrawRecorder();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        renderer.Draw(new DrawContext(recorder, camera, World.Current.Screen));
        return recorder;
    }
}
