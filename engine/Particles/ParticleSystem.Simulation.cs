using System.Numerics;

namespace TidyRooms.Engine;

// The step: age and move live particles, then emit for the time that passed.
public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private const int MaxCyclesPerStep = 1000;

    private Particle[] particles = [];
    private int count;
    private bool playing;
    private bool emitting;
    private double cycleTime;
    // A new cycle has begun and has not been stepped, so a burst at its start is still due.
    private bool cycleFresh;
    private double rateCarry;
    private System.Random? random;
    private Vector3 lastEmitterPosition;
    private bool hasLastEmitterPosition;
    // Set while this system ages its particles or feeds as a sub-emitter, so chains of
    // sub-emitters that lead back to it cannot change its particles mid-step or recurse forever.
    private bool busy;

    private void ResetRuntime()
    {
        particles = [];
        count = 0;
        playing = false;
        emitting = false;
        cycleTime = 0;
        cycleFresh = false;
        rateCarry = 0;
        random = null;
        hasLastEmitterPosition = false;
        busy = false;
    }

    private void PlaySelf()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0;
        cycleFresh = true;
        rateCarry = 0;
        hasLastEmitterPosition = false;
        random = NewRandom();
    }

    private System.Random NewRandom() => new(useAutoRandomSeed ? gameObject.World.Rng.Next() : randomSeed);

    private System.Random Rng => random ??= NewRandom();

    internal void Step(float dt)
    {
        if (!playing && count == 0) return;
        if (!(dt > 0)) dt = 0;
        MoveParticles(dt);
        if (emitting) EmitOver(dt);
        if (playing && !emitting && count == 0) playing = false;
        lastEmitterPosition = transform.position;
        hasLastEmitterPosition = true;
    }

    private void MoveParticles(float dt)
    {
        var pull = new Vector3(0, -Gravity * gravityModifier, 0);
        if (simulationSpace == ParticleSystemSimulationSpace.Local && pull != Vector3.Zero)
            pull = Vector3.TransformNormal(pull, transform.worldToLocalMatrix);
        int kept = 0;
        busy = true;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0)
            {
                if (deathSubEmitters.Count > 0) EmitFromSubs(deathSubEmitters, WorldPosition(p.position));
                continue;
            }
            p.velocity += pull * dt;
            p.position += p.velocity * dt;
            particles[kept++] = p;
        }
        count = kept;
        busy = false;
    }

    /// <summary>Emission for one step: the cycle's bursts and its rate, wrapping at the cycle's end when looping.</summary>
    private void EmitOver(float dt)
    {
        double left = dt;
        for (int cycles = 0; emitting && cycles < MaxCyclesPerStep; cycles++)
        {
            double from = cycleTime;
            double span = Math.Min(left, duration - from);
            double to = from + span;
            // Where in this frame's movement the span lies, for spreading the particles along it.
            float f0 = dt > 0 ? (float)((dt - left) / dt) : 1f;
            float f1 = dt > 0 ? (float)((dt - left + span) / dt) : 1f;
            foreach (var b in bursts)
            {
                if (!(cycleFresh ? b.time >= from : b.time > from) || b.time > to) continue;
                float f = span > 0 ? f0 + (f1 - f0) * (float)((b.time - from) / span) : f1;
                for (int i = 0; i < b.count; i++)
                    if (!EmitOne(EmitterPositionAt(f))) break;
            }
            cycleFresh = false;
            rateCarry += rateOverTime * span;
            int n = (int)rateCarry;
            rateCarry -= n;
            for (int i = 0; i < n; i++)
                if (!EmitOne(EmitterPositionAt(f0 + (f1 - f0) * (i + 1) / n))) break;

            cycleTime = to;
            left -= span;
            if (to < duration) break;
            if (!loop)
            {
                emitting = false;
                break;
            }
            cycleTime = 0;
            cycleFresh = true;
            if (left <= 0) break;
        }
    }

    /// <summary>The emitter's world position a fraction of the way through this frame's movement.</summary>
    private Vector3 EmitterPositionAt(float fraction)
    {
        var now = transform.position;
        return hasLastEmitterPosition ? Vector3.Lerp(lastEmitterPosition, now, Mathf.Clamp01(fraction)) : now;
    }

    /// <summary>Adds one particle whose shape origin is at a world position; false when the system is full.</summary>
    private bool EmitOne(Vector3 worldOrigin)
    {
        if (count >= maxParticlesField) return false;
        var rng = Rng;
        shape.Sample(rng, out var offset, out var heading);
        var p = new Particle
        {
            startLifetime = startLifetime.Sample(rng),
        };
        p.remainingLifetime = p.startLifetime;
        float speed = startSpeed.Sample(rng);
        p.startSize = startSize.Sample(rng);
        p.rotation = startRotation.Sample(rng);
        p.startColor = startColor.Sample(rng);

        var localOffset = new Vector3(offset, 0);
        var localVelocity = new Vector3(heading * speed, 0);
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            p.position = worldOrigin + Vector3.TransformNormal(localOffset, transform.localToWorldMatrix);
            p.velocity = Vector3.Transform(localVelocity, transform.rotation);
        }
        else
        {
            p.position = transform.InverseTransformPoint(worldOrigin) + localOffset;
            p.velocity = localVelocity;
        }
        EnsureCapacity(count + 1);
        particles[count++] = p;
        if (birthSubEmitters.Count > 0) EmitFromSubs(birthSubEmitters, WorldPosition(p.position));
        return true;
    }

    private void EmitFromSubs(List<ParticleSystem> subs, Vector3 worldPosition)
    {
        foreach (var sub in subs)
        {
            // A system that is its own sub-emitter would feed on itself while it steps.
            if (!EngineObject.IsAlive(sub) || ReferenceEquals(sub, this)) continue;
            sub.EmitAsSub(worldPosition);
        }
    }

    /// <summary>As a sub-emitter: as many particles as its bursts add up to (one without bursts), at the parent particle.</summary>
    private void EmitAsSub(Vector3 worldPosition)
    {
        if (busy) return;
        int n = 0;
        foreach (var b in bursts) n += b.count;
        if (bursts.Count == 0) n = 1;
        busy = true;
        try
        {
            for (int i = 0; i < n; i++)
                if (!EmitOne(worldPosition)) break;
        }
        finally { busy = false; }
    }

    private Vector3 WorldPosition(Vector3 particlePosition) =>
        simulationSpace == ParticleSystemSimulationSpace.World ? particlePosition : transform.TransformPoint(particlePosition);

    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        var grown = new Particle[Math.Max(needed, Math.Min(maxParticlesField, Math.Max(16, particles.Length * 2)))];
        Array.Copy(particles, grown, count);
        particles = grown;
    }
}
