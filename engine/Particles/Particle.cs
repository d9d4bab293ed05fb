using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// One live particle, as <see cref="ParticleSystem.GetParticles"/> hands it out and
/// <see cref="ParticleSystem.SetParticles"/> takes it back. Its position is in world space or in
/// the emitter's local space, as the emitter simulates.
/// </summary>
public struct Particle
{
    public Vector3 position;
    /// <summary>Units per second.</summary>
    public Vector3 velocity;
    public float startLifetime;
    /// <summary>Seconds left; at zero or below the particle dies on the next step.</summary>
    public float remainingLifetime;
    public float startSize;
    /// <summary>Degrees about the screen axis.</summary>
    public float rotation;
    public Color startColor;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float normalizedAge => startLifetime > 0 ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;

    public readonly float GetCurrentSize(ParticleSystem system) =>
        startSize * (system.sizeOverLifetime?.Evaluate(normalizedAge) ?? 1f);

    public readonly Color GetCurrentColor(ParticleSystem system) =>
        system.colorOverLifetime is { } g ? startColor * g.Evaluate(normalizedAge) : startColor;
}
