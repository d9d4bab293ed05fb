using System.Numerics;
using TidyRooms.Backend;
using TidyRooms.Engine;

namespace TidyRooms.App.Tests;

/// <summary>A texture keeps the level its drawing samples: halvings under half size, with mipmaps below them.</summary>
public class TextureLevelTests
{
    [Theory]
    [InlineData(1.5f, 0, false)]
    [InlineData(1f, 0, false)]
    [InlineData(0.5f, 0, false)]   // half size and up samples the full picture
    [InlineData(0.49f, 1, true)]
    [InlineData(0.26f, 1, true)]
    [InlineData(0.25f, 1, true)]   // a quarter samples the half level's mipmap blend
    [InlineData(0.24f, 2, true)]
    [InlineData(0.1f, 3, true)]
    [InlineData(0.001f, TextureLevel.MaxLevel, true)]
    public void The_level_is_the_halvings_the_drawing_never_samples_above(float scale, int level, bool mipmapped) =>
        Assert.Equal(new TextureLevel(level, mipmapped), TextureLevel.For(scale, 512, 512));

    [Fact]
    public void A_picture_is_never_halved_below_one_pixel() =>
        Assert.Equal(new TextureLevel(1, true), TextureLevel.For(0.01f, 512, 3));

    [Theory]
    // (kept at, drawn at) → serves
    [InlineData(1, true, 0.3f, true)]
    [InlineData(1, true, 0.1f, true)]     // smaller: its mipmaps serve
    [InlineData(1, true, 0.6f, false)]    // larger than the level holds: made again, finer
    [InlineData(2, true, 0.3f, false)]
    [InlineData(0, false, 0.8f, true)]
    [InlineData(0, false, 0.3f, false)]   // drawn small for the first time: needs mipmaps
    [InlineData(0, true, 0.8f, true)]
    public void A_kept_level_serves_drawings_it_holds_enough_pixels_and_mipmaps_for(int level, bool mipmapped, float scale, bool serves) =>
        Assert.Equal(serves, new TextureLevel(level, mipmapped).Serves(scale, 512, 512));

    [Theory]
    [InlineData(2, true, 0.3f, 1, true)]
    [InlineData(1, true, 0.8f, 0, true)]   // once mipmapped, it stays so: it is still drawn small elsewhere
    [InlineData(0, false, 0.3f, 0, true)]  // never coarser than before: it is also drawn large
    public void Made_again_it_serves_both_its_old_drawings_and_the_new_one(int level, bool mipmapped, float scale, int newLevel, bool newMipmapped) =>
        Assert.Equal(new TextureLevel(newLevel, newMipmapped), new TextureLevel(level, mipmapped).With(scale, 512, 512));
}

/// <summary>A frame kept while its textures are made draws, at its end, exactly what it asked for in its order.</summary>
public class FrameRecordingTests
{
    private sealed class Sink : IGraphics
    {
        public readonly List<string> Calls = new();
        public void BeginFrame(Color clear) => Calls.Add("begin");
        public void DrawQuad(in QuadCommand quad) => Calls.Add("quad " + (quad.Texture?.Path ?? "none"));
        public void DrawText(in TextCommand text) => Calls.Add("text " + text.Text);
        public void SetClip(RectF? clip) => Calls.Add(clip is { } c ? $"clip {c.Width}" : "clip none");
        public void EndFrame() => Calls.Add("end");
        public Vector2 MeasureText(Font? font, string text, float pixelSize) => Vector2.Zero;
    }

    private static QuadCommand Quad(Texture2D? t) => new(t, default, Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, Color.white);

    [Fact]
    public void Replays_quads_texts_and_clips_in_order_and_notes_each_textures_largest_drawn_share()
    {
        var a = new Texture2D("a.png", 100, 100);
        var b = new Texture2D("b.png", 100, 100);
        var recording = new FrameRecording();
        recording.Begin();
        recording.Quad(Quad(a), 0.3f);
        recording.Clip(new RectF(0, 0, 50, 50));
        recording.Text(new TextCommand(null, "Hi", Vector2.Zero, 20, Color.white));
        recording.Quad(Quad(b), 0.9f);
        recording.Quad(Quad(a), 0.4f);
        recording.Clip(null);
        recording.Quad(Quad(null), 1f);

        Assert.Equal(new Dictionary<Texture2D, float> { [a] = 0.4f, [b] = 0.9f }, recording.Textures);
        var sink = new Sink();
        recording.Replay(sink);

        Assert.Equal(["quad a.png", "clip 50", "text Hi", "quad b.png", "quad a.png", "clip none", "quad none"], sink.Calls);
        Assert.False(recording.Active);
        Assert.Empty(recording.Textures);
        sink.Calls.Clear();
        recording.Replay(sink);
        Assert.Empty(sink.Calls);
    }
}
