using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>An audio device that counts what each clip was told; a voice sounds for its clip's length (or until stopped, when looping).</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<Voice> voices = new();

    public bool IsAvailable => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(clip);
        voices.Add(v);
        return v;
    }

    public void Update() { }

    /// <summary>Times (unscaled seconds) at which the named clip was started.</summary>
    public IReadOnlyList<double> Starts(string clip) => voices.Where(v => v.Clip.name == clip).SelectMany(v => v.Starts).ToList();

    public sealed class Voice(AudioClip clip) : IAudioVoice
    {
        private double startedAt = double.NaN;
        private bool loop;

        public AudioClip Clip { get; } = clip;
        public List<double> Starts { get; } = new();

        public void Play()
        {
            startedAt = Now;
            Starts.Add(Now);
        }

        public void Stop() => startedAt = double.NaN;

        public bool IsPlaying => !double.IsNaN(startedAt) && (loop || Now - startedAt < Clip.length);

        public float Volume { set { } }

        public bool Loop { set => loop = value; }

        public void Dispose() => Stop();

        private static double Now => World.Current.Clock.UnscaledTimeExact;
    }
}
