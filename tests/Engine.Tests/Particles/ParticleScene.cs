namespace TidyRooms.Engine.Tests.Particles;

internal static class ParticleScene
{
    /// <summary>
    /// A still emitter: no emission until set up, long-lived particles that do not move. It is set
    /// up while hidden, as scene data builds it, so its settings are in place when it first plays.
    /// </summary>
    public static ParticleSystem Emitter(Action<ParticleSystem> setup, string name = "PS")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.rateOverTime = 0;
        ps.startLifetime = 100f;
        ps.startSpeed = 0f;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>The quads one renderer draws through a main camera of the running world.</summary>
    public static List<QuadCommand> Drawn(Renderer renderer)
    {
        var recorder = new RecordingGraphics();
        renderer.Draw(new DrawContext(recorder, MainCamera(), World.Current.Screen));
        return recorder.Quads.ToList();
    }

    public static Camera MainCamera() => new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

    public static Particle[] Live(ParticleSystem ps)
    {
        var buffer = new Particle[ps.particleCount];
        ps.GetParticles(buffer);
        return buffer;
    }
}
