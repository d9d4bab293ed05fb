using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The settings pop-up: the sound and music switches (each with its "off" mark, "SoundOnOff" and
/// "MusicOnOff") with a volume slider beside each, then the comfort switches, and "Done" on a row
/// of its own. The card is wide and sits low, so its title ribbon stays clear of the screen's banner.
/// </summary>
public static class SettingsPanel
{
    private static readonly Vector2 CardSize = new(1480, 600);
    private const float CardDrop = 215;

    public static GameObject Build(Transform popUps, GameObject canvas)
    {
        var p = PopUps.Build(popUps, "PopUpSettings", "Settings", CardSize, Palette.Lilac);
        ((RectTransform)p.Body.parent!).anchoredPosition = new Vector2(0, -CardDrop);
        p.Root.AddComponent<SoundSettings>();

        // Left: each channel's switch with its volume beside it.
        Switch(p.Content, "Sound", "GlyphSoundOn", "SoundOnOff", new Vector2(-600, 115), p.Root, nameof(SoundSettings.SoundOnOff));
        Slider(p.Content, "SliderEffects", VolumeSlider.Channel.Effects, new Vector2(-190, 115));
        Switch(p.Content, "Music", "GlyphMusicOn", "MusicOnOff", new Vector2(-600, -15), p.Root, nameof(SoundSettings.MusicOnOff));
        Slider(p.Content, "SliderMusic", VolumeSlider.Channel.Music, new Vector2(-190, -15));

        // Right: the comfort switches, one a row.
        Comfort(p.Content, "SwitchFullscreen", "Fullscreen", ComfortSwitch.Setting.Fullscreen, new Vector2(390, 150));
        Comfort(p.Content, "SwitchShowWhereItGoes", "Show where it goes", ComfortSwitch.Setting.ShowWhereItGoes, new Vector2(390, 78));
        Comfort(p.Content, "SwitchReducedMotion", "Reduced motion", ComfortSwitch.Setting.ReducedMotion, new Vector2(390, 6));
        Comfort(p.Content, "SwitchLargeText", "Large text", ComfortSwitch.Setting.LargeText, new Vector2(390, -66));

        PopUps.Main(PopUps.TextButton(p.Content, "ButtonClose", "Done", new Vector2(0, -170), canvas, nameof(MenuManager.ClosePopUpMenu), Palette.Mint, 300, p.Root));
        return p.Root;
    }

    private static void Switch(Transform parent, string caption, string icon, string markName, Vector2 pos, GameObject target, string method)
    {
        var b = Ui.Styled(parent, "Button" + caption, true, Palette.Sky, pos, new Vector2(110, 110), target, method);
        // The "off" mark greys the button under its symbol while the channel is off.
        var mark = Ui.Image(b.transform, markName, Art.Button(true, Palette.InkSoft).Normal, Vector2.Zero, new Vector2(110, 110));
        mark.enabled = false;
        Ui.Icon(b, Art.Ui(icon), 68);
        Ui.Label(parent, caption + "Label", caption, 34, Palette.Ink, pos + new Vector2(145, 0), new Vector2(150, 50), TextAnchor.MiddleLeft);
    }

    private static void Slider(Transform parent, string name, VolumeSlider.Channel channel, Vector2 pos)
    {
        const float width = 360;
        // A taller invisible strip takes the presses, so the thin track is easy to hit.
        var strip = Ui.Image(parent, name, null, pos, new Vector2(width, 80), Palette.Invisible, raycast: true);
        Ui.Image(strip.transform, "Track", null, Vector2.Zero, new Vector2(width, 24), new Color(0.84f, 0.8f, 0.9f, 1f));
        var fill = Ui.Image(strip.transform, "Fill", null, new Vector2(-width / 2, 0), new Vector2(width, 24), Palette.Sky, pivot: new Vector2(0, 0.5f));
        var knob = Ui.Image(strip.transform, "Knob", Art.Button(true, Palette.Sky).Normal, Vector2.Zero, new Vector2(54, 54), Color.white);
        var slider = strip.gameObject.AddComponent<VolumeSlider>();
        slider.channel = channel;
        slider.fill = (RectTransform)fill.transform;
        slider.knob = (RectTransform)knob.transform;
    }

    private static void Comfort(Transform parent, string name, string caption, ComfortSwitch.Setting setting, Vector2 pos)
    {
        var row = Ui.Rect(parent, name, pos, new Vector2(460, 80));
        var comfort = row.gameObject.AddComponent<ComfortSwitch>();
        comfort.setting = setting;
        var box = Ui.Styled(row, "Button", true, Palette.Mint, new Vector2(-190, 0), new Vector2(64, 64), row.gameObject, nameof(ComfortSwitch.Toggle));
        // Off: a grey button without a check; on: green with a check.
        var off = Ui.Image(box.transform, "Off", Art.Button(true, Palette.InkSoft).Normal, Vector2.Zero, new Vector2(64, 64));
        var check = Ui.Icon(box, Art.Ui("GlyphCheck"), 40, "Check");
        comfort.checkMark = check.gameObject;
        comfort.offMark = off.gameObject;
        Ui.Label(row, "Label", caption, 32, Palette.Ink, new Vector2(50, 0), new Vector2(380, 60), TextAnchor.MiddleLeft);
    }
}
