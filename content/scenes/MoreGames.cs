using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The "more games" pop-up: a one-card-at-a-time carousel of our other (pretend) games, with
/// backward and forward buttons, on a snapping scroll list.
/// </summary>
public static class MoreGames
{
    private static readonly (string Name, string Blurb, string Icon, Color Tint)[] Games =
    [
        ("Garden Glow", "Water, weed and bloom a tiny garden.", "ui/IconGameGarden.png", Palette.Mint),
        ("Bubble Bakery", "Bake, frost and box sweet treats.", "ui/IconGameBakery.png", Palette.Sun),
        ("Puzzle Pets", "Match cuddly friends in cosy puzzles.", "ui/IconGamePets.png", Palette.Lilac),
        ("Laundry Day", "Sort, wash and fold with a smile.", "ui/IconGameLaundry.png", Palette.Sky),
    ];

    /// <param name="passSelf">The close button hands the pop-up itself to the operation (a manager's ClosePopUpMenu).</param>
    public static GameObject Build(Transform popUps, GameObject closeTarget, string closeMethod, bool passSelf = false)
    {
        var p = PopUps.Build(popUps, "PopUpCrossPromotion", "More games", new Vector2(1000, 720), Palette.Lilac);
        Carousel(p.Content, new Vector2(0, 40), new Vector2(620, 360), 40f, Games.Select(Card).ToArray());
        PopUps.Main(PopUps.IconButton(p.Body, "ButtonClose", "GlyphClose", new Vector2(440, 300), closeTarget, closeMethod, Palette.Coral, 100,
            passSelf ? p.Root : null));
        return p.Root;
    }

    /// <summary>Lays out cards as a carousel with its two step buttons; returns the controller.</summary>
    public static ScrollRectSnapController Carousel(Transform parent, Vector2 centre, Vector2 cell, float spacing, Action<Transform>[] cards)
    {
        var view = Ui.Rect(parent, "ScrollView", centre, cell);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        view.gameObject.AddComponent<RectMask2D>();
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = Palette.Invisible;
        hit.raycastTarget = true;
        int n = cards.Length;
        float width = cell.X * n + spacing * (n - 1);
        // The snapping list places its content at (width - 2 × spacing) when it starts; anchoring the
        // content this far to the left makes that place the first card's, so the list opens on card 1.
        float anchorX = 0.5f + (-width / 2f - cell.X / 2f + 2f * spacing) / cell.X;
        var content = Ui.Rect(view, "Content", Vector2.Zero, new Vector2(width, cell.Y), new Vector2(anchorX, 0.5f));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(spacing, 0);
        grid.childAlignment = TextAnchor.MiddleLeft;
        scroll.content = content;
        scroll.viewport = view;
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        for (int i = 0; i < n; i++)
        {
            var card = Ui.Rect(content, "Card" + (i + 1), Vector2.Zero, cell);
            cards[i](card);
        }
        var snap = content.gameObject.AddComponent<ScrollRectSnapController>();
        snap.cellSizeX = cell.X;
        snap.cellSizeY = cell.Y;
        snap.spacing = spacing;
        snap.lerpingSpeed = 0.18f;
        snap.focusedElementScale = 1f;
        snap.unfocusedElementsScale = 0.75f;
        snap.horizontalList = true;
        var back = PopUps.IconButton(parent, "ButtonBackward", "GlyphArrowLeft", centre + new Vector2(-cell.X / 2 - 90, 0), content.gameObject, nameof(ScrollRectSnapController.BackwardButtonPressed), Palette.Sky, 110);
        var forward = PopUps.IconButton(parent, "ButtonForward", "GlyphArrowRight", centre + new Vector2(cell.X / 2 + 90, 0), content.gameObject, nameof(ScrollRectSnapController.ForwardButtonPressed), Palette.Sky, 110);
        snap.backwardButton = back.gameObject;
        snap.forwardButton = forward.gameObject;
        return snap;
    }

    private static Action<Transform> Card((string Name, string Blurb, string Icon, Color Tint) g) => card =>
    {
        // A light wash of the game's colour, so its dark texts read well.
        var wash = new Color(0.7f + 0.3f * g.Tint.r, 0.7f + 0.3f * g.Tint.g, 0.7f + 0.3f * g.Tint.b, 1f);
        var bg = Ui.Image(card, "Back", Art.Ui("Panel"), Vector2.Zero, ((RectTransform)card).sizeDelta, wash);
        var icon = AssetFolder.Exists(g.Icon) ? Art.Sprite(g.Icon) : null;
        Ui.Fitted(bg.transform, "Icon", icon, new Vector2(0, 62), new Vector2(150, 150));
        Ui.Label(bg.transform, "Name", g.Name, 46, Palette.Ink, new Vector2(0, -50), new Vector2(560, 60));
        Ui.Label(bg.transform, "Blurb", g.Blurb, 30, Palette.Ink, new Vector2(0, -105), new Vector2(560, 50));
    };
}
