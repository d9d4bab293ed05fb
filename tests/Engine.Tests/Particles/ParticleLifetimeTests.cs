/*
 * Checks what becomes of a particle between birth and death: its size and colour over its life,
 * the quads it is drawn as, its place in the drawing order, and changes made to it from outside.
 * Fading supplies a one second particle that shrinks and turns transparent. Drawn calls a single
 * renderer directly, while the sorting test lets the world draw whole frames, since order only
 * shows between several renderers.
 */
using System.Numerics;
using static TidyRooms.Engine.Tests.Particles.ParticleScene;

namespace TidyRooms.Engine.Tests.Particles;

public class ParticleLifetimeTests
{
    private static Sprite Square(int pixels) => Sprite.Whole(new Texture2D("spark.png", pixels, pixels));

    private static ParticleSystem Fading(Action<ParticleSystem>? more = null) => Emitter(p =>
    {
        p.startLifetime = 1f;
        p.startSize = 2f;
        p.startColor = new Color(1, 0.5f, 0, 1);
        p.sizeOverLifetime = AnimationCurve.Linear((0, 1), (1, 0.5f));
        p.colorOverLifetime = Gradient.Between(Color.white, Color.white.WithAlpha(0));
        p.bursts.Add(new ParticleBurst(0, 1));
        // Runs last, so a caller can replace the settings above or add to them; a burst added here
        // comes on top of the one already in the list.
        more?.Invoke(p);
    });

    [Fact]
    public void Size_and_colour_change_over_each_particle_life()
    {
        using var host = new HeadlessHost();
        var ps = Fading();
        host.Step();

        host.RunSeconds(0.5f);
        var p = Assert.Single(Live(ps));
        Assert.Equal(0.5f, p.normalizedAge, 2);
        // Half way through its life the curve stands at 0.75, so the start size of 2 becomes 1.5.
        Assert.Equal(1.5f, p.GetCurrentSize(ps), 2);
        var c = p.GetCurrentColor(ps);
        // The start colour is multiplied by the gradient: green stays 0.5 x 1, while alpha has
        // dropped to 1 x 0.5.
        Assert.Equal(0.5f, c.g, 5);
        Assert.Equal(0.5f, c.a, 2);
    }

    [Fact]
    public void Each_live_particle_is_drawn_with_its_sprite_size_and_colour()
    {
        using var host = new HeadlessHost();
        var sprite = Square(50);
        var ps = Fading(p =>
        {
            p.sprite = sprite;
            p.simulationSpace = ParticleSystemSimulationSpace.World;
            p.bursts.Add(new ParticleBurst(0, 2));
        });
        ps.transform.position = new Vector3(1, 0, 0);
        host.Step();
        host.RunSeconds(0.5f);

        var quads = Drawn(ps);
        // One particle from the burst in Fading and two from the burst added above.
        Assert.Equal(3, quads.Count);
        // 720 pixels show 10 units: a particle of 1.5 units is 108 pixels wide, centred 72 pixels right of the middle.
        var q = quads[0];
        Assert.Same(sprite.texture, q.Texture);
        Assert.Equal(108f, q.TopRight.X - q.TopLeft.X, 0);
        Assert.Equal(712f, (q.TopLeft.X + q.BottomRight.X) / 2, 0);
        Assert.Equal(360f, (q.TopLeft.Y + q.BottomRight.Y) / 2, 0);
        Assert.Equal(0.5f, q.Tint.a, 2);
    }

    [Fact]
    public void Particles_draw_on_the_sorting_layer_the_game_gives_their_renderer()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingGraphics();
        // Frames stepped by the host now draw into this recorder.
        host.World.Graphics = recorder;
        MainCamera();
        var item = new GameObject("Item").AddComponent<SpriteRenderer>();
        item.sprite = Square(100);
        item.sortingLayerName = "MOVE";
        var ps = Emitter(p => { p.sprite = Square(10); p.bursts.Add(new ParticleBurst(0, 2)); });
        var child = Emitter(p => { p.sprite = Square(20); p.bursts.Add(new ParticleBurst(0, 1)); }, "Sparks");
        child.transform.SetParent(ps.transform, worldPositionStays: false);

        // As the feedback effect does: the emitter's renderer and its children's go on "TOOL".
        ps.GetComponent<Renderer>()!.sortingLayerName = "TOOL";
        ps.transform.GetChild(0).GetComponent<Renderer>()!.sortingLayerName = "TOOL";
        host.Step();
        // Each texture has its own width, which tells whose quad it is: 100 for the item, 10 for
        // the two emitter particles, 20 for the child's.
        Assert.Equal(new[] { 100, 10, 10, 20 }, recorder.Quads.Select(q => q.Texture!.width));

        // Set on the system itself this time. Only its own two quads move behind the item; the
        // child keeps its layer.
        ps.sortingLayerName = "Background";
        host.Step();
        Assert.Equal(new[] { 10, 10, 100, 20 }, recorder.Quads.Select(q => q.Texture!.width));
    }

    [Fact]
    public void Without_a_sprite_a_particle_is_a_plain_square()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p => p.bursts.Add(new ParticleBurst(0, 1)));
        host.Step();

        var q = Assert.Single(Drawn(ps));
        Assert.Null(q.Texture);
        // An unset size draws as 1 unit, which is 720 / 10 = 72 pixels.
        Assert.Equal(72f, q.TopRight.X - q.TopLeft.X, 0);
    }

    [Fact]
    public void The_game_can_steer_particles_and_end_them()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p => p.bursts.Add(new ParticleBurst(0, 4)));
        host.Step();

        var buffer = new Particle[10];
        // The buffer is larger than needed, so the returned count and not its length says which
        // entries are filled.
        int n = ps.GetParticles(buffer);
        Assert.Equal(4, n);
        for (int i = 0; i < n; i++) buffer[i].velocity = new Vector3(6, 0, 0);
        // With no life left this particle is gone after the write-back, which leaves three.
        buffer[3].remainingLifetime = 0;
        ps.SetParticles(buffer, n);
        host.RunSeconds(0.5f);

        var live = Live(ps);
        Assert.Equal(3, live.Length);
        // A velocity of 6 for half a second moves each particle 3 units.
        Assert.All(live, p => Assert.Equal(3f, p.position.X, 1));
    }
}
