using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>What the room's top bar hands to the room controller.</summary>
public sealed class TopBarParts
{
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
    public static TopBarParts Build(Transform hud, GameObject camera, RoomScene room, GameTimer timer)
    {
        var bar = Ui.Rect(hud, "TopBar", new Vector2(0, -125), new Vector2(1440, 110), Ui.Top);

        var timeBox = Ui.Image(bar, "TimeBox", Art.Ui("PillBack"), new Vector2(-560, 0), new Vector2(250, 92), Palette.BarBack);
        Ui.Image(timeBox.transform, "Clock", Art.Ui("IconTimer"), new Vector2(-78, 0), new Vector2(68, 68));
        var time = Ui.Label(timeBox.transform, "TimeLeft", "4:45", 50, Palette.Ink, new Vector2(30, 0), new Vector2(160, 80));
        Anims.TimerBlink(time.gameObject);

        var counter = Ui.Image(bar, "TaskCounter", Art.Ui("TaskCounterBg"), new Vector2(-190, 0), new Vector2(300, 92), Palette.BarBack);
        Ui.Image(counter.transform, "Check", Art.Ui("IconCheck"), new Vector2(-105, 0), new Vector2(64, 64));
        var done = Ui.Label(counter.transform, "TxtCompletedTasks", "0", 50, Palette.Ink, new Vector2(-18, 0), new Vector2(100, 80), TextAnchor.MiddleRight);
        Ui.Label(counter.transform, "Slash", "/", 44, Palette.InkSoft, new Vector2(22, 0), new Vector2(30, 80));
        var all = Ui.Label(counter.transform, "TxtAllTasks", "0", 50, Palette.Ink, new Vector2(72, 0), new Vector2(100, 80), TextAnchor.MiddleLeft);
        var counterAnim = Anims.TaskCounter(counter.gameObject);

        var hints = Ui.Button(bar, "HintsButton", Art.Ui("ButtonRound"), new Vector2(300, 0), new Vector2(104, 104), camera, "ShowHint", colour: Palette.Sun);
        Ui.Icon(hints, Art.Ui("IconHint"), 64);
        var badge = Ui.Image(hints.transform, "HintsBadge", Art.Ui("HintBadge3"), new Vector2(40, 36), new Vector2(52, 52));
        var hintsText = Ui.Label(badge.transform, "TxtHintsLeft", "3", 30, Color.white, Vector2.Zero, new Vector2(52, 52));
        hintsText.enabled = Art.Ui("HintBadge3") is null;

        var pause = Ui.Button(bar, "ButtonPause", Art.Ui("ButtonRound"), new Vector2(440, 0), new Vector2(104, 104), camera, "btnPauseClick", colour: Palette.Sky);
        Ui.Icon(pause, Art.Ui("IconPause"), 60);

        // The option menu slides out to the left from under its button; its mask keeps it tidy.
        var menuHolder = Ui.Rect(bar, "OptionMenuHolder", new Vector2(440, -125), new Vector2(130, 260));
        menuHolder.gameObject.AddComponent<RectMask2D>();
        var optionMenu = Ui.Rect(menuHolder, "OptionMenu", new Vector2(0, 260), new Vector2(120, 250));
        var panel = Ui.Image(optionMenu, "Panel", Art.Ui("Panel"), Vector2.Zero, new Vector2(120, 250), Palette.BarBack);
        var sound = Ui.Button(panel.transform, "ButtonSound", Art.Ui("ButtonRound"), new Vector2(0, 58), new Vector2(96, 96), camera, "btnSoundClick", colour: Palette.Mint);
        var soundIcon = Ui.Icon(sound, Art.Ui("IconSoundOn"), 56);
        var more = Ui.Button(panel.transform, "ButtonMoreApps", Art.Ui("ButtonRound"), new Vector2(0, -58), new Vector2(96, 96), camera, "btnMoreAppsClick", colour: Palette.Lilac);
        Ui.Icon(more, Art.Ui("IconMoreApps"), 56);
        var optionAnim = Anims.OptionMenu(optionMenu.gameObject);

        var menuButton = Ui.Button(bar, "ButtonMenu", Art.Ui("ButtonRound"), new Vector2(580, 0), new Vector2(104, 104), camera, "btnMenuClick", colour: Palette.Coral);
        var menuBg = Ui.Icon(menuButton, Art.Ui("IconMenu"), 60, "BtnMenuBG");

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
