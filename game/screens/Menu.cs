/*
 * Plays a pop-up's opening and closing animations and blocks input meanwhile. OpenMenu and
 * CloseMenu set a trigger and raise the blocker; MenuOpened and MenuClosed lower it again, so both
 * animations must call them at their end.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A pop-up window: opening and closing animations, with the input blocker on while they play.</summary>
public class Menu : Behaviour
{
    public Animator? _animtor;
    public CanvasGroup? BlockAll;

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        if (transform is RectTransform rt)
        {
            // Zero offsets make the window fill the area given by its anchors.
            rt.offsetMin = System.Numerics.Vector2.Zero;
            rt.offsetMax = System.Numerics.Vector2.Zero;
        }
    }

    protected override void Start() => BlockAll = GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>();

    /// <summary>
    /// MenuManager calls OpenMenu right after activating the object, possibly before Start has run,
    /// so the blocker is looked up on demand and then kept.
    /// </summary>
    private CanvasGroup? Blocker => BlockAll ??= GameObject.Find("BlockAll")?.GetComponent<CanvasGroup>();

    public void OpenMenu()
    {
        var blocker = Blocker;
        _animtor?.SetTrigger("tOpen");
        // Clears a closing request the animator has not yet used, which could otherwise shut the
        // window again.
        _animtor?.ResetTrigger("tClose");
        if (blocker is not null) blocker.blocksRaycasts = true;
    }

    public void CloseMenu()
    {
        var blocker = Blocker;
        _animtor?.SetTrigger("tClose");
        _animtor?.ResetTrigger("tOpen");
        if (blocker is not null) blocker.blocksRaycasts = true;
    }

    /// <summary>Called by the opening animation at its end.</summary>
    public void MenuOpened()
    {
        Debug.Log("Menu opened");
        if (Blocker is { } b) b.blocksRaycasts = false;
    }

    /// <summary>Called by the closing animation at its end.</summary>
    public void MenuClosed()
    {
        Debug.Log("Menu closed");
        if (Blocker is { } b) b.blocksRaycasts = false;
        gameObject.SetActive(false);
    }

    public void ResetObject() => gameObject.SetActive(false);

    public void DisableObject(string gameObjectName) => GameObject.Find(gameObjectName)?.SetActive(false);
}
