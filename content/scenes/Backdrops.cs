using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Full-window backgrounds of the menu screens: a room picture under a soft veil.</summary>
public static class Backdrops
{
    public static Image Home(Transform canvas, float dim)
    {
        var file = "rooms/Room4.png";
        var picture = AssetFolder.Exists(file) ? Art.Sprite(file) : null;
        var bg = Ui.Image(canvas, "Backdrop", picture, Vector2.Zero, new Vector2(2560, 1080), picture is null ? Color.FromHex("#F7D9C9") : Color.white);
        Ui.Image(canvas, "Veil", null, Vector2.Zero, new Vector2(2600, 1100), new Color(1f, 0.95f, 0.92f, dim));
        return bg;
    }
}

/// <summary>Shows the lock on a room card while the card's button cannot be pressed.</summary>
public sealed class LockBadge : Behaviour
{
    public Button? button;
    public GameObject? lockMark;
    /// <summary>The room's thumbnail, greyed while the room is locked.</summary>
    public Image? picture;

    private static readonly Color Greyed = new(0.62f, 0.6f, 0.68f, 1f);

    protected override void LateUpdate()
    {
        if (button is null || lockMark is null || lockMark.activeSelf != button.interactable) return;
        lockMark.SetActive(!button.interactable);
        if (picture is not null) picture.color = button.interactable ? Color.white : Greyed;
    }
}
