/*
 * Launches the game twice in one process against the same preferences file, to check that switches
 * turned off in the first run are still off in the second. Launch builds a fresh host, calls
 * GameProcess.ResetAll and runs from Intro until Home is the active scene. The first host is
 * disposed before the second starts, so the file in the test's folder is what the two launches
 * share.
 */
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The switches a player set are what the next launch plays and shows.</summary>
public sealed class SoundSwitchRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-switches-").FullName;

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1, PreferencesPath = Path.Combine(folder, "preferences.json") });
        GameProcess.ResetAll();
        ContentCatalog.Register(host.World);
        host.World.Scenes.LoadImmediately("Intro");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 600));
        host.Step();
        return host;
    }

    private static HomeScene Home => Camera.main!.GetComponent<HomeScene>()!;

    [Fact]
    public void Music_and_sound_switched_off_stay_off_after_a_restart_on_every_screen()
    {
        using (Launch())
        {
            var settings = GameObject.Find("Canvas")!.transform.Find("PopUps/PopUpSettings")!.gameObject;
            var switches = settings.GetComponent<SoundSettings>()!;
            // Nothing is stored yet, so both switches start on and one toggle each turns them off.
            switches.MusicOnOff();
            switches.SoundOnOff();
        }

        using var host = Launch();
        Assert.Equal((0, 0), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.False(SoundManager.Instance!.gameplayMusic!.isPlaying);
        Assert.True(SoundManager.Instance.buttonClick!.mute);
        Assert.Same(Home.SoundOff, Home.BtnSoundIcon!.sprite);

        host.World.Scenes.LoadImmediately("Map");
        host.Step();
        // The controller is looked up again after each load, because every screen has its own icon
        // and its own SoundOff sprite to compare.
        var map = Camera.main!.GetComponent<MapScene>()!;
        Assert.Same(map.SoundOff, map.BtnSoundIcon!.sprite);

        RoomScene.selectedRoom = 1;
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        host.World.Scenes.LoadImmediately("Room");
        host.Step();
        var room = Camera.main!.GetComponent<RoomScene>()!;
        Assert.Same(room.SoundOff, room.BtnSoundIcon!.sprite);
        Assert.False(SoundManager.Instance.gameplayMusic.isPlaying);
    }

    public void Dispose()
    {
        GameProcess.ResetAll();
        Directory.Delete(folder, recursive: true);
    }
}
