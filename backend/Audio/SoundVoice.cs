using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>
/// A short sound played from an alias of the decoded clip. Raylib sounds do not loop on their own,
/// so a looping voice starts again when it has finished.
/// </summary>
internal sealed class SoundVoice : RaylibVoice
{
    private readonly Sound alias;
    private bool loop;
    private bool wanted;

    private SoundVoice(RaylibAudioDevice device, Sound alias) : base(device) => this.alias = alias;

    public static SoundVoice? Alias(RaylibAudioDevice device, Sound? source) =>
        source is { } s ? new SoundVoice(device, Raylib.LoadSoundAlias(s)) : null;

    // Playing a sound that is already playing restarts it.
    public override void Play()
    {
        if (Disposed) return;
        wanted = true;
        Raylib.PlaySound(alias);
    }

    public override void Stop()
    {
        wanted = false;
        if (!Disposed) Raylib.StopSound(alias);
    }

    public override bool IsPlaying => !Disposed && (Raylib.IsSoundPlaying(alias) || (loop && wanted));

    public override float Volume
    {
        set { if (!Disposed) Raylib.SetSoundVolume(alias, Math.Clamp(value, 0f, 1f)); }
    }

    public override bool Loop { set => loop = value; }

    public override void Update()
    {
        if (!Disposed && loop && wanted && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    protected override void Release() => Raylib.UnloadSoundAlias(alias);
}
