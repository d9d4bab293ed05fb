using TidyRooms.Ads;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>When progress cannot be saved the player is told once, with a small note that goes away and never blocks play.</summary>
public sealed class SaveProblemNoteTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-note-").FullName;
    private readonly HeadlessHost host;

    public SaveProblemNoteTests()
    {
        // A file where the data folder should be: no write can succeed.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1, PreferencesPath = Path.Combine(blocked, "preferences.json") });
        GameProcess.ResetAll();
        DesktopAdPlatform.Install();
        ContentCatalog.Register(host.World);
        host.World.Scenes.LoadImmediately(FirstSceneData.Name);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 600));
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static SaveProblemNote Note => GameObject.Find("SaveProblemNote")!.GetComponent<SaveProblemNote>()!;

    [Fact]
    public void A_failed_save_shows_the_note_once_for_a_while_and_never_again_in_the_run()
    {
        // The launch itself saves (the launch count, the daily calendar), and that is the first failure.
        Assert.True(host.World.Prefs.CannotSave);
        Assert.True(Note.IsShowing);
        Assert.False(Note.note!.GetComponent<Image>()!.raycastTarget);

        host.RunSeconds(SaveProblemNote.ShowSeconds);
        Assert.False(Note.IsShowing);

        PlayerPrefs.SetInt(PreferenceKeys.SoundOn, 0);
        PlayerPrefs.Save();
        host.RunSeconds(3f);
        Assert.False(Note.IsShowing);
        Assert.Single(host.World.Log.Recent, l => l.Contains("Preferences cannot be saved", StringComparison.Ordinal));
    }
}
