/*
 * Lets the audio tests see what a source asks of its device, without any sound. CreateVoice keeps
 * the voices in creation order, and disposed ones stay in the list so that their release can be
 * checked.
 */
namespace TidyRooms.Engine.Tests.Audio;

/// <summary>An audio device that remembers every voice and what it was told; a voice plays until stopped.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<Voice> Voices = new();
    public int Updates;

    public bool IsAvailable => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(clip);
        Voices.Add(v);
        return v;
    }

    public void Update() => Updates++;

    internal sealed class Voice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public int Plays;
        public bool Disposed;
        public bool Looping;
        /// <summary>
        /// NaN equals no expected volume, so a check fails if the volume was never set.
        /// </summary>
        public float LastVolume = float.NaN;
        public bool Finished;

        public void Play() { Plays++; IsPlaying = true; Finished = false; }
        public void Stop() => IsPlaying = false;
        /// <summary>
        /// Tests set Finished to act out a clip running to its end. Play clears it but not
        /// Disposed, so a disposed voice never plays again.
        /// </summary>
        public bool IsPlaying { get => field && !Finished && !Disposed; private set; }
        public float Volume { set => LastVolume = value; }
        public bool Loop { set => Looping = value; }
        public void Dispose() => Disposed = true;
    }
}
