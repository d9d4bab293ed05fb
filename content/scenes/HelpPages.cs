using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The help pop-up: how to play, one page at a time on a snapping list.</summary>
public static class HelpPages
{
    /// <summary>
    /// Adding a page takes one more row here, since the carousel sizes itself from the count: five
    /// cards of 660 with gaps of 40 make 3500.
    /// </summary>
    private static readonly (string Title, string Text, string Icon)[] Pages =
    [
        ("Tap", "Tap a crooked picture to straighten it, or a messy thing to tidy it.", "items/room1/Picture1.png"),
        ("Drag", "Drag things to where they belong: socks in the drawer, rubbish in the bin.", "items/room1/Sock1.png"),
        ("Clean", "Drag the duster, brush or sponge over cobwebs, dirt and stains.", "tools/Duster.png"),
        ("Hints", "Stuck? The bulb shows where everything goes. Three per room!", "ui/IconHint.png"),
        ("Hurry", "Tidy every room before the clock runs out to unlock the next one.", "ui/IconTimer.png"),
    ];

    private static readonly string[] Credits =
    [
        "Item, tool and UI pictures: Fluent Emoji (MIT, Copyright (c) Microsoft Corporation)",
        "Font: Fredoka (SIL Open Font License 1.1)",
        "Engine, rooms, sounds and music: made by the TidyRooms team",
    ];

    public static GameObject Build(Transform popUps, GameObject camera)
    {
        var p = PopUps.Build(popUps, "PopUpHelp", "How to play", new Vector2(1060, 780), Palette.Sky);
        // The pages sit under the ribbon; the credits below them, well inside the card's frame.
        MoreGames.Carousel(p.Content, new Vector2(0, 125), new Vector2(660, 380), 40f, Pages.Select(Page).ToArray());
        PopUps.Main(PopUps.IconButton(p.Body, "ButtonClose", "GlyphClose", new Vector2(480, 340), camera, nameof(HomeScene.btnCloseHelpClick), Palette.Coral, 100));
        // The credits: one line each, laid out as an evenly spaced column that fits them.
        var credits = Ui.Rect(p.Content, "Credits", new Vector2(0, -160), new Vector2(900, 100));
        foreach (var line in Credits)
            Ui.Label(credits, "Line", line, 26, Palette.Ink, Vector2.Zero, new Vector2(900, 30));
        var column = credits.gameObject.AddComponent<DynamicContentSize>();
        column.itemSpacing = 2f;
        credits.gameObject.AddComponent<LayOutOnStart>();
        return p.Root;
    }

    private static Action<Transform> Page((string Title, string Text, string Icon) page) => card =>
    {
        var bg = Ui.Image(card, "Back", Art.Ui("Panel"), Vector2.Zero, ((RectTransform)card).sizeDelta, Palette.Cream);
        var icon = AssetFolder.Exists(page.Icon) ? Art.Sprite(page.Icon) : null;
        // Icon, title and text each keep their own band of the page, inside the page's drawn card.
        Ui.Fitted(bg.transform, "Icon", icon, new Vector2(0, 100), new Vector2(150, 118));
        Ui.Label(bg.transform, "Title", page.Title, 50, Palette.Ink, new Vector2(0, 4), new Vector2(600, 60));
        var t = Ui.Label(bg.transform, "Text", page.Text, 30, Palette.Ink, new Vector2(0, -82), new Vector2(580, 100));
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
    };
}
