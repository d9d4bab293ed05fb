using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The "Room" scene: the room picture with the opened room's anchors, the hint layer mirroring them,
/// the top bar, the tool tray, the glow, the task particles, the tutorial's hand and markers,
/// and every pop-up of a level, laid out for any window from 4:3 to 21:9.
/// </summary>
public static class RoomSceneData
{
    /// <summary>Half the width of the 4:3 middle that every control and item stays inside.</summary>
    private const float SafeHalfWidth = 720f;

    public static void Build()
    {
        // A room without a usable layout would have no tasks to do and could be "won" at once.
        if (RoomLayoutData.Problem(Math.Clamp(RoomScene.selectedRoom, 1, 8)) is { } unusable)
        {
            World.Current.Log.Error($"Room {RoomScene.selectedRoom} cannot be opened: {unusable}; back to the map");
            Common.MainCamera(Palette.Cream).AddComponent<BackToMap>();
            return;
        }
        var camera = Common.MainCamera(new Color(0.93f, 0.89f, 0.86f));
        var room = camera.AddComponent<RoomScene>();
        var timer = camera.AddComponent<GameTimer>();
        var tutorial = camera.AddComponent<Tutorial>();
        tutorial.enabled = false;

        // The room picture and its anchors, under everything.
        var roomCanvas = Ui.Canvas("RoomCanvas", "Background");
        var imageBg = Ui.Fill(roomCanvas.transform, "ImageBG");
        // A slightly larger copy of the picture behind it fills the strips its shift uncovers.
        var surround = Ui.Image(roomCanvas.transform, "Surround", null, Vector2.Zero, new Vector2(2560, 1080) * 1.14f, new Color(0.94f, 0.94f, 0.94f));
        surround.transform.SetAsFirstSibling();
        var pictureName = "BGCompressed/Room" + Math.Clamp(RoomScene.selectedRoom, 1, 8);
        if (World.Current.Resources.Contains(pictureName)) surround.sprite = Resources.Load<Sprite>(pictureName);
        var levelBg = Ui.Image(imageBg, "BG", null, Vector2.Zero, new Vector2(2560, 1080));
        // Only the strips the room picture leaves are drawn of the surround: the rest is hidden behind it.
        surround.coveredBy = levelBg;
        var anchors = new Dictionary<(int Room, string Name), GameObject>();
        // Only the room being opened gets its anchors (with the others' it would build and then destroy seven rooms).
        int opened = Math.Clamp(RoomScene.selectedRoom, 1, 8);
        BuildAnchors(imageBg, opened, tagged: true, withTrash: true, anchors);
        var border = Ui.Rect(roomCanvas.transform, "TopLeftBorder", new Vector2(-SafeHalfWidth + 60, 540 - 175), new Vector2(4, 4));
        _ = border;

        // The hint layer: a second copy of the picture above the items, with the hint copies on it.
        var hintCanvas = Ui.Canvas("HintCanvas", "HINT", -100);
        var helpBg = Ui.Fill(hintCanvas.transform, "HelpImageBG");
        var hintGroup = helpBg.gameObject.AddComponent<CanvasGroup>();
        hintGroup.blocksRaycasts = false;
        var hintImage = Ui.Image(helpBg, "BG", null, Vector2.Zero, new Vector2(2560, 1080));
        hintImage.enabled = false;
        BuildAnchors(helpBg, opened, tagged: false, withTrash: false, null);

        // Top bar and tool tray: above the items, under what is being dragged.
        var hud = Ui.Canvas("HudCanvas", "MOVE", -50);
        var bar = TopBar.Build(hud.transform, camera, room, timer);
        var slots = ToolTray.Build(hud.transform);
        var glow = Ui.Image(hud.transform, "GLOW", Art.Ui("Glow"), Vector2.Zero, new Vector2(260, 260), new Color(1f, 0.96f, 0.7f, 0.85f));
        glow.enabled = false;
        glow.gameObject.AddComponent<Glow>();
        if (GameSettings.Current.ShowFps)
        {
            var fps = Ui.Label(hud.transform, "FPS", "", 26, Palette.Ink, new Vector2(-SafeHalfWidth + 110, -40), new Vector2(200, 40),
                TextAnchor.MiddleLeft, Ui.TopLeft);
            ((RectTransform)fps.transform).anchorMin = ((RectTransform)fps.transform).anchorMax = new Vector2(0.5f, 1f);
            fps.gameObject.AddComponent<FPS_Counter>();
        }

        var toolCanvas = Ui.Canvas("ToolCanvas", "TOOL", 10);
        Ui.Fill(toolCanvas.transform, "ActiveTool");

        room.psController = Effects.TaskParticles();

        // The screen's own canvas: tutorial hand, pop-ups and the input blocker on top.
        var canvas = Ui.Canvas("Canvas", "UI");
        var menu = canvas.AddComponent<MenuManager>();
        var overlay = Ui.Fill(canvas.transform, "TutorialOverlay");
        var hand = Ui.Image(overlay, "HandPointer", Art.Ui("IconPointer"), Vector2.Zero, new Vector2(170, 170));
        ((RectTransform)hand.transform).pivot = new Vector2(0.3f, 0.85f);
        tutorial.animPointer = Anims.HandPointer(hand.gameObject);
        hand.gameObject.SetActive(false);
        // Just above the tool tray: the lessons' cobweb, blanket, candle and bulb all lie higher up, so the strip hides none of them.
        var caption = Ui.Image(overlay, "TutorialCaption", Art.Ui("Panel"), new Vector2(0, 240), new Vector2(820, 84), Palette.Ink, Ui.Bottom);
        tutorial.captionStrip = caption.gameObject;
        tutorial.txtCaption = Ui.Label(caption.transform, "Text", "", 40, Palette.Cream, Vector2.Zero, new Vector2(780, 84));
        caption.gameObject.SetActive(false);
        var popUps = PopUps.Holder(canvas);
        var pops = RoomPopUps.Build(popUps, camera);
        var blockAll = Common.BlockAll(canvas.transform);

        // Wiring, as scene data would hold it.
        room.menuManager = menu;
        room.PopUpCrossPromotion = pops.CrossPromotion;
        room.PopUpPause = pops.Pause;
        room.PopUpLevelCompleted = pops.LevelCompleted;
        room.PopUpLevelFailed = pops.LevelFailed;
        room.PopUpWatchVideoForTime = pops.WatchVideoForTime;
        room.PopUpVideoNotAvailable = pops.Message;
        room.PopUpWIN = pops.Win;
        room.SoundOn = Art.Ui("GlyphSoundOn");
        room.SoundOff = Art.Ui("GlyphSoundOff");
        room.BtnSoundIcon = bar.SoundIcon;
        room.BtnMenuBG = bar.MenuBackground;
        room.animMoreOptionsMenu = bar.OptionMenu;
        room.BlockAll = blockAll;
        room.HintBg = hintGroup;
        room.LevelBg = levelBg;
        room.animTasks = bar.TaskCounter;
        room.txtAllTasks = bar.AllTasks;
        room.txtCompletedTasks = bar.CompletedTasks;
        room.txtHintsLeft = bar.HintsText;
        room.imgHintsLeft = bar.HintsBadge;
        room.imgHintsLeftOff = Art.Ui("HintButtonOff");
        room.hintsLeft = [Art.Ui("HintsLeft0")!, Art.Ui("HintsLeft1")!, Art.Ui("HintsLeft2")!, Art.Ui("HintsLeft3")!];
        room.btnHintsLeft = bar.HintsButton;
        timer.txtTimeLeft = bar.TimeLeft;

        WireTutorial(tutorial, bar, slots, overlay, anchors);
    }

    /// <summary>One room's anchors ("A…" and "E…") from its layout, in a container named "Room" + N.</summary>
    private static void BuildAnchors(Transform container, int n, bool tagged, bool withTrash, Dictionary<(int, string), GameObject>? found)
    {
        var roomRect = Ui.Rect(container, "Room" + n, Vector2.Zero, new Vector2(1920, 1080));
        RoomLayoutData layout;
        try { layout = RoomLayoutData.Of(n); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            World.Current.Log.Error(e.Message);
            return;
        }
        // Start places first, then end places, each by number: later anchors draw over earlier ones,
        // so a shut door (an end place) covers what was put behind it.
        foreach (var (name, p) in layout.Anchors.OrderBy(a => a.Key[0]).ThenBy(a => int.TryParse(a.Key.AsSpan(1), out var n) ? n : 0))
        {
            var a = Ui.Rect(roomRect, name, layout.ToLocal(p), new Vector2(8, 8));
            if (tagged) a.gameObject.tag = "ANCHOR";
            // Only the item's own place is turned; the hint layer shows where things end, upright.
            if (tagged && p.Angle != 0) a.localRotation = Angles.FromZDegrees(p.Angle);
            found?.Add((n, name), a.gameObject);
        }
        if (withTrash && layout.Trash is { } t) Common.Bin(roomRect, layout.ToLocal(t));
    }

    private static void WireTutorial(Tutorial tutorial, TopBarParts bar, RectTransform[] slots, Transform _,
        Dictionary<(int, string), GameObject> anchors)
    {
        int n = Math.Clamp(RoomScene.selectedRoom, 1, 8);
        tutorial.btnHints = bar.HintsButton;
        // The lessons and their captions are made for the first room; other rooms carry no markers,
        // so the tutorial waits there for room 1.
        if (n != TutorialLessons.Room) return;
        var lessons = TutorialLessons.For(n);
        tutorial.F1Start = slots[0].gameObject;
        tutorial.F1End = anchors.GetValueOrDefault((n, lessons.CleanAnchor));
        tutorial.F2Start = anchors.GetValueOrDefault((n, lessons.TapAnchor));
        tutorial.F3Start = anchors.GetValueOrDefault((n, lessons.DragAnchor));
        tutorial.F3End = anchors.GetValueOrDefault((n, lessons.DragEndAnchor));
        // Just below the hint button, so the hand points up at it.
        tutorial.F4Start = Ui.Rect(bar.HintsButton.transform, "F4Start", new Vector2(10, -95), new Vector2(10, 10)).gameObject;
    }

    /// <summary>Stands in for a room that cannot be opened: the map comes back.</summary>
    private sealed class BackToMap : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene("Map");
    }
}
