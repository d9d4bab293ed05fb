/*
 * Sets up the small world that the UI tests share as a fixture and supplies two behaviours that
 * record pointer events. The constructor starts a headless host, then creates the camera and the
 * canvas inside its world. The Add helpers hang widgets under the canvas or place sprites in the
 * world, and ScreenOf turns their positions into points for the simulated pointer. Nothing
 * advances by itself: a test steps Host, and disposing the scene disposes that host.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

/// <summary>
/// A headless world with a main camera and a root canvas (1920 × 1080 reference, matched by
/// height), plus helpers to add widgets and sprites and to find their screen points.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720)
    {
        // The host has to come first, because the objects created below are given no world and
        // need a current one to exist in.
        Host = new HeadlessHost(new WorldOptions { ScreenWidth = width, ScreenHeight = height, RethrowBehaviourExceptions = true, Seed = 1 });
        var cam = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        // Stands back on z so that sprites placed at z = 0 are away from the camera's own plane.
        cam.transform.position = new Vector3(0, 0, -10);
        Camera = cam.GetComponent<Camera>()!;
        var canvasObject = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        Canvas = canvasObject.GetComponent<Canvas>()!;
        Canvas.sortingLayerName = "UI";
        // The cast holds because RectTransform is among the canvas object's component types.
        Root = (RectTransform)canvasObject.transform;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Camera Camera { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }

    /// <summary>
    /// Call it before the step whose drawing is to be checked; the returned recorder is the one the
    /// world draws to from then on.
    /// </summary>
    public RecordingGraphics UseRecordingGraphics()
    {
        var g = new RecordingGraphics();
        World.Graphics = g;
        return g;
    }

    /// <summary>A widget rect centred on its anchors at <paramref name="at"/> (canvas units from the parent's centre).</summary>
    public RectTransform AddRect(string name, Vector2 at, Vector2 size, Transform? parent = null, params Type[] components)
    {
        // Asking for a RectTransform in the constructor is what makes the cast below valid.
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        // Attaching comes before position and size are set, so both are taken in the parent's
        // units. Without a parent the rect goes under the canvas root.
        go.transform.SetParent(parent ?? Root, worldPositionStays: false);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        return rt;
    }

    public Image AddImage(string name, Vector2 at, Vector2 size, Transform? parent = null, params Type[] components) =>
        AddRect(name, at, size, parent, new[] { typeof(Image) }.Concat(components).ToArray()).GetComponent<Image>()!;

    /// <summary>A sprite object with a box collider fitted to it, at a world position.</summary>
    public SpriteRenderer AddSprite(string name, Vector3 worldPosition, float worldSize = 1f, string layer = "Default", int order = 0, params Type[] components)
    {
        var go = new GameObject(name, new[] { typeof(SpriteRenderer), typeof(BoxCollider2D) }.Concat(components).ToArray());
        go.transform.position = worldPosition;
        var sr = go.GetComponent<SpriteRenderer>()!;
        // The sprite has 100 pixels per unit, so a worldSize of 0.5 becomes 50 pixels. The cast
        // cuts off fractions: 0.125 gives 12 pixels, or 0.12 units.
        sr.sprite = MakeSprite(name, (int)(worldSize * 100));
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        // Fitting reads the renderer, so it has to follow the sprite assignment.
        go.GetComponent<BoxCollider2D>()!.FitToSprite(sr);
        return sr;
    }

    /// <summary>
    /// Without a height the sprite is square.
    /// </summary>
    public static Sprite MakeSprite(string name, int pixels = 100, int? height = null) =>
        Sprite.Whole(new Texture2D($"{name}.png", pixels, height ?? pixels), 100f, name);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Uses the transform's position, which for a rect is its pivot and so its centre only while
    /// the pivot is centred.
    /// </summary>
    public Vector2 ScreenOf(Transform t) => ScreenOf(t.position);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down every pointer event it gets, in order.</summary>
internal sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Entries keep the order of arrival, so a test can compare whole sequences such as down, up,
    /// click.
    /// </summary>
    public List<string> Log = new();

    private void Note(string e) => Log.Add(e);

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnPointerEnter(PointerEventData eventData) => Note("enter");
    public void OnPointerExit(PointerEventData eventData) => Note("exit");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin-drag");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end-drag");
}

/// <summary>Takes clicks only, so other events pass it by.</summary>
internal sealed class ClickLog : Behaviour, IPointerClickHandler
{
    public int Clicks;
    public void OnPointerClick(PointerEventData eventData) => Clicks++;
}
