using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The splash screen: the logo and a loading bar that fills in twenty steps.</summary>
public static class SplashSceneData
{
    public static void Build()
    {
        var camera = Common.MainCamera(Color.FromHex("#FDE9DF"));
        camera.AddComponent<SplashScene>();
        camera.AddComponent<ReadAheadScreenPictures>();
        var canvas = Ui.Canvas("Canvas", "UI");
        canvas.AddComponent<MenuManager>();
        Backdrops.Home(canvas.transform, dim: 0.35f);
        Ui.Picture(canvas.transform, "Logo", Art.Ui("SplashLogo"), new Vector2(0, 120), 900);
        if (Art.Ui("SplashLogo") is null) Ui.Label(canvas.transform, "Title", "TidyRooms", 140, Palette.Ink, new Vector2(0, 120), new Vector2(1200, 200));
        var frame = Ui.Image(canvas.transform, "ProgressFrame", Art.Ui("ProgressFrame"), new Vector2(0, -260), new Vector2(760, 70), Palette.BarBack);
        var fill = Ui.Image(frame.transform, "ProgressBar", Art.Ui("ProgressFill"), Vector2.Zero, new Vector2(720, 44), Palette.Mint);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Ui.Label(canvas.transform, "Loading", "Getting the rooms ready…", 40, Palette.Ink, new Vector2(0, -340), new Vector2(900, 60));
        Common.BlockAll(canvas.transform);
    }

    /// <summary>
    /// While the bar fills, the screens' pictures are decoded on workers, so the home screen's
    /// set-up only uploads them; those it does not use are dropped when it opens. Asked for after
    /// the splash screen's own set-up frame, which drops every picture it was not given.
    /// </summary>
    private sealed class ReadAheadScreenPictures : Behaviour
    {
        protected override void Start()
        {
            if (World.Current.CanReadAhead) StartCoroutine(nameof(ReadAhead));
        }

        public IEnumerator ReadAhead()
        {
            yield return null;
            var world = World.Current;
            world.ReadAhead(world.Resources.Paths.Where(p => p.StartsWith("UI/", StringComparison.Ordinal)).Select(world.Resources.LoadAny).ToList());
        }
    }
}
