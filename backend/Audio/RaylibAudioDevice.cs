using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// Sound through raylib. Each sound file is decoded once and every voice plays an alias of it, so
/// two sources can play one clip at once; music streams from its file. With no sound card the
/// device stays silent and every call is harmless, as the engine's silent device is.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Frames per music stream buffer: large enough that a frame hitch does not starve it.</summary>
    public const int StreamBufferFrames = 8192;

    private readonly LogSink log;
    private readonly SilentAudioDevice silent = new();
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly List<RaylibVoice> voices = new();
    private bool open;

    private RaylibAudioDevice(LogSink log) => this.log = log;

    /// <summary>Opens the default output; without one the device is silent.</summary>
    public static RaylibAudioDevice Open(LogSink log)
    {
        var device = new RaylibAudioDevice(log);
        QuietDeviceOpen.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            device.open = true;
            log.Write("Audio device opened");
        }
        else
        {
            log.Warning("No audio device could be opened; the game runs without sound");
        }
        return device;
    }

    public bool IsAvailable => open;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!open || clip.Unreadable) return silent.CreateVoice(clip);
        RaylibVoice? voice = clip.IsStream ? MusicFor(clip.Path) : SoundVoice.Alias(this, SoundFor(clip.Path));
        if (voice is null) return silent.CreateVoice(clip);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (!open) return;
        foreach (var v in voices.ToArray()) v.Update();
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    private Sound? SoundFor(string path)
    {
        if (sounds.TryGetValue(path, out var known)) return known;
        Sound? sound = null;
        // Checked here first: the native decoder trusts the headers, and a damaged file can crash or hang it.
        if (SoundFileCheck.Problem(path) is { } why) log.Warning($"Sound file {path} cannot be played: {why} (it will play silently)");
        else
        {
            var s = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(s)) sound = s;
            else log.Warning($"Sound file {path} cannot be played: the sound library could not read it (it will play silently)");
        }
        sounds[path] = sound;
        return sound;
    }

    // Each music voice streams from its own file handle, so nothing is shared here.
    private MusicVoice? MusicFor(string path)
    {
        if (SoundFileCheck.Problem(path) is { } why)
        {
            log.Warning($"Music file {path} cannot be played: {why} (it will play silently)");
            return null;
        }
        var voice = MusicVoice.TryLoad(this, path);
        if (voice is null) log.Warning($"Music file {path} cannot be played: the sound library could not read it (it will play silently)");
        return voice;
    }

    public void Dispose()
    {
        if (!open) return;
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var s in sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }
}
