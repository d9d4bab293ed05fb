/*
 * Builds the rating pop-up and returns its root, which also carries the Rate component because the
 * star and decline buttons call Rate's methods by name on that object.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>"PopUpRate": five stars at "…/StarsHolder/StarBG" + i + "/Star" + i and a decline button.</summary>
public static class RatePrompt
{
    public static GameObject Build(Transform popUps, GameObject canvas)
    {
        var p = PopUps.Build(popUps, "PopUpRate", "Enjoying TidyRooms?", new Vector2(960, 640), Palette.Coral);
        var rate = p.Root.AddComponent<Rate>();
        _ = rate;
        Ui.Label(p.Content, "Text", "Tap a star to rate the game.", 40, Palette.Ink, new Vector2(0, 130), new Vector2(820, 70));
        var stars = Ui.Rect(p.Content, "StarsHolder", new Vector2(0, 10), new Vector2(820, 150));
        // Counts from 1 because i is both the name suffix and the value handed to RateClicked; (i
        // - 3) * 160 centres the row, giving x = -320, -160, 0, 160 and 320.
        for (int i = 1; i <= 5; i++)
        {
            var bg = Ui.Button(stars, "StarBG" + i, Art.Ui("IconStarEmpty"), new Vector2((i - 3) * 160, 0), new Vector2(140, 140), p.Root, nameof(Rate.RateClicked), i,
                colour: Art.Ui("IconStarEmpty") is null ? new Color(0.85f, 0.83f, 0.9f) : Color.white);
            var lit = Ui.Image(bg.transform, "Star" + i, Art.Ui("IconStar"), Vector2.Zero, new Vector2(140, 140), Art.Ui("IconStar") is null ? Palette.Sun : Color.white);
            // The lit star covers the empty one at the same size, so it starts disabled and the
            // row opens unlit.
            lit.enabled = false;
        }
        PopUps.TextButton(p.Content, "ButtonNoThanks", "No thanks", new Vector2(0, -170), p.Root, nameof(Rate.NoThanks), Palette.InkSoft, 320);
        _ = canvas;
        return p.Root;
    }
}
