/*
 * Builds the home screen's object tree in one pass and wires it to two behaviours: HomeScene on
 * the camera and MenuManager on the canvas. A button gets its handler as a method name plus the
 * object carrying it, so the two must match. Creation order under the canvas sets sibling order:
 * backdrop, menu buttons, daily panel, pop-ups, then the input blocker. HomeScene's references are
 * filled in last, once their targets exist.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The home screen: play, sound, settings, help and more games; the daily reward and the rate prompt.</summary>
public static class HomeSceneData
{
    public static void Build()
    {
        var camera = Common.MainCamera(Color.FromHex("#FDE9DF"));
        var home = camera.AddComponent<HomeScene>();
        var canvas = Ui.Canvas("Canvas", "UI");
        var menu = canvas.AddComponent<MenuManager>();
        Backdrops.Home(canvas.transform, dim: 0.25f);
        var logo = Ui.Picture(canvas.transform, "Logo", Art.Ui("SplashLogo"), new Vector2(0, 250), 820);
        // Without the logo picture, a text title takes its place at the same centre, (0, 250).
        if (Art.Ui("SplashLogo") is null) Ui.Label(canvas.transform, "Title", "TidyRooms", 150, Palette.Ink, new Vector2(0, 250), new Vector2(1200, 220));
        _ = logo;

        var play = Ui.Styled(canvas.transform, "ButtonPlay", false, Palette.Mint, new Vector2(0, -90), new Vector2(520, 170), camera, nameof(HomeScene.btnPlayClick));
        PopUps.Main(play);
        Ui.Caption(play, "Play", 84);
        Anims.Breathe(play.gameObject);

        var row = new Vector2(0, -330);
        var sound = PopUps.IconButton(canvas.transform, "ButtonSound", "GlyphSoundOn", row + new Vector2(-300, 0), camera, nameof(HomeScene.btnSoundClick), Palette.Sky, 140);
        var help = PopUps.IconButton(canvas.transform, "ButtonHelp", "GlyphHint", row + new Vector2(-100, 0), camera, nameof(HomeScene.btnHelpClick), Palette.Sun, 140);
        // Only the position is reserved here, x = 100 in the row of -300, -100, 100, 300: the
        // button passes the settings panel to its handler, and that panel is built further down.
        var settingsSlot = row + new Vector2(100, 0);
        PopUps.IconButton(canvas.transform, "ButtonMoreGames", "GlyphMoreApps", row + new Vector2(300, 0), camera, nameof(HomeScene.btnMoreGamesClick), Palette.Coral, 140);

        // The lookup is by name, so these strings must equal the names given above.
        foreach (var name in new[] { "ButtonSound", "ButtonHelp", "ButtonMoreGames" })
            ButtonLooks.Pressable(canvas.transform.Find(name)!.gameObject);
        var daily = DailyRewardPanel.Build(canvas.transform);
        _ = daily;

        var popUps = PopUps.Holder(canvas);
        var helpPop = HelpPages.Build(popUps, camera);
        var more = MoreGames.Build(popUps, canvas, nameof(MenuManager.ClosePopUpMenu), passSelf: true);
        var settings = SettingsPanel.Build(popUps, canvas);
        var settingsButton = PopUps.IconButton(canvas.transform, "ButtonSettings", "GlyphSettings", settingsSlot, canvas, nameof(MenuManager.ShowPopUpMenu), Palette.Lilac, 140, settings);
        // Created after the pop-up holder, the button would sit above it; taking the daily panel's
        // index puts it back beneath that panel and the pop-ups.
        settingsButton.transform.SetSiblingIndex(daily.transform.GetSiblingIndex());
        ButtonLooks.Pressable(settingsButton.gameObject);
        var rate = RatePrompt.Build(popUps, canvas);
        PopUps.Message(popUps, canvas, nameof(MenuManager.ClosePopUpMenu), passSelf: true);
        Common.BlockAll(canvas.transform);

        // The rate prompt is shown in the scene data and hidden by the manager's start, which finds it first.
        rate.SetActive(true);
        menu.disabledObjects.Add(rate);

        home.SoundOn = Art.Ui("GlyphSoundOn");
        home.SoundOff = Art.Ui("GlyphSoundOff");
        home.BtnSoundIcon = sound.transform.Find("Icon")?.GetComponent<Image>();
        home.PopUpCrossPromotion = more;
        home.PopUpHelp = helpPop;
        home.menuManager = menu;
    }
}
