using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A particle emitter and the renderer of its particles. It emits over time and in bursts within
/// a cycle of <see cref="duration"/> seconds (repeated when looping), moves its particles by their
/// velocity and gravity, and draws each with its sprite, sized and tinted over its life.
/// Child emitters play and stop with it; sub-emitters emit where its particles are born or die.
/// Random draws come from a source seeded by the world's seeded random, so runs reproduce.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private float durationField = 5f;
    private int maxParticlesField = 1000;

    // ---- main ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration
    {
        get => durationField;
        set => durationField = float.IsFinite(value) ? Math.Max(0.01f, value) : 5f;
    }

    public bool loop = true;

    /// <summary>Starts playing when its object is shown.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange startSpeed = 5f;

    /// <summary>World units across (the sprite fits in a square this wide).</summary>
    public FloatRange startSize = 1f;

    /// <summary>Degrees about the screen axis.</summary>
    public FloatRange startRotation = 0f;

    public ColorRange startColor = Color.white;

    /// <summary>Multiplies a downward pull of 9.81 units per second squared.</summary>
    public float gravityModifier;

    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;

    /// <summary>Runs on real time, so it keeps moving while the game's time scale is 0.</summary>
    public bool useUnscaledTime;

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int maxParticles
    {
        get => maxParticlesField;
        set => maxParticlesField = Math.Max(0, value);
    }

    // ---- emission and shape ----

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public List<ParticleBurst> bursts = new();

    public ParticleShape shape = new();

    // ---- over lifetime (null leaves the start value as it is) ----

    /// <summary>Multiplies the start size, by normalised age 0..1.</summary>
    public AnimationCurve? sizeOverLifetime;

    /// <summary>Multiplies the start colour, by normalised age 0..1.</summary>
    public Gradient? colorOverLifetime;

    // ---- drawing ----

    /// <summary>Drawn for each particle; without one a plain square of the particle's colour is drawn.</summary>
    public Sprite? sprite;

    // ---- sub-emitters ----

    /// <summary>Each emits its burst where a particle of this system is born.</summary>
    public List<ParticleSystem> birthSubEmitters = new();

    /// <summary>Each emits its burst where a particle of this system dies.</summary>
    public List<ParticleSystem> deathSubEmitters = new();

    // ---- randomness ----

    /// <summary>True draws a new seed from the world's random on every play; false replays <see cref="randomSeed"/>.</summary>
    public bool useAutoRandomSeed = true;

    public int randomSeed;

    // ---- state ----

    /// <summary>Played and not stopped; a finished non-looping system stops once its last particle has died.</summary>
    public bool isPlaying => playing;

    /// <summary>Playing and still within emission (a non-looping system stops emitting after its duration).</summary>
    public bool isEmitting => emitting;

    public bool isStopped => !playing && count == 0;

    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)cycleTime;

    /// <summary>Whether it, or with <paramref name="withChildren"/> any child emitter, plays or has live particles.</summary>
    public bool IsAlive(bool withChildren = true) => Family(withChildren).Any(p => p.playing || p.count > 0);

    // ---- control ----

    /// <summary>Starts emitting from the beginning of a cycle; nothing changes while it is already emitting.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var p in Family(withChildren)) p.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var p in Family(withChildren))
        {
            p.playing = false;
            p.emitting = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) p.count = 0;
        }
    }

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var p in Family(withChildren)) p.count = 0;
    }

    /// <summary>Emits particles now, at the emitter, whether it plays or not.</summary>
    public void Emit(int emitCount)
    {
        for (int i = 0; i < emitCount; i++)
            if (!EmitOne(EmitterPositionAt(1f))) break;
    }

    /// <summary>Copies the live particles into the buffer; returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of the buffer (all of it when negative).</summary>
    public void SetParticles(Particle[] buffer, int size = -1)
    {
        int n = size < 0 ? buffer.Length : Math.Min(size, buffer.Length);
        n = Math.Min(n, maxParticlesField);
        EnsureCapacity(n);
        Array.Copy(buffer, particles, n);
        count = n;
    }

    /// <summary>This system, and with <paramref name="withChildren"/> the systems below it, except those that only serve as sub-emitters.</summary>
    private List<ParticleSystem> Family(bool withChildren)
    {
        if (!withChildren) return [this];
        var all = gameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        var subs = new HashSet<ParticleSystem>(ReferenceEqualityComparer.Instance);
        foreach (var p in all)
        {
            foreach (var s in p.birthSubEmitters) if (s is not null) subs.Add(s);
            foreach (var s in p.deathSubEmitters) if (s is not null) subs.Add(s);
        }
        var family = new List<ParticleSystem>();
        foreach (var p in all)
            if (ReferenceEquals(p, this) || !subs.Contains(p)) family.Add(p);
        return family;
    }

    // ---- drawing ----

    public override void Draw(DrawContext context)
    {
        var local = simulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        float fit = sprite is { } s ? 1f / Math.Max(1e-6f, Math.Max(s.WorldSize.X, s.WorldSize.Y)) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float size = p.GetCurrentSize(this);
            if (size <= 0) continue;
            var m = Matrix4x4.CreateScale(size * fit) * Matrix4x4.CreateRotationZ(p.rotation * Angles.Deg2Rad) * Matrix4x4.CreateTranslation(p.position);
            if (local) m *= toWorld;
            var color = p.GetCurrentColor(this);
            if (sprite is not null) context.DrawSprite(sprite, m, color);
            else context.DrawTexturedRect(null, default, m, -0.5f, -0.5f, 0.5f, 0.5f, color);
        }
    }

    // ---- moments ----

    protected override void OnEnable()
    {
        gameObject.World.GetSystem<ParticleSimulationSystem>()?.Add(this);
        if (playOnAwake && !playing) PlaySelf();
    }

    protected override void OnDisable()
    {
        gameObject.World.GetSystem<ParticleSimulationSystem>()?.Remove(this);
        playing = false;
        emitting = false;
        count = 0;
    }

    protected internal override void OnCloned(Component original) => ResetRuntime();
}
