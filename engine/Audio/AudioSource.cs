namespace TidyRooms.Engine;

/// <summary>
/// Plays a clip on the world's audio device. Playing again restarts from the start; a muted
/// source keeps playing silently, so music goes on from where it is when unmuted. A source
/// without a clip does nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipField;
    private float volumeField = 1f;
    private bool muteField;
    private bool loopField;
    private IAudioVoice? voice;
    private AudioClip? voiceClip;
    private IAudioDevice? voiceDevice;
    private List<(IAudioVoice Voice, float Scale)> oneShots = new();

    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            // The old clip's voice belongs to the old clip: it stops with the change.
            DropVoice();
            clipField = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeField;
        set
        {
            volumeField = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f;
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => muteField;
        set
        {
            muteField = value;
            ApplyVolume();
        }
    }

    public bool loop
    {
        get => loopField;
        set
        {
            loopField = value;
            if (voice is not null) voice.Loop = value;
        }
    }

    /// <summary>Plays when its object is shown. Off unless scene data asks, so sources that wait for the game stay quiet.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>The clip, or a one-shot of this source, is sounding (on a silent device: until its length has passed).</summary>
    public bool isPlaying => (voice?.IsPlaying ?? false) || oneShots.Any(o => o.Voice.IsPlaying);

    /// <summary>Plays the clip from the start, restarting it when it is already playing.</summary>
    public void Play()
    {
        if (clipField is null) return;
        var v = VoiceForClip();
        if (v is null) return;
        v.Loop = loopField;
        v.Volume = EffectiveVolume;
        v.Play();
    }

    public void Stop()
    {
        voice?.Stop();
        foreach (var o in oneShots) o.Voice.Dispose();
        oneShots.Clear();
    }

    /// <summary>Plays another clip once over whatever this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null) return;
        PruneOneShots();
        var v = CreateVoice(oneShotClip);
        if (v is null) return;
        float scale = float.IsFinite(volumeScale) ? Mathf.Clamp01(volumeScale) : 1f;
        v.Loop = false;
        v.Volume = EffectiveVolume * scale;
        v.Play();
        oneShots.Add((v, scale));
        gameObject.World.GetSystem<AudioSystem>()?.Watch(this);
    }

    /// <summary>Lets go of one-shots that have finished; false once none is left.</summary>
    internal bool PruneOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Voice.IsPlaying) continue;
            oneShots[i].Voice.Dispose();
            oneShots.RemoveAt(i);
        }
        return oneShots.Count > 0;
    }

    private float EffectiveVolume => muteField ? 0f : volumeField;

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = EffectiveVolume;
        foreach (var o in oneShots) o.Voice.Volume = EffectiveVolume * o.Scale;
    }

    private IAudioVoice? VoiceForClip()
    {
        var device = gameObject.World.Audio;
        if (voice is not null && ReferenceEquals(voiceClip, clipField) && ReferenceEquals(voiceDevice, device)) return voice;
        DropVoice();
        voice = CreateVoice(clipField!);
        voiceClip = clipField;
        voiceDevice = device;
        return voice;
    }

    private IAudioVoice? CreateVoice(AudioClip c)
    {
        var world = gameObject.World;
        try
        {
            return world.Audio.CreateVoice(c);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Can't play \"{c.name}\" ({c.Path}): {e.Message}");
            return null;
        }
    }

    private void DropVoice()
    {
        voice?.Dispose();
        voice = null;
        voiceClip = null;
        voiceDevice = null;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    // Like a player's speaker: a hidden or disabled source falls silent.
    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        DropVoice();
    }

    protected internal override void OnCloned(Component original)
    {
        voice = null;
        voiceClip = null;
        voiceDevice = null;
        oneShots = new();
    }
}
