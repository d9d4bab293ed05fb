using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// The root of a UI tree. A root canvas sits in front of the main camera and maps canvas units
/// into world units: it is (height × screen aspect) by height units, centred on the camera, so a
/// UI object's <c>position</c> is a world position comparable with sprites'. It draws its widgets
/// in hierarchy order at its own sorting layer and order. A canvas inside another draws as part
/// of it, unless it overrides the sorting and so becomes a renderer of its own.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>For a nested canvas: draw separately, at this canvas's own sorting layer and order.</summary>
    public bool overrideSorting;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Screen pixels per canvas unit, as last fitted.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Whether the render system draws this canvas itself (roots and canvases that override sorting).</summary>
    internal bool DrawsSeparately => overrideSorting || isRootCanvas;

    protected override void OnEnable()
    {
        gameObject.World.Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDisable() => gameObject.World.Screen.Resized -= Refit;

    /// <summary>Places a root canvas before the main camera at the window's current size; nested canvases are left alone.</summary>
    public void Refit() => Refit(gameObject.World.MainCamera());

    internal void Refit(Camera? camera)
    {
        if (IsDestroyed || rectTransform is not { } rt || !isRootCanvas) return;
        var world = gameObject.World;
        var screen = world.Screen;
        var scaler = GetComponent<CanvasScaler>();
        float factor = scaler is { enabled: true }
            ? scaler.ScaleFactor(screen.Width, screen.Height)
            : screen.Height / CanvasScaler.DefaultReferenceResolution.Y;
        scaleFactor = factor;

        float halfHeight = camera?.orthographicSize ?? 5f;
        var centre = camera?.transform.position ?? Vector3.Zero;
        float worldPerUnit = 2f * halfHeight / screen.Height * factor;

        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(screen.Width / factor, screen.Height / factor);
        rt.localScale = new Vector3(worldPerUnit, worldPerUnit, worldPerUnit);
        rt.localRotation = Quaternion.Identity;
        // The canvas lies in the plane of the sprites (z = 0), so distances between the two stay flat.
        rt.position = new Vector3(centre.X, centre.Y, 0);
    }

    public override void Draw(DrawContext context) => CanvasDrawing.Draw(this, context);
}
