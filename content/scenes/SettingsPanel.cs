using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The settings pop-up: sound and music switches, each with its "off" mark ("SoundOnOff", "MusicOnOff").</summary>
public static class SettingsPanel
{
    public static GameObject Build(Transform popUps, GameObject canvas)
    {
        var p = PopUps.Build(popUps, "PopUpSettings", "Settings", new Vector2(760, 620), Palette.Lilac);
        var settings = p.Root.AddComponent<SoundSettings>();
        _ = settings;
        Switch(p.Content, "Sound", "GlyphSoundOn", "SoundOnOff", new Vector2(-150, 40), p.Root, nameof(SoundSettings.SoundOnOff));
        Switch(p.Content, "Music", "GlyphMusicOn", "MusicOnOff", new Vector2(150, 40), p.Root, nameof(SoundSettings.MusicOnOff));
        PopUps.Main(PopUps.TextButton(p.Content, "ButtonClose", "Done", new Vector2(0, -170), canvas, nameof(MenuManager.ClosePopUpMenu), Palette.Mint, 300, p.Root));
        return p.Root;
    }

    private static void Switch(Transform parent, string caption, string icon, string markName, Vector2 pos, GameObject target, string method)
    {
        var b = Ui.Styled(parent, "Button" + caption, true, Palette.Sky, pos, new Vector2(170, 170), target, method);
        // The "off" mark greys the button under its symbol while the channel is off.
        var mark = Ui.Image(b.transform, markName, Art.Button(true, Palette.InkSoft).Normal, Vector2.Zero, new Vector2(170, 170));
        mark.enabled = false;
        Ui.Icon(b, Art.Ui(icon), 105);
        Ui.Label(parent, caption + "Label", caption, 40, Palette.Ink, pos + new Vector2(0, -125), new Vector2(260, 60));
    }
}
