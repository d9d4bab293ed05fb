using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// The rest of a frame, kept in order once it draws a texture that is not made yet: the frame ends by
/// making every texture it asked for (each at the largest share of its size it was drawn at) and then
/// drawing what was kept, so no picture shows with a texture missing and each is made at the size its
/// drawing needs.
/// </summary>
public sealed class FrameRecording
{
    private enum Kind { Quad, Text, Clip }

    private readonly record struct Command(Kind Kind, QuadCommand Quad, TextCommand Text, RectF? Clip);

    private readonly List<Command> commands = new();
    private readonly Dictionary<Texture2D, float> largestScale = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether this frame's drawing is being kept.</summary>
    public bool Active { get; private set; }

    /// <summary>Each texture drawn since the recording began, with the largest share of its size it was drawn at.</summary>
    public IReadOnlyDictionary<Texture2D, float> Textures => largestScale;

    public void Begin() => Active = true;

    public void Quad(in QuadCommand quad, float drawnScale)
    {
        commands.Add(new Command(Kind.Quad, quad, default, null));
        if (quad.Texture is { } t)
            largestScale[t] = largestScale.TryGetValue(t, out var s) ? MathF.Max(s, drawnScale) : drawnScale;
    }

    public void Text(in TextCommand text) => commands.Add(new Command(Kind.Text, default, text, null));

    public void Clip(RectF? clip) => commands.Add(new Command(Kind.Clip, default, default, clip));

    /// <summary>Stops keeping and draws what was kept, in its order.</summary>
    public void Replay(IGraphics target)
    {
        Active = false;
        var kept = commands.ToArray();
        commands.Clear();
        largestScale.Clear();
        foreach (var c in kept)
        {
            switch (c.Kind)
            {
                case Kind.Quad: target.DrawQuad(c.Quad); break;
                case Kind.Text: target.DrawText(c.Text); break;
                case Kind.Clip: target.SetClip(c.Clip); break;
            }
        }
    }
}
