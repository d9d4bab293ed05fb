/*
 * Checks how an AudioSource plays, loops, mutes and stops its clip, and when it lets go of its
 * voices. Each test opens a HeadlessHost before making any object. Tests that only ask whether a
 * source is playing keep the host's silent device and let time run. The others put a
 * RecordingAudioDevice into the world before the source first plays, then read what its voices
 * were told.
 */
namespace TidyRooms.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is made from a path and a length alone, so no file has to exist.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "click") => new($"{name}.wav", seconds);

    /// <summary>
    /// The object is hidden while the component is added and set up, so clip and playOnAwake are in
    /// place when SetActive(true) wakes it. On a visible object the source would wake inside
    /// AddComponent, before it had a clip.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var go = new GameObject("Sound");
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.playOnAwake = playOnAwake;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void On_the_silent_device_a_clip_plays_for_its_length()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip(0.5f));
        Assert.False(s.isPlaying);

        s.Play();
        Assert.True(s.isPlaying);
        host.RunSeconds(0.4f);
        Assert.True(s.isPlaying);
        // 0.6 s have now passed, more than the clip's 0.5 s.
        host.RunSeconds(0.2f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip(0.5f));
        s.Play();
        host.RunSeconds(0.3f);

        // The second Play comes 0.3 s in. After 0.4 s more, the first run would have been over at
        // 0.5 s, but the restarted clip still has 0.1 s left.
        s.Play();
        host.RunSeconds(0.4f);
        Assert.True(s.isPlaying);
        host.RunSeconds(0.2f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_and_a_looping_clip_plays_until_stopped()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip(0.5f, "music"));
        s.loop = true;
        s.Play();
        // Two seconds are four times the clip's length, so only looping can keep it playing.
        host.RunSeconds(2f);
        Assert.True(s.isPlaying);

        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_does_nothing()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(null, playOnAwake: true);

        // With no clip, neither waking nor any of these calls may throw or ask the device for a
        // voice.
        s.Play();
        s.Stop();
        s.PlayOneShot(null);
        host.Step();
        Assert.False(s.isPlaying);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Mute_silences_a_playing_source_without_stopping_it()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(10f, "music"));
        s.volume = 0.6f;
        s.Play();
        var voice = Assert.Single(device.Voices);
        Assert.Equal(0.6f, voice.LastVolume);

        s.mute = true;
        Assert.Equal(0f, voice.LastVolume);
        Assert.True(s.isPlaying);
        // A volume set while muted is kept by the source but not passed on: the voice stays at 0,
        // and unmuting sends 0.3, not the earlier 0.6.
        s.volume = 0.3f;
        Assert.Equal(0f, voice.LastVolume);

        s.mute = false;
        Assert.Equal(0.3f, voice.LastVolume);
        // A single play shows that unmuting did not start the clip again.
        Assert.Equal(1, voice.Plays);
    }

    [Fact]
    public void Muted_sources_start_silent_and_keep_their_voice_across_plays()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(1f));
        s.mute = true;
        s.loop = true;

        s.Play();
        s.Play();
        // The second Play reuses the first voice, so there is one voice with two plays.
        var voice = Assert.Single(device.Voices);
        Assert.Equal(2, voice.Plays);
        Assert.Equal(0f, voice.LastVolume);
        Assert.True(voice.Looping);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(1f, "a"));
        s.Play();

        s.clip = Clip(1f, "b");
        Assert.False(s.isPlaying);
        s.Play();
        // A voice is bound to the clip it was created with, so the new clip needs a second voice
        // and the first is disposed.
        Assert.Equal(2, device.Voices.Count);
        Assert.True(device.Voices[0].Disposed);
        Assert.Equal("b", device.Voices[1].Clip.name);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_are_let_go_when_finished()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(10f, "music"));
        s.volume = 0.5f;
        s.Play();

        // The shot's volume is the source's volume times the scale given here, 0.5 × 0.5 = 0.25.
        // It gets a voice of its own, the second, since Play already took the first.
        s.PlayOneShot(Clip(0.1f, "pop"), 0.5f);
        var shot = device.Voices[1];
        Assert.Equal(0.25f, shot.LastVolume);
        Assert.True(device.Voices[0].IsPlaying);

        // Recorded voices never run out by themselves, so the test sets the flag. The source lets
        // go of a finished shot as frames run, which is why a step comes before the check.
        shot.Finished = true;
        host.Step();
        Assert.True(shot.Disposed);
        Assert.False(device.Voices[0].Disposed);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_is_shown_and_hiding_silences_it()
    {
        using var host = new HeadlessHost();
        var s = Source(Clip(5f, "music"), playOnAwake: true);
        // Nothing called Play: showing the object at the end of Source started the clip.
        Assert.True(s.isPlaying);

        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Destroying_the_source_lets_go_of_its_voices()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(5f));
        s.Play();
        s.PlayOneShot(Clip(5f, "pop"));

        EngineObject.Destroy(s.gameObject);
        // Destroy only marks the object; the step carries it out and with it the release of both
        // voices, the clip's and the shot's.
        host.Step();
        Assert.All(device.Voices, v => Assert.True(v.Disposed));
    }

    [Fact]
    public void The_device_is_updated_once_a_frame()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        host.RunFrames(7);
        Assert.Equal(7, device.Updates);
    }

    [Fact]
    public void A_clone_plays_on_its_own_voice()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.World.Audio = device;
        var s = Source(Clip(5f));
        s.Play();

        // Cloning a component clones its whole object. If the copy shared the voice of the
        // original, there would be one voice here and copy.Stop would silence both.
        var copy = EngineObject.Instantiate(s);
        copy.Play();
        copy.Stop();
        Assert.Equal(2, device.Voices.Count);
        Assert.True(s.isPlaying);
    }
}
