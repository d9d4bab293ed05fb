using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The first scene, loaded once: it holds the long-lived objects (sound, adverts, the back key)
/// and then goes on to the splash screen, or straight to a room when the app was asked to.
/// </summary>
public static class FirstSceneData
{
    public const string Name = "Intro";

    /// <summary>A room to open instead of the splash screen (the app's --room), or 0.</summary>
    public static int DirectRoom { get; set; }

    public static void Build()
    {
        var camera = Common.MainCamera(Palette.Cream);
        camera.AddComponent<IntroLoading>();
        if (DirectRoom is >= 1 and <= 8)
        {
            RoomScene.selectedRoom = DirectRoom;
            GameData.CurrentLevel = DirectRoom;
            camera.AddComponent<OpenRoom>();
        }
        else
        {
            // At once, in the frame the long-lived objects start: the splash screen is the first picture.
            Anims.CallLater(camera, nameof(IntroLoading.LoadSpashScreen), 0f);
        }
        Sounds.BuildManager();
        var ads = new GameObject("AdsManager");
        ads.AddComponent<AdsManager>().Configure(AdSettings.Current);
        new GameObject("AdlarkListener").AddComponent<AdlarkListener>();
        AdPlatform.Current.Attach();
        new GameObject("EscapeButtonManager").AddComponent<EscapeButtonManager>();
        new GameObject("KeyboardNavigation").AddComponent<KeyboardNavigation>();
        SaveNote.Build();
        ScreenRecorder.AttachIfCapturing(World.Current);
    }

    /// <summary>Opens the chosen room once the long-lived objects have started.</summary>
    private sealed class OpenRoom : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene("Room");
    }
}
