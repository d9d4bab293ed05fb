using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// A pop-up window as every screen uses it: a full-screen dimmed backdrop that catches the
/// pointer, an "AnimationHolder" that the open and close animations scale, and a card "Body"
/// with a "HeaderHolder/TextHeader" title and a "ContentHolder".
/// </summary>
public sealed class PopUpParts
{
    public required GameObject Root { get; init; }
    public required RectTransform Body { get; init; }
    public required RectTransform Content { get; init; }
    public required Text Title { get; init; }
}

public static class PopUps
{
    private const float RibbonHeight = 200, HeaderBelowTop = 10;

    /// <summary>How far the ribbon's drawn top (12% down its picture) stands above the card's top edge.</summary>
    public const float RibbonTopAboveCard = RibbonHeight / 2 - HeaderBelowTop - RibbonHeight * 0.12f;

    /// <summary>The "PopUps" holder under a screen's "Canvas".</summary>
    public static Transform Holder(GameObject canvas) => Ui.Fill(canvas.transform, "PopUps");

    public static PopUpParts Build(Transform popUps, string name, string title, Vector2 cardSize, Color? accent = null)
    {
        var root = Ui.Fill(popUps, name);
        var backdrop = root.gameObject.AddComponent<Image>();
        backdrop.sprite = null;
        backdrop.color = Palette.Dim;
        backdrop.raycastTarget = true;
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Menu>();
        root.gameObject.AddComponent<TextSizeScaler>();
        var holder = Ui.Rect(root, "AnimationHolder", Vector2.Zero, cardSize);
        var body = Ui.Image(holder, "Body", Art.Ui("Panel"), Vector2.Zero, cardSize, Palette.Card);
        var header = Ui.Rect(body.transform, "HeaderHolder", new Vector2(0, cardSize.Y / 2 - HeaderBelowTop), new Vector2(cardSize.X - 80, 100));
        var ribbon = Ui.Image(header, "Ribbon", Art.Ui(accent == Palette.Sky ? "RibbonBlue" : "Ribbon"), Vector2.Zero, new Vector2(MathF.Min(720, cardSize.X * 0.8f), RibbonHeight));
        ribbon.raycastTarget = false;
        var titleText = Ui.Label(header, "TextHeader", title, 50, Color.white, new Vector2(0, 12), new Vector2(cardSize.X - 160, 96));
        var content = Ui.Rect(body.transform, "ContentHolder", new Vector2(0, -40), new Vector2(cardSize.X - 80, cardSize.Y - 200));
        Anims.PopUp(root.gameObject, holder);
        root.gameObject.SetActive(false);
        return new PopUpParts { Root = root.gameObject, Body = (RectTransform)body.transform, Content = content, Title = titleText };
    }

    /// <summary>The message pop-up every screen has: a title and a text, and one close button.</summary>
    public static PopUpParts Message(Transform popUps, GameObject closeTarget, string closeMethod, bool passSelf = false)
    {
        var p = Build(popUps, "PopUpMessage", "", new Vector2(900, 520), Palette.Sky);
        var bg = Ui.Image(p.Content, "TextBG", null, new Vector2(0, 40), new Vector2(780, 200), Palette.Invisible);
        Ui.Label(bg.transform, "TextMessage", "", 40, Palette.Ink, Vector2.Zero, new Vector2(760, 200));
        var ok = Ui.Styled(p.Content, "ButtonClose", false, Palette.Mint, new Vector2(0, -130), new Vector2(300, 110), closeTarget, closeMethod,
            passSelf ? p.Root : null);
        Ui.Caption(ok, "OK", 44);
        Main(ok);
        return p;
    }

    /// <summary>Marks the button Enter presses when no button has the keyboard's focus.</summary>
    public static Button Main(Button b)
    {
        b.gameObject.AddComponent<PrimaryButton>();
        return b;
    }

    /// <summary>A round icon button on a pop-up.</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 pos, GameObject target, string method, Color colour,
        float size = 150, object? argument = null)
    {
        var b = Ui.Styled(parent, name, true, colour, pos, new Vector2(size, size), target, method, argument);
        Ui.Icon(b, Art.Ui(icon), size * 0.62f);
        return b;
    }

    /// <summary>A pill button with a caption.</summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 pos, GameObject target, string method, Color colour,
        float width = 340, object? argument = null)
    {
        var b = Ui.Styled(parent, name, false, colour, pos, new Vector2(width, 110), target, method, argument);
        Ui.Caption(b, caption, 42);
        return b;
    }
}
