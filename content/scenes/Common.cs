using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Pieces every screen has: the main camera, the input blocker, the bin.</summary>
public static class Common
{
    public static GameObject MainCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = background;
        return go;
    }

    /// <summary>"BlockAll": a full-screen, invisible raycast target whose canvas group decides whether it swallows input.</summary>
    public static CanvasGroup BlockAll(Transform canvas)
    {
        var rt = Ui.Fill(canvas, "BlockAll");
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Palette.Invisible;
        img.raycastTarget = true;
        var group = rt.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        return group;
    }

    /// <summary>The bin: a picture with a collider on the "Trash" layer, where rubbish is dropped.</summary>
    public static GameObject Bin(Transform parent, Vector2 local)
    {
        var img = Ui.Image(parent, "Trash", Art.Ui("IconTrash"), local, new Vector2(150, 170));
        var box = img.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(150, 170);
        img.gameObject.layer = LayerMask.NameToLayer("Trash");
        return img.gameObject;
    }
}
