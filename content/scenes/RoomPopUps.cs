/*
 * Builds the pop-ups of a level under one parent and returns their roots as a set, which
 * RoomSceneData.Build copies into the RoomScene fields. Buttons name RoomScene methods and target
 * the camera object, so that object must carry the RoomScene component. The result and time-up
 * pop-ups also get a view component on their root, linked here to the images and labels it uses.
 * Once six of them are built, a final pass lowers those whose ribbon would reach the top bar.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The pop-ups of a level.</summary>
public sealed class RoomPopUpSet
{
    /// <summary>
    /// Being required, each root must be set when the set is created, so a pop-up added here but
    /// forgotten in Build stops compilation instead of leaving a null.
    /// </summary>
    public required GameObject Pause { get; init; }
    public required GameObject LevelCompleted { get; init; }
    public required GameObject LevelFailed { get; init; }
    public required GameObject WatchVideoForTime { get; init; }
    /// <summary>
    /// RoomSceneData assigns this one to RoomScene's PopUpVideoNotAvailable, and its close button
    /// is wired to the handler of the same purpose.
    /// </summary>
    public required GameObject Message { get; init; }
    public required GameObject Win { get; init; }
    public required GameObject CrossPromotion { get; init; }
}

public static class RoomPopUps
{
    public static RoomPopUpSet Build(Transform popUps, GameObject camera)
    {
        var pause = PopUps.Build(popUps, "PopUpPause", "Paused", new Vector2(760, 620), Palette.Sky);
        Ui.Picture(pause.Content, "Art", Art.Ui("IconClock"), new Vector2(0, 90), 150);
        PopUps.IconButton(pause.Content, "ButtonHome", "GlyphHome", new Vector2(-200, -120), camera, nameof(RoomScene.btnHomeClick), Palette.Lilac, 130);
        PopUps.Main(PopUps.IconButton(pause.Content, "ButtonResume", "GlyphPlay", new Vector2(0, -120), camera, nameof(RoomScene.btnResumeGameClick), Palette.Mint, 170));
        PopUps.IconButton(pause.Content, "ButtonReplay", "GlyphReplay", new Vector2(200, -120), camera, nameof(RoomScene.btnReplayClick), Palette.Sun, 130);

        var done = PopUps.Build(popUps, "PopUpLevelCompleted", "Room sparkling!", new Vector2(860, 700), Palette.Mint);
        var result = done.Root.AddComponent<LevelResultView>();
        // The array runs from left to right, so index 0 is the left star; the two sprites set next
        // are the earned and unearned pictures for these same images.
        result.stars = Stars(done.Content, new Vector2(0, 130));
        result.starEarned = Art.Ui("IconStar");
        result.starNotEarned = Art.Ui("IconStarEmpty");
        Ui.Label(done.Content, "Text", "Every task done. Great tidying!", 40, Palette.Ink, new Vector2(0, 0), new Vector2(760, 70));
        result.txtBest = Ui.Label(done.Content, "TextBest", "", 36, Palette.InkSoft, new Vector2(0, -62), new Vector2(760, 56));
        PopUps.IconButton(done.Content, "ButtonHome", "GlyphHome", new Vector2(-220, -170), camera, nameof(RoomScene.btnHomeClick), Palette.Lilac, 130);
        PopUps.IconButton(done.Content, "ButtonReplay", "GlyphReplay", new Vector2(-40, -170), camera, nameof(RoomScene.btnReplayClick), Palette.Sun, 130);
        PopUps.Main(PopUps.TextButton(done.Content, "ButtonNext", "Next room", new Vector2(210, -170), camera, nameof(RoomScene.btnNextLevelClick), Palette.Coral, 300));

        var failed = PopUps.Build(popUps, "PopUpLevelFailed", "Time's up!", new Vector2(800, 640), Palette.Coral);
        Ui.Picture(failed.Content, "Art", Art.Ui("IconTimer"), new Vector2(0, 100), 170);
        // The label is built empty and handed to the view. C# evaluates the left side first, so
        // the component is added before its label exists, and txtMessage is not yet set while
        // AddComponent runs.
        failed.Root.AddComponent<TimeUpView>().txtMessage =
            Ui.Label(failed.Content, "Text", "", 40, Palette.Ink, new Vector2(0, -40), new Vector2(720, 80));
        PopUps.IconButton(failed.Content, "ButtonHome", "GlyphHome", new Vector2(-150, -170), camera, nameof(RoomScene.btnHomeClick), Palette.Lilac, 130);
        PopUps.Main(PopUps.TextButton(failed.Content, "ButtonReplay", "Try again", new Vector2(110, -170), camera, nameof(RoomScene.btnReplayClick), Palette.Mint, 300));

        var offer = PopUps.Build(popUps, "PopUpWatchVideoForTime", "Need more time?", new Vector2(860, 660), Palette.Sun);
        Ui.Picture(offer.Content, "Art", Art.Ui("IconVideo"), new Vector2(0, 110), 160);
        Ui.Label(offer.Content, "Text", "Watch a short video for one more minute.", 38, Palette.Ink, new Vector2(0, -20), new Vector2(780, 80));
        PopUps.TextButton(offer.Content, "ButtonNoThanks", "No thanks", new Vector2(-190, -170), camera, nameof(RoomScene.btnTimeNoThanksClick), Palette.InkSoft, 300);
        PopUps.Main(PopUps.TextButton(offer.Content, "ButtonWatchVideo", "+1:00", new Vector2(190, -170), camera, nameof(RoomScene.btnWatchVideoTime), Palette.Mint, 300));

        var message = PopUps.Message(popUps, camera, nameof(RoomScene.btnClosePopUpVideoNotAvailable));

        var win = PopUps.Build(popUps, "PopUpWIN", "Every room tidy!", new Vector2(900, 720), Palette.Sun);
        Ui.Picture(win.Content, "Art", Art.Ui("IconTrophy"), new Vector2(0, 110), 190);
        Ui.Label(win.Content, "Text", "You cleaned the whole house. Bravo!", 40, Palette.Ink, new Vector2(0, -50), new Vector2(800, 80));
        PopUps.Main(PopUps.IconButton(win.Content, "ButtonHome", "GlyphHome", new Vector2(-130, -180), camera, nameof(RoomScene.btnHomeClick), Palette.Lilac, 130));
        PopUps.IconButton(win.Content, "ButtonReplay", "GlyphReplay", new Vector2(130, -180), camera, nameof(RoomScene.btnReplayClick), Palette.Mint, 130);

        // Needs the PopUpParts of each pop-up, not just its root, because the shift is worked out
        // from the card's height.
        foreach (var p in new[] { pause, done, failed, offer, message, win })
            ClearOfTopBar(p);
        // MoreGames hands back only a root object, so this pop-up stays out of the loop above and
        // keeps the position its own builder gave it.
        var more = MoreGames.Build(popUps, camera, nameof(RoomScene.btnCloseMoreAppsClick));

        return new RoomPopUpSet
        {
            Pause = pause.Root,
            LevelCompleted = done.Root,
            LevelFailed = failed.Root,
            WatchVideoForTime = offer.Root,
            Message = message.Root,
            Win = win.Root,
            CrossPromotion = more,
        };
    }

    /// <summary>Moves a pop-up down until its ribbon's top is below the top bar, so the counters stay in view.</summary>
    private static void ClearOfTopBar(PopUpParts p)
    {
        const float gap = 12;
        // The card's parent is moved rather than the card, so everything under that holder shifts
        // together and the layout inside is untouched.
        var holder = (RectTransform)p.Body.parent!;
        // Half the card's height plus the ribbon's rise above it gives the ribbon's top, measured
        // up from the holder's middle.
        float ribbonTop = p.Body.sizeDelta.Y / 2 + PopUps.RibbonTopAboveCard;
        // Min with 0 only ever lowers a pop-up: if the bar's bottom less the gap were 400, a
        // ribbon top of 430 would give y = -30, while 380 would give 20 and be held at 0. The
        // position is set, not added to, so a repeated call changes nothing.
        holder.anchoredPosition = new Vector2(0, MathF.Min(0, TopBar.BottomFromMiddle - gap - ribbonTop));
    }

    private static Image[] Stars(Transform parent, Vector2 centre)
    {
        var stars = new Image[3];
        // Counting from -1 to 1 makes i the offset from the middle: x is -150, 0 and 150, names
        // run Star1 to Star3 and indexes 0 to 2. The middle star is larger and sits 20 higher.
        for (int i = -1; i <= 1; i++)
        {
            var star = Ui.Picture(parent, "Star" + (i + 2), Art.Ui("IconStar"), centre + new Vector2(i * 150, i == 0 ? 20 : 0), i == 0 ? 150 : 120);
            // Without the star picture the image is tinted yellow to stay visible; with it, white
            // leaves the picture's own colours unchanged.
            star.color = Art.Ui("IconStar") is null ? Palette.Sun : Color.white;
            stars[i + 1] = star;
        }
        return stars;
    }
}
