using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The game's animations, as scene data: clips with real lengths, their states and triggers.</summary>
public static class Anims
{
    /// <summary>
    /// Pop-up open and close: the card springs in and fades, and each animation calls the pop-up's
    /// <c>MenuOpened</c> / <c>MenuClosed</c> at its end. "Open" is also the rate prompt's state.
    /// </summary>
    public static Animator PopUp(GameObject root, Transform holder)
    {
        const float open = 0.32f, close = 0.26f;
        var hidden = new AnimationClip("Hidden");
        var opening = new AnimationClip("Open")
            .Scale("AnimationHolder", (0f, 0.6f), (0.2f, 1.06f), (open, 1f))
            .Alpha("", (0f, 0f), (0.16f, 1f), (open, 1f))
            .Event(open, nameof(Menu.MenuOpened))
            .WithLength(open);
        var shown = new AnimationClip("Shown").Scale("AnimationHolder", (0f, 1f)).Alpha("", (0f, 1f));
        var closing = new AnimationClip("Close")
            .Scale("AnimationHolder", (0f, 1f), (0.08f, 1.04f), (close, 0.7f))
            .Alpha("", (0f, 1f), (close, 0f))
            .Event(close, nameof(Menu.MenuClosed))
            .WithLength(close);
        _ = holder;
        var c = new AnimatorController();
        c.AddTrigger("tOpen");
        c.AddTrigger("tClose");
        c.AddState(hidden.name, hidden);
        var o = c.AddState(opening.name, opening);
        var s = c.AddState(shown.name, shown);
        var cl = c.AddState(closing.name, closing);
        c.AddAnyStateTransition(o).If("tOpen");
        c.AddAnyStateTransition(cl).If("tClose");
        o.AddTransition(s).AtEnd();
        return Attach(root, c);
    }

    /// <summary>The task counter: a pulse per task, a bigger bounce when the room is done.</summary>
    public static Animator TaskCounter(GameObject counter)
    {
        var c = new AnimatorController();
        c.AddTrigger("tTaskCompleted");
        c.AddTrigger("tAllTasksCompleted");
        var idle = c.AddState("Idle", new AnimationClip("Idle").Scale("", (0f, 1f)));
        var pulse = c.AddState("TaskCompleted", new AnimationClip("TaskCompleted").Scale("", (0f, 1f), (0.12f, 1.22f), (0.34f, 1f)).WithLength(0.34f));
        var done = c.AddState("AllTasksCompleted", new AnimationClip("AllTasksCompleted")
            .Scale("", (0f, 1f), (0.15f, 1.35f), (0.35f, 0.95f), (0.55f, 1.12f), (0.8f, 1.08f)).WithLength(0.8f));
        c.AddAnyStateTransition(pulse).If("tTaskCompleted");
        c.AddAnyStateTransition(done).If("tAllTasksCompleted");
        pulse.AddTransition(idle).AtEnd();
        return Attach(counter, c);
    }

    /// <summary>The countdown blinks red and beats while "bTimerBlink" is set.</summary>
    public static Animator TimerBlink(GameObject text)
    {
        var c = new AnimatorController();
        c.AddBool("bTimerBlink");
        var idle = c.AddState("Idle", new AnimationClip("Idle").Tint("", (0f, Palette.Ink)).Scale("", (0f, 1f)));
        var blink = c.AddState("Blink", new AnimationClip("Blink")
            .Tint("", (0f, Palette.Ink), (0.25f, Palette.Coral), (0.5f, Palette.Ink))
            .Scale("", (0f, 1f), (0.12f, 1.18f), (0.5f, 1f))
            .WithLength(0.5f).Looping());
        idle.AddTransition(blink).If("bTimerBlink");
        blink.AddTransition(idle).IfNot("bTimerBlink");
        return Attach(text, c);
    }

    /// <summary>The option menu slides down out of its holder on "tShow" and back on "tHide".</summary>
    public static Animator OptionMenu(GameObject menu)
    {
        const float hiddenY = 260f, shownY = 0f, t = 0.25f;
        var c = new AnimatorController();
        c.AddTrigger("tShow");
        c.AddTrigger("tHide");
        var hidden = c.AddState("Hidden", new AnimationClip("Hidden").PositionY("", (0f, hiddenY)));
        var show = c.AddState("Show", new AnimationClip("Show").PositionY("", (0f, hiddenY), (t * 0.8f, shownY - 12f), (t, shownY)).WithLength(t));
        var shown = c.AddState("Shown", new AnimationClip("Shown").PositionY("", (0f, shownY)));
        var hide = c.AddState("Hide", new AnimationClip("Hide").PositionY("", (0f, shownY), (t, hiddenY)).WithLength(t));
        c.AddAnyStateTransition(show).If("tShow");
        c.AddAnyStateTransition(hide).If("tHide");
        show.AddTransition(shown).AtEnd();
        hide.AddTransition(hidden).AtEnd();
        return Attach(menu, c);
    }

    /// <summary>The tutorial's hand: taps on "tStart", holds on "tDrag", lets go on "tRelease", fades on "tFadeOut".</summary>
    public static Animator HandPointer(GameObject hand)
    {
        var c = new AnimatorController();
        foreach (var t in new[] { "tStart", "tDrag", "tRelease", "tFadeOut" }) c.AddTrigger(t);
        var idle = c.AddState("Idle", new AnimationClip("Idle").Scale("", (0f, 1f)).TintAlpha("", (0f, 1f)));
        var tap = c.AddState("Tap", new AnimationClip("Tap")
            .Scale("", (0f, 1f), (0.25f, 0.82f), (0.45f, 0.82f), (0.7f, 1f), (1f, 1f))
            .TintAlpha("", (0f, 1f)).WithLength(1f).Looping());
        var drag = c.AddState("Drag", new AnimationClip("Drag").Scale("", (0f, 1f), (0.15f, 0.82f)).TintAlpha("", (0f, 1f)).WithLength(0.15f));
        var release = c.AddState("Release", new AnimationClip("Release").Scale("", (0f, 0.82f), (0.2f, 1f)).TintAlpha("", (0f, 1f)).WithLength(0.2f));
        var fade = c.AddState("FadeOut", new AnimationClip("FadeOut").TintAlpha("", (0f, 1f), (0.5f, 0f)).WithLength(0.5f));
        c.AddAnyStateTransition(tap).If("tStart");
        c.AddAnyStateTransition(drag).If("tDrag");
        c.AddAnyStateTransition(release).If("tRelease");
        c.AddAnyStateTransition(fade).If("tFadeOut");
        _ = idle;
        return Attach(hand, c);
    }

    /// <summary>The tools' cleaning strokes on their first child: the duster dusts, the sponge scrubs up and down, the brush sweeps.</summary>
    public static Animator ToolCleaning(GameObject visual, ToolType type)
    {
        var c = new AnimatorController();
        c.AddTrigger("tDusterClean");
        c.AddTrigger("tUpDownClean");
        c.AddTrigger("tLeftRightClean");
        var idle = c.AddState("Idle", new AnimationClip("Idle").Rotation("", (0f, 0f)).Position("", (0f, Vector2.Zero)));
        var dust = c.AddState("DusterClean", new AnimationClip("DusterClean")
            .Rotation("", (0f, 0f), (0.1f, 24f), (0.25f, -22f), (0.4f, 24f), (0.55f, -22f), (0.7f, 20f), (0.85f, 0f))
            .Position("", (0f, Vector2.Zero), (0.2f, new Vector2(-30, 12)), (0.45f, new Vector2(30, -8)), (0.7f, new Vector2(-24, 10)), (0.85f, Vector2.Zero))
            .WithLength(0.85f));
        var updown = c.AddState("UpDownClean", new AnimationClip("UpDownClean")
            .Position("", (0f, Vector2.Zero), (0.14f, new Vector2(0, 40)), (0.28f, new Vector2(0, -40)), (0.42f, new Vector2(0, 40)),
                (0.56f, new Vector2(0, -40)), (0.7f, new Vector2(0, 30)), (0.85f, Vector2.Zero))
            .WithLength(0.85f));
        var leftright = c.AddState("LeftRightClean", new AnimationClip("LeftRightClean")
            .Position("", (0f, Vector2.Zero), (0.14f, new Vector2(-45, 0)), (0.28f, new Vector2(45, 0)), (0.42f, new Vector2(-45, 0)),
                (0.56f, new Vector2(45, 0)), (0.7f, new Vector2(-30, 0)), (0.85f, Vector2.Zero))
            .Rotation("", (0f, 0f), (0.14f, -10f), (0.28f, 10f), (0.42f, -10f), (0.56f, 10f), (0.85f, 0f))
            .WithLength(0.85f));
        c.AddAnyStateTransition(dust).If("tDusterClean");
        c.AddAnyStateTransition(updown).If("tUpDownClean");
        c.AddAnyStateTransition(leftright).If("tLeftRightClean");
        dust.AddTransition(idle).AtEnd();
        updown.AddTransition(idle).AtEnd();
        leftright.AddTransition(idle).AtEnd();
        _ = type;
        return Attach(visual, c);
    }

    /// <summary>A gentle, endless breathing of an inviting button.</summary>
    public static Animator Breathe(GameObject go)
    {
        var c = new AnimatorController();
        c.AddState("Breathe", new AnimationClip("Breathe").Scale("", (0f, 1f), (0.9f, 1.05f), (1.8f, 1f)).WithLength(1.8f).Looping());
        return Attach(go, c);
    }

    /// <summary>The daily reward panel: waits above the screen, drops in on arrival, flies up on departure.</summary>
    public static Animator DailyPanel(GameObject panel, Transform holder, GameObject dim)
    {
        _ = holder;
        var c = new AnimatorController();
        c.AddState("Away", new AnimationClip("Away").PositionY("AnimationHolder", (0f, 1400f)).Active(dim.name, (0f, false)));
        c.AddState("DailyRewardArrival", new AnimationClip("DailyRewardArrival")
            .PositionY("AnimationHolder", (0f, 1400f), (0.42f, -30f), (0.55f, 0f))
            .Active(dim.name, (0f, true))
            .Alpha("", (0f, 1f))
            .WithLength(0.55f));
        c.AddState("DailyRewardDeparting", new AnimationClip("DailyRewardDeparting")
            .PositionY("AnimationHolder", (0f, 0f), (0.12f, -40f), (0.45f, 1400f))
            .Active(dim.name, (0f, true), (0.45f, false))
            .WithLength(0.45f));
        return Attach(panel, c);
    }

    /// <summary>A granted day's cell pulses.</summary>
    public static Animator DayCell(GameObject cell)
    {
        var c = new AnimatorController();
        c.AddState("Idle", new AnimationClip("Idle").Scale("", (0f, 1f)));
        c.AddState("DailyRewardDay", new AnimationClip("DailyRewardDay").Scale("", (0f, 1f), (0.4f, 1.1f), (0.8f, 1f)).WithLength(0.8f).Looping());
        return Attach(cell, c);
    }

    /// <summary>Calls an operation of the object once, after a delay (the first scene's hand-over to the splash screen).</summary>
    public static Animator CallLater(GameObject go, string operation, float seconds)
    {
        var c = new AnimatorController();
        c.AddState("Start", new AnimationClip("Start").Event(seconds, operation).WithLength(seconds));
        return Attach(go, c);
    }

    private static Animator Attach(GameObject go, AnimatorController controller)
    {
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }
}

/// <summary>Pressed looks for buttons with a <see cref="ButtonControll"/>: they sink a little while held.</summary>
public static class ButtonLooks
{
    public static ButtonControll Pressable(GameObject button)
    {
        var c = new AnimatorController();
        c.AddBool("bPointerIn");
        c.AddTrigger("Highlighted");
        var normal = c.AddState("Normal", new AnimationClip("Normal").Scale("", (0f, 1f)));
        var pressed = c.AddState("Pressed", new AnimationClip("Pressed").Scale("", (0f, 1f), (0.08f, 0.9f)).WithLength(0.08f));
        normal.AddTransition(pressed).If("bPointerIn");
        pressed.AddTransition(normal).IfNot("bPointerIn");
        c.AddAnyStateTransition(normal).If("Highlighted");
        button.AddComponent<Animator>().runtimeAnimatorController = c;
        var control = button.AddComponent<ButtonControll>();
        // A press counts wherever the pointer is lifted; the button is never switched off by leaving it.
        control.changeInteractable = false;
        return control;
    }
}

/// <summary>Lays its list out once when the screen starts (for lists whose length content decides).</summary>
public sealed class LayOutOnStart : Behaviour
{
    protected override void Start() => GetComponent<DynamicContentSize>()?.SetSizeAndChildern();
}
