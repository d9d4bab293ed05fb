using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>A voice on the raylib device; it leaves the device's list when disposed.</summary>
internal abstract class RaylibVoice(RaylibAudioDevice device) : IAudioVoice
{
    protected bool Disposed { get; private set; }

    public abstract void Play();
    public abstract void Stop();
    public abstract bool IsPlaying { get; }
    public abstract float Volume { set; }
    public abstract bool Loop { set; }

    /// <summary>Once a frame, on the main thread.</summary>
    public abstract void Update();

    protected abstract void Release();

    public void Dispose()
    {
        if (Disposed) return;
        Disposed = true;
        Release();
        device.Forget(this);
    }
}
