using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The one highlight: follows the item being dragged or animated, hidden when there is none.</summary>
public class Glow : Behaviour
{
    public Image? imgGlow;
    public Transform? ActiveItem;

    protected override void Start() => imgGlow = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (imgGlow is null) return;
        if (ActiveItem)
        {
            imgGlow.enabled = true;
            transform.position = ActiveItem!.position;
        }
        else
        {
            imgGlow.enabled = false;
        }
    }
}
