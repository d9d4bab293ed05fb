/*
 * Lays out the bar as a tree of UI objects under the HUD and returns references to the parts that
 * have to be reached after the build. Build creates each group from left to right, keeping the
 * texts, images and animators in locals, and packs them into a TopBarParts at the end. Buttons are
 * not wired to delegates: each gets the camera object and the name of a RoomScene method as its
 * click target. The constants fix the bar's place, so its lower edge can be worked out without
 * building it.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>What the room's top bar hands to the room controller.</summary>
public sealed class TopBarParts
{
    /// <summary>
    /// Being required, a part left out of the initialiser in Build stops compilation instead of
    /// turning up as null in play.
    /// </summary>
    public required Text TimeLeft { get; init; }
    public required Animator TaskCounter { get; init; }
    public required Text CompletedTasks { get; init; }
    public required Text AllTasks { get; init; }
    public required Button HintsButton { get; init; }
    public required Image HintsBadge { get; init; }
    public required Text HintsText { get; init; }
    public required Image SoundIcon { get; init; }
    public required Image MenuBackground { get; init; }
    public required Animator OptionMenu { get; init; }
}

/// <summary>
/// The room's top bar, under the banner and inside the 4:3 middle: countdown on the left, task
/// counter in the middle, hint, pause and the slide-out option menu (sound, more apps) on the right.
/// </summary>
public static class TopBar
{
    public const float CentreBelowTop = 125, Height = 110;

    /// <summary>The bar's lower edge in canvas units from the window's middle (the canvas is 1080 tall).</summary>
    public const float BottomFromMiddle = 540 - CentreBelowTop - Height / 2;

    public static TopBarParts Build(Transform hud, GameObject camera, RoomScene room, GameTimer timer)
    {
        // 1440 is the width of a 4:3 area on the 1080-high canvas. Children are placed from the
        // bar's middle, so x runs from -720 to 720.
        var bar = Ui.Rect(hud, "TopBar", new Vector2(0, -CentreBelowTop), new Vector2(1440, Height), Ui.Top);

        var timeBox = Ui.Image(bar, "TimeBox", Art.Ui("TimerCounter"), new Vector2(-540, 0), new Vector2(300, 104));
        var time = Ui.Label(timeBox.transform, "TimeLeft", "4:45", 52, Palette.Ink, new Vector2(34, 2), new Vector2(180, 80));
        Anims.TimerBlink(time.gameObject);

        var counter = Ui.Image(bar, "TaskCounter", Art.Ui("TaskCounter"), new Vector2(-200, 0), new Vector2(300, 104));
        // The done count is right-aligned and the total left-aligned, so both numbers stay against
        // the slash as their digits grow.
        var done = Ui.Label(counter.transform, "TxtCompletedTasks", "0", 50, Palette.Ink, new Vector2(8, 2), new Vector2(90, 80), TextAnchor.MiddleRight);
        Ui.Label(counter.transform, "Slash", "/", 44, Palette.InkSoft, new Vector2(66, 2), new Vector2(30, 80));
        var all = Ui.Label(counter.transform, "TxtAllTasks", "0", 50, Palette.Ink, new Vector2(120, 2), new Vector2(90, 80), TextAnchor.MiddleLeft);
        var counterAnim = Anims.TaskCounter(counter.gameObject);

        var hints = Ui.Button(bar, "HintsButton", Art.Ui("HintButton"), new Vector2(280, 0), new Vector2(112, 112), camera, nameof(RoomScene.ShowHint));
        var badge = Ui.Image(hints.transform, "HintsBadge", Art.Ui("HintsLeft3"), new Vector2(40, 40), new Vector2(50, 50));
        var hintsText = Ui.Label(badge.transform, "TxtHintsLeft", "3", 30, Color.white, Vector2.Zero, new Vector2(50, 50));
        // The number is a fallback: it shows only when the badge picture is missing, so the count
        // isn't drawn twice.
        hintsText.enabled = Art.Ui("HintsLeft3") is null;

        var pause = Ui.Styled(bar, "ButtonPause", true, Palette.Sky, new Vector2(420, 0), new Vector2(108, 108), camera, nameof(RoomScene.btnPauseClick));
        Ui.Icon(pause, Art.Ui("GlyphPause"), 66);

        // The option menu slides down out from under its button; its mask keeps it tidy while hidden.
        var menuHolder = Ui.Rect(bar, "OptionMenuHolder", new Vector2(560, -150), new Vector2(140, 250));
        menuHolder.gameObject.AddComponent<RectMask2D>();
        // Starts out of sight: 240 high and centred at 260, it spans 140 to 380, while the
        // 250-high holder's mask ends at 125. Changing either height or the offset can leave an
        // edge showing.
        var optionMenu = Ui.Rect(menuHolder, "OptionMenu", new Vector2(0, 260), new Vector2(130, 240));
        var panel = Ui.Image(optionMenu, "Panel", Art.Ui("Panel"), Vector2.Zero, new Vector2(130, 240), Palette.BarBack);
        var sound = Ui.Styled(panel.transform, "ButtonSound", true, Palette.Sky, new Vector2(0, 56), new Vector2(100, 100), camera, nameof(RoomScene.btnSoundClick));
        var soundIcon = Ui.Icon(sound, Art.Ui("GlyphSoundOn"), 62);
        var more = Ui.Styled(panel.transform, "ButtonMoreApps", true, Palette.Lilac, new Vector2(0, -56), new Vector2(100, 100), camera, nameof(RoomScene.btnMoreAppsClick));
        Ui.Icon(more, Art.Ui("GlyphMoreApps"), 62);
        var optionAnim = Anims.OptionMenu(optionMenu.gameObject);

        // Created after the menu's holder, whose top at -25 reaches behind this button's lower
        // edge at -54, so the sliding panel appears from beneath it.
        var menuButton = Ui.Styled(bar, "ButtonMenu", true, Palette.Coral, new Vector2(560, 0), new Vector2(108, 108), camera, nameof(RoomScene.btnMenuClick));
        var menuBg = Ui.Icon(menuButton, Art.Ui("GlyphMenu"), 66, "BtnMenuBG");

        return new TopBarParts
        {
            TimeLeft = time,
            TaskCounter = counterAnim,
            CompletedTasks = done,
            AllTasks = all,
            HintsButton = hints,
            HintsBadge = badge,
            HintsText = hintsText,
            SoundIcon = soundIcon,
            MenuBackground = menuBg,
            OptionMenu = optionAnim,
        };
    }
}
