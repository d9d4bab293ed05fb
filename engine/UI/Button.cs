namespace TidyRooms.Engine;

/// <summary>How a button shows its state on its target graphic; tints and sprites may be combined.</summary>
[Flags]
public enum ButtonTransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
}

/// <summary>Tints for the button's states, multiplied onto the target graphic's own colour.</summary>
public record struct ColorBlock(Color normalColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f)
{
    public static ColorBlock defaultColorBlock => new(Color.white, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>Pictures for the pressed and disabled states (the image's own sprite is the normal look).</summary>
public record struct SpriteState(Sprite? pressedSprite, Sprite? disabledSprite);

/// <summary>
/// A control that fires <see cref="onClick"/> when pressed and released over it, unless it is not
/// interactable (itself, or through a canvas group above it).
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactableField = true;
    private bool pointerDown;
    private bool pointerInside;
    private Look shownLook = Look.Unset;

    public bool interactable
    {
        get => interactableField;
        set
        {
            interactableField = value;
            ShowLook();
        }
    }

    /// <summary>The graphic that shows the state; the image on this object unless set.</summary>
    public Graphic? targetGraphic;

    public ButtonTransition transition = ButtonTransition.ColorTint;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public SpriteState spriteState;

    public UIEvent onClick = new();

    /// <summary>Interactable itself and under canvas groups that let it be.</summary>
    public bool IsInteractable() => interactableField && isActiveAndEnabled && GroupState.At(transform).Interactable;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ShowLook();

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        // A disabled button drops its state look (its own colour stays as code set it).
        Apply(Look.Normal);
    }

    // Canvas groups above may change at any time; the look follows within the frame.
    protected override void LateUpdate() => ShowLook();

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        pointerInside = true;
        ShowLook();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ShowLook();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ShowLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ShowLook();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    private void ShowLook()
    {
        if (!isActiveAndEnabled) return;
        Apply(!IsInteractable() ? Look.Disabled : pointerDown && pointerInside ? Look.Pressed : Look.Normal);
    }

    private void Apply(Look look)
    {
        if (look == shownLook || !EngineObject.IsAlive(targetGraphic)) return;
        shownLook = look;
        var g = targetGraphic!;
        if (transition.HasFlag(ButtonTransition.ColorTint))
        {
            var tint = look switch { Look.Pressed => colors.pressedColor, Look.Disabled => colors.disabledColor, _ => colors.normalColor };
            float k = colors.colorMultiplier;
            g.StateTint = new Color(tint.r * k, tint.g * k, tint.b * k, tint.a * k);
        }
        if (transition.HasFlag(ButtonTransition.SpriteSwap) && g is Image image)
            image.overrideSprite = look switch { Look.Pressed => spriteState.pressedSprite, Look.Disabled => spriteState.disabledSprite, _ => null };
    }

    private enum Look
    {
        Unset,
        Normal,
        Pressed,
        Disabled,
    }
}
