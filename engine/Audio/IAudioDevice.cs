namespace TidyRooms.Engine;

/// <summary>One playing channel of a clip on the audio device.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start; playing again restarts.</summary>
    void Play();
    void Stop();
    bool IsPlaying { get; }
    /// <summary>0..1; music at 0 keeps its position.</summary>
    float Volume { set; }
    bool Loop { set; }
}

/// <summary>The sound output. With no sound card a silent device stands in and every call is harmless.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Once a frame: keeps streamed music fed.</summary>
    void Update();
}

/// <summary>No sound card: voices keep time (playing until the clip's length has passed) and make no sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    public void Update() { }

    private sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        private double startedAt = double.NaN;
        private bool loop;

        public void Play() => startedAt = Now;
        public void Stop() => startedAt = double.NaN;
        public bool IsPlaying => !double.IsNaN(startedAt) && (loop || Now - startedAt < clip.length);
        public float Volume { set { } }
        public bool Loop { set => loop = value; }
        public void Dispose() => Stop();

        private static double Now => World.HasCurrent ? World.Current.Clock.UnscaledTimeExact : 0;
    }
}
