/*
 * Loads the check scene's pictures, fonts and beep, then issues one fixed sequence of draw calls
 * whenever BackendCheckDrawing runs its draw phase. Positions and colours come from
 * BackendCheckLayout in reference units, and they become window pixels just before each call, so a
 * resize needs no rebuilding. Awake has to run before Draw, because Draw uses the fields it fills
 * without null checks. The beep runs apart from the drawing, on a coroutine begun in Start.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using static TidyRooms.Content.Scenes.BackendCheckLayout;

namespace TidyRooms.Content.Scenes;

/// <summary>The check scene's content: what it draws and the beep it plays.</summary>
internal sealed class BackendCheckPicture : Behaviour
{
    private Texture2D quadrants = null!;
    private Texture2D disc = null!;
    private Font font = null!;
    private Texture2D missingTexture = null!;
    private Font missingFont = null!;
    private AudioClip beep = null!;
    /// <summary>
    /// Stays null until the beep is due, so OnDestroy has nothing to dispose if the scene goes
    /// earlier.
    /// </summary>
    private IAudioVoice? voice;

    protected override void Awake()
    {
        quadrants = Texture2D.FromPng(AssetFiles.PathOf("check/quadrants.png"));
        disc = Texture2D.FromPng(AssetFiles.PathOf("check/disc.png"));
        font = new Font(AssetFiles.GameFont);
        // Points at a file that does not exist, so the 64 by 64 size is given here, and Whole()
        // takes its source region from it.
        missingTexture = new Texture2D(AssetFiles.PathOf(MissingTextureFile), 64, 64);
        missingFont = new Font(AssetFiles.PathOf(MissingFontFile));
        beep = new AudioClip(AssetFiles.PathOf("check/beep.wav"), 0.3f);
    }

    protected override void Start() => StartCoroutine(BeepLater());

    private IEnumerator BeepLater()
    {
        yield return new WaitForSeconds(BeepAtSeconds);
        voice = World.Current.Audio.CreateVoice(beep);
        voice.Play();
        Debug.Log("BackendCheck: beep");
    }

    protected override void OnApplicationQuit() => Debug.Log("BackendCheck: quit");

    protected override void OnDestroy() => voice?.Dispose();

    public void Draw(IGraphics g, int width, int height)
    {
        RectF Px(RectF r) => ToPixels(r, width, height);
        Vector2 P(Vector2 v) => ToPixels(v, width, height);

        g.BeginFrame(Background);
        Rect(g, null, default, Px(SolidRect), SolidColor);
        Rect(g, quadrants, Whole(quadrants), Px(TexturedQuad), Color.white);
        var c = RotatedCorners();
        // RotatedCorners gives top-left, bottom-left, bottom-right, top-right, the same order Rect
        // uses. Another order would twist or flip the picture.
        g.DrawQuad(new QuadCommand(quadrants, Whole(quadrants), P(c[0]), P(c[1]), P(c[2]), P(c[3]), Color.white));
        Rect(g, quadrants, SubRegionSource, Px(SubRegionQuad), Color.white);
        // The picture's left corners get XMax and its right corners get X. At 1280 × 720 its left
        // edge lands at x = 1100 and its right edge at 1000.
        var m = Px(MirroredQuad);
        g.DrawQuad(new QuadCommand(quadrants, Whole(quadrants),
            new Vector2(m.XMax, m.Y), new Vector2(m.XMax, m.YMax), new Vector2(m.X, m.YMax), new Vector2(m.X, m.Y), Color.white));
        var d = DiscSize / 2f;
        // Spans x 350 to 450 in reference units, across the solid quad's edge at 400. It has to
        // follow that quad for the half-transparent blend to show.
        Rect(g, disc, Whole(disc), Px(new RectF(DiscCentre.X - d, DiscCentre.Y - d, DiscSize, DiscSize)), DiscTint);

        g.SetClip(Px(BackendCheckLayout.ClipRect));
        Rect(g, null, default, Px(ClippedBar), BarColor);
        // Without this the clip would still hold for the square, which starts at x = 700 while the
        // clip ends at 600, and for what follows.
        g.SetClip(null);
        Rect(g, null, default, Px(AfterClipSquare), AfterClipColor);

        foreach (var line in Lines) TextOnBox(g, font, line, width, height);
        Rect(g, missingTexture, Whole(missingTexture), Px(MissingTextureQuad), Color.white);
        TextOnBox(g, missingFont, MissingFontLine, width, height);
        g.EndFrame();
    }

    /// <summary>
    /// Measures and draws at the same scaled size, so a box that does not fit its text shows that
    /// the two disagree. Padding widens the box sideways but adds no height.
    /// </summary>
    private static void TextOnBox(IGraphics g, Font font, BackendCheckLayout.TextLine line, int width, int height)
    {
        var s = Scale(height);
        var size = line.PixelSize * s;
        var at = ToPixels(line.TopLeft, width, height);
        var measured = g.MeasureText(font, line.Text, size);
        var pad = TextBoxPadding * s;
        Rect(g, null, default, new RectF(at.X - pad, at.Y, measured.X + 2 * pad, measured.Y), TextBoxColor);
        g.DrawText(new TextCommand(font, line.Text, at, size, TextColor));
    }

    private static RectF Whole(Texture2D t) => new(0, 0, t.width, t.height);

    /// <summary>
    /// Passing a null texture with a default source gives a plain quad in the tint colour.
    /// </summary>
    private static void Rect(IGraphics g, Texture2D? texture, RectF source, RectF r, Color tint) =>
        g.DrawQuad(new QuadCommand(texture, source,
            new Vector2(r.X, r.Y), new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.YMax), new Vector2(r.XMax, r.Y), tint));
}
