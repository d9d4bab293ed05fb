/*
 * Plays one music file as a raylib stream, which the device refills by calling Update. Play, Stop,
 * Volume and Update do nothing after disposal, because Release has unloaded the stream.
 */
using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>Streamed music: fed every frame; at volume 0 it keeps playing silently, so it keeps its place.</summary>
internal sealed class MusicVoice : RaylibVoice
{
    private Music music;

    private MusicVoice(RaylibAudioDevice device, Music music) : base(device) => this.music = music;

    public static MusicVoice? TryLoad(RaylibAudioDevice device, string path)
    {
        var m = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(m)) return null;
        // raylib loads music with looping on; here a voice plays once unless Loop is set.
        m.Looping = false;
        return new MusicVoice(device, m);
    }

    public override void Play()
    {
        if (Disposed) return;
        // Stopping rewinds the stream, so Play starts from the beginning.
        Raylib.StopMusicStream(music);
        Raylib.PlayMusicStream(music);
    }

    public override void Stop()
    {
        if (!Disposed) Raylib.StopMusicStream(music);
    }

    public override bool IsPlaying => !Disposed && Raylib.IsMusicStreamPlaying(music);

    public override float Volume
    {
        set { if (!Disposed) Raylib.SetMusicVolume(music, Math.Clamp(value, 0f, 1f)); }
    }

    public override bool Loop { set => music.Looping = value; }

    public override void Update()
    {
        if (!Disposed && Raylib.IsMusicStreamPlaying(music)) Raylib.UpdateMusicStream(music);
    }

    protected override void Release()
    {
        // Calls raylib directly because Disposed is already true here, which would make Stop() do
        // nothing.
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }
}
