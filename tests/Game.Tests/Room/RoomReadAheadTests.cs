using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The map reads the newest unlocked room's picture ahead; a room's first drawn frame finds its pictures ready.</summary>
public class RoomReadAheadTests : RoomFixture
{
    /// <summary>A drawing device that keeps textures and notes what it was asked to read ahead and prepare.</summary>
    private sealed class StoreGraphics : IGraphics, ITextureStore
    {
        public readonly HashSet<string> ReadAhead = new(StringComparer.Ordinal);
        public readonly HashSet<string> Prepared = new(StringComparer.Ordinal);
        public readonly HashSet<string> DrawnUnprepared = new(StringComparer.Ordinal);

        public void BeginFrame(Color clear) { }
        public void DrawQuad(in QuadCommand quad)
        {
            if (quad.Texture is { } t && !Prepared.Contains(t.Path)) DrawnUnprepared.Add(t.Path);
        }
        public void DrawText(in TextCommand text) { }
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
        public Vector2 MeasureText(Font? font, string text, float pixelSize) => HeadlessTextMetrics.Measure(text, pixelSize);

        void ITextureStore.ReadAhead(IEnumerable<Texture2D> textures)
        {
            foreach (var t in textures) ReadAhead.Add(t.Path);
        }

        public void PrepareScene(IReadOnlyCollection<Texture2D> scene)
        {
            Prepared.Clear();
            foreach (var t in scene) Prepared.Add(t.Path);
        }
    }

    private static string PictureOf(int room) => Resources.Load<Sprite>("BGCompressed/Room" + room)!.texture.Path;

    [Theory]
    [InlineData(1, 1, new[] { 2 })]
    [InlineData(5, 5, new[] { 4, 3, 6 })]
    [InlineData(8, 8, new[] { 7, 1 })]
    public void The_map_reads_the_newest_unlocked_rooms_picture_ahead_and_the_pressed_room_draws_only_prepared_pictures(int unlocked, int read, int[] notRead)
    {
        var graphics = new StoreGraphics();
        Host.World.Graphics = graphics;
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, unlocked);
        Host.World.Scenes.LoadImmediately("Map");
        Host.RunFrames(30);

        Assert.Contains(PictureOf(read), graphics.ReadAhead);
        foreach (var room in notRead) Assert.DoesNotContain(PictureOf(room), graphics.ReadAhead);
        // Held decoded, a room's item art would weigh as much as the map; it is decoded when the room opens.
        var itemArt = ItemsData.Describe(unlocked).Keys
            .Select(k => Resources.Load<GameObject>(ItemNames.TemplatePath(unlocked, ItemNames.TemplateName(k)))!.GetComponent<SpriteRenderer>()?.sprite?.texture.Path)
            .OfType<string>().ToList();
        Assert.NotEmpty(itemArt);
        Assert.All(itemArt, path => Assert.DoesNotContain(path, graphics.ReadAhead));

        Camera.main!.GetComponent<MapScene>()!.btnPlayClick(unlocked);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == "Room", 120));
        // The map's last frame was drawn; the room's first is the one after its set-up frame.
        Host.World.Frame();
        Assert.False(Host.World.LastFrameDrawn);
        Assert.True(Host.RunUntil(() => Host.World.LastFrameDrawn, 5));
        Assert.Contains(PictureOf(unlocked), graphics.Prepared);
        Assert.Empty(graphics.DrawnUnprepared);
    }
}
