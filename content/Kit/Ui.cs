using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Short ways to build UI objects in scene descriptions. Positions and sizes are canvas units.</summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The game's rounded font.</summary>
    public static Font? Font => World.Current.Resources.Contains("Fonts/Main") ? Resources.Load<Font>("Fonts/Main") : null;

    /// <summary>A root canvas at a sorting layer, fitted to the window by height.</summary>
    public static GameObject Canvas(string name, string sortingLayer, int order = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var c = go.AddComponent<Canvas>();
        c.sortingLayerName = sortingLayer;
        c.sortingOrder = order;
        go.AddComponent<CanvasScaler>();
        return go;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 pos, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = rt.anchorMax = anchor ?? Centre;
        rt.pivot = pivot ?? Centre;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        rt.localScale = Vector3.One;
        return rt;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, Color? colour = null, Vector2? anchor = null, bool raycast = false,
        Vector2? pivot = null)
    {
        var rt = Rect(parent, name, pos, size, anchor, pivot);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = colour ?? Color.white;
        img.raycastTarget = raycast;
        if (sprite is not null && sprite.border != Vector4.Zero) img.type = Engine.Image.Type.Sliced;
        return img;
    }

    /// <summary>An image sized to its sprite's aspect within the given width.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 pos, float width, Vector2? anchor = null)
    {
        float aspect = sprite is null || sprite.rect.Width == 0 ? 1f : sprite.rect.Height / sprite.rect.Width;
        return Image(parent, name, sprite, pos, new Vector2(width, width * aspect), null, anchor);
    }

    /// <summary>An image as large as fits in <paramref name="box"/> at its sprite's aspect (tall icons are limited by the height).</summary>
    public static Image Fitted(Transform parent, string name, Sprite? sprite, Vector2 pos, Vector2 box)
    {
        float aspect = sprite is null || sprite.rect.Width == 0 ? 1f : sprite.rect.Height / sprite.rect.Width;
        float width = MathF.Min(box.X, box.Y / aspect);
        return Image(parent, name, sprite, pos, new Vector2(width, width * aspect));
    }

    public static Text Label(Transform parent, string name, string text, int size, Color colour, Vector2 pos, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, pos, box, anchor);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.font = Font;
        t.fontSize = size;
        t.color = colour;
        t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button whose press sends <paramref name="method"/> (with an optional argument) to <paramref name="target"/>.</summary>
    public static Button Button(Transform parent, string name, Sprite? background, Vector2 pos, Vector2 size, GameObject target, string method,
        object? argument = null, Vector2? anchor = null, Color? colour = null)
    {
        var img = Image(parent, name, background, pos, size, colour, anchor, raycast: true);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        Bind(b, target, method, argument);
        return b;
    }

    /// <summary>A round or pill button in one of the art's colours, with its pressed picture.</summary>
    public static Button Styled(Transform parent, string name, bool round, Color colour, Vector2 pos, Vector2 size, GameObject target, string method,
        object? argument = null, Vector2? anchor = null)
    {
        var (normal, pressed) = Art.Button(round, colour);
        var b = Button(parent, name, normal, pos, size, target, method, argument, anchor, normal is null ? colour : Color.white);
        if (pressed is not null)
        {
            b.transition = ButtonTransition.ColorTint | ButtonTransition.SpriteSwap;
            b.spriteState = new SpriteState(pressed, null);
        }
        return b;
    }

    /// <summary>Binds a press to a named operation of a scene object, as scene data does.</summary>
    public static void Bind(Button b, GameObject target, string method, object? argument = null)
    {
        switch (argument)
        {
            case null: b.onClick.AddPersistentListener(target, method); break;
            case string s: b.onClick.AddPersistentListener(target, method, s); break;
            case int i: b.onClick.AddPersistentListener(target, method, i); break;
            case float f: b.onClick.AddPersistentListener(target, method, f); break;
            case bool v: b.onClick.AddPersistentListener(target, method, v); break;
            case EngineObject o: b.onClick.AddPersistentListener(target, method, o); break;
            default: throw new ArgumentException($"A button cannot carry a {argument.GetType().Name} argument");
        }
    }

    /// <summary>An icon centred on a button (not a raycast target, so presses reach the button).</summary>
    public static Image Icon(Button button, Sprite? icon, float size, string name = "Icon") =>
        Image(button.transform, name, icon, Vector2.Zero, new Vector2(size, size));

    /// <summary>
    /// A caption centred on its button's face: on a pill the face sits above its lip, so the caption
    /// is raised by the same share of the height. Light pills take dark text, the others white.
    /// </summary>
    public static Text Caption(Button button, string text, int size, Color? colour = null)
    {
        var size2 = ((RectTransform)button.transform).sizeDelta;
        var sprite = (button.targetGraphic as Image)?.sprite;
        bool pill = sprite?.name.StartsWith("ButtonPill", StringComparison.Ordinal) == true;
        var raise = pill ? size2.Y * Art.PillFaceRaise : 0f;
        return Label(button.transform, "Caption", text, size, colour ?? Art.CaptionColour(sprite), new Vector2(0, raise), size2);
    }
}
