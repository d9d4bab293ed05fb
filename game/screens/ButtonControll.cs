/*
 * Drives a button's pressed look from pointer events and can cancel a press that slides off.
 * Pressing enables the button and leaving it disables it, so a release outside finds it inactive
 * until the next press.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A pressed look through the animator; with <see cref="changeInteractable"/> a press counts only if lifted over the button.</summary>
public class ButtonControll : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool changeInteractable = true;
    public bool bPointerIn;
    public bool bPointerUp = true;
    public Animator? anim;
    public Button? btn;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        btn = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // With changeInteractable off, a disabled button ignores presses; with it on, the press
        // enables the button again.
        if (!changeInteractable && btn is { interactable: false }) return;
        // Until the first pointer is lifted, a further press is ignored.
        if (!bPointerUp) return;
        if (btn is not null) btn.interactable = true;
        bPointerIn = true;
        bPointerUp = false;
        anim?.SetBool("bPointerIn", true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        bPointerIn = false;
        bPointerUp = true;
        anim?.SetBool("bPointerIn", false);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // bPointerUp stays false here, as the finger is still down after a slide.
        bPointerIn = false;
        anim?.SetBool("bPointerIn", false);
        if (!changeInteractable) return;
        if (btn is not null) btn.interactable = false;
        anim?.SetTrigger("Highlighted");
    }
}
