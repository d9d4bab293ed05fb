/*
 * Builds the task particle objects in code: a parent holding a ParticlesController, three
 * identically set up trails under it, and a finer glitter system under each trail. TaskParticles
 * creates the parent and hands each finished trail to the controller. No system plays on awake, so
 * emission has to be started afterwards.
 */
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The task particles: three trails of sparkles, each with a twinkling child, flying to the task counter.</summary>
public static class Effects
{
    public static ParticlesController TaskParticles()
    {
        var go = new GameObject("TaskParticles");
        var controller = go.AddComponent<ParticlesController>();
        controller.PS1 = Trail(go.transform, "PS1");
        controller.PS2 = Trail(go.transform, "PS2");
        controller.PS3 = Trail(go.transform, "PS3");
        return controller;
    }

    /// <summary>
    /// Falls back to the glow picture when the art set has no sparkle, and is null when it has
    /// neither.
    /// </summary>
    private static Sprite? Spark => Art.Ui("Sparkle") ?? Art.Ui("Glow");

    private static ParticleSystem Trail(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = true;
        ps.sprite = Spark;
        // World space leaves sparks where they were emitted while the object moves on, which draws
        // the trail behind it.
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 90 a second and at most 0.7 s of life, about 63 sparks are alive at once.
        ps.rateOverTime = 90f;
        ps.startLifetime = new FloatRange(0.35f, 0.7f);
        ps.startSpeed = new FloatRange(0.3f, 1.2f);
        ps.startSize = new FloatRange(0.22f, 0.42f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.startColor = new ColorRange(Color.FromHex("#FFE27A"), Color.FromHex("#FF9FC8"));
        ps.shape = ParticleShape.Circle(0.15f);
        ps.sizeOverLifetime = AnimationCurve.Linear((0f, 1f), (1f, 0.2f));
        ps.colorOverLifetime = new Gradient((0f, Color.white), (0.7f, new Color(1, 1, 1, 0.8f)), (1f, new Color(1, 1, 1, 0f)));
        ps.sortingLayerName = "TOOL";

        var child = new GameObject("Glitter");
        // Parenting to the trail makes the glitter's emitter follow it without being moved
        // separately.
        child.transform.SetParent(go.transform, worldPositionStays: false);
        var glitter = child.AddComponent<ParticleSystem>();
        glitter.playOnAwake = false;
        glitter.loop = true;
        glitter.sprite = Spark;
        glitter.simulationSpace = ParticleSystemSimulationSpace.World;
        glitter.rateOverTime = 40f;
        glitter.startLifetime = new FloatRange(0.5f, 0.9f);
        glitter.startSpeed = new FloatRange(0.1f, 0.5f);
        glitter.startSize = new FloatRange(0.08f, 0.16f);
        glitter.startColor = Color.white;
        glitter.shape = ParticleShape.Circle(0.3f);
        glitter.colorOverLifetime = new Gradient((0f, Color.white), (1f, new Color(1, 1, 1, 0f)));
        glitter.sortingLayerName = "TOOL";
        return ps;
    }
}
