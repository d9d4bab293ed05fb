/*
 * Checks how curves and clips turn time into values, and how an animator writes those values to
 * objects. Tests of curves, clip lengths and refused arguments need no world. The others create a
 * HeadlessHost, put a clip on an object, usually through Playing, advance frames of 1/60 s and
 * read the object back. Together they settle who owns a property: what the playing clip keys is
 * overwritten every frame, and the rest stays with code.
 */
using System.Numerics;
using static TidyRooms.Engine.Tests.Animation.AnimationScene;

namespace TidyRooms.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Builds a controller whose single state is also its start state, so the clip plays from the
    /// first frame without a trigger or a call to Play.
    /// </summary>
    private static Animator Playing(AnimationClip clip, string name = "Animated")
    {
        var c = new AnimatorController();
        c.AddState("Only", clip);
        return Animated(c, name);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 7.5f)]
    [InlineData(3f, 5f)]
    public void Linear_curves_interpolate_and_hold_their_ends(float t, float expected)
    {
        // Between keys the value is proportional: 1.5 lies halfway from (1, 10) to (2, 5), giving
        // 7.5. Outside the keys the nearest one holds, so -1 gives 0 and 3 gives 5.
        var curve = AnimationCurve.Linear((0, 0), (1, 10), (2, 5));
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Theory]
    [InlineData(0.99f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    public void Stepped_curves_jump_at_each_key(float t, float expected)
    {
        // A key's value holds until the exact time of the next: 0.99 still gives 0, while 1
        // already gives 10.
        Assert.Equal(expected, AnimationCurve.Stepped((0, 0), (1, 10), (2, 5)).Evaluate(t));
    }

    [Fact]
    public void A_clip_lasts_until_its_last_key_or_event_unless_given_a_length()
    {
        var clip = new AnimationClip("Pop").Scale("", (0, 0.8f), (0.2f, 1.05f), (0.3f, 1f)).Event(0.25f, "MenuOpened");
        Assert.Equal(0.3f, clip.length);
        // The event at 0.25 s left the length at the last key, 0.3 s; one at 0.5 s lies beyond
        // that key and extends the clip.
        Assert.Equal(0.5f, clip.Event(0.5f, "Late").length);
        Assert.Equal(2f, clip.WithLength(2f).length);
    }

    [Fact]
    public void Keyed_scale_follows_the_curve_and_holds_the_last_pose()
    {
        using var host = new HeadlessHost();
        var a = Playing(new AnimationClip("Pop").Scale("", (0, 0.8f), (0.2f, 1.05f), (0.3f, 1f)));
        var t = a.transform;

        host.RunFrames(6); // 0.1 s
        // 0.1 s is halfway between the keys at 0 and 0.2 s: 0.8 + 0.5 × 0.25 = 0.925.
        Assert.Equal(0.925f, t.localScale.X, 3);
        Assert.Equal(0.925f, t.localScale.Y, 3);
        Assert.Equal(1f, t.localScale.Z);

        host.RunSeconds(1f);
        Assert.Equal(1f, t.localScale.X, 5);
        // Held: the clip writes its last pose every frame, so a change by code does not last.
        t.localScale = new Vector3(3, 3, 1);
        host.Step();
        Assert.Equal(1f, t.localScale.X, 5);
    }

    private sealed class LateScaler : Behaviour
    {
        public float SeenInUpdate;
        protected override void Update() => SeenInUpdate = transform.localScale.X;
        /// <summary>
        /// Overwrites the scale late in the frame; if the animator wrote its pose before this, the
        /// 5 would survive and the next Update would see it.
        /// </summary>
        protected override void LateUpdate() => transform.localScale = new Vector3(5, 5, 1);
    }

    [Fact]
    public void The_pose_is_written_after_late_update()
    {
        using var host = new HeadlessHost();
        var a = Playing(Timed("Hold", 1f).Scale("", (0, 2), (1, 2)));
        var scaler = a.gameObject.AddComponent<LateScaler>();

        host.RunFrames(3);
        Assert.Equal(2f, a.transform.localScale.X);
        Assert.Equal(2f, scaler.SeenInUpdate);
    }

    [Fact]
    public void Properties_the_clip_does_not_key_are_left_to_code()
    {
        using var host = new HeadlessHost();
        var a = Playing(Timed("Slide", 1f).PositionX("", (0, 0), (1, 10)));
        var t = a.transform;
        t.localPosition = new Vector3(0, 4, 2);
        t.localAngle = 30f;
        t.localScale = new Vector3(2, 2, 2);

        host.RunSeconds(0.5f);
        Assert.Equal(5f, t.localPosition.X, 1);
        Assert.Equal(4f, t.localPosition.Y);
        Assert.Equal(2f, t.localPosition.Z);
        Assert.Equal(30f, t.localAngle, 3);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);

        // Y is changed again while the clip runs, to show that writing X each frame does not put
        // back an older Y.
        t.localPosition = new Vector3(t.localPosition.X, -1, 0);
        host.Step();
        Assert.Equal(-1f, t.localPosition.Y);
    }

    [Fact]
    public void Curves_reach_descendants_by_path_and_write_their_tint_fade_and_rotation()
    {
        using var host = new HeadlessHost();
        var clip = Timed("Show", 1f)
            .TintAlpha("Panel", (0, 0), (1, 1))
            .Tint("Panel/Icon", (0, Color.red), (1, Color.blue))
            .Alpha("", (0, 1), (1, 0))
            .Rotation("Panel/Icon", (0, 0), (1, 90))
            .Position("Missing/Child", (0, Vector2.Zero), (1, Vector2.One));
        // The children and probes are added after the controller is set but before the first
        // frame, and the curves must still find them. The path Missing/Child matches no object
        // here, and the other curves must work regardless.
        var a = Playing(clip);
        var panel = Child(a.gameObject, "Panel");
        var icon = Child(panel, "Icon");
        var panelTint = panel.AddComponent<TintProbe>();
        panelTint.color = new Color(0.2f, 0.3f, 0.4f, 1f);
        var iconTint = icon.AddComponent<TintProbe>();
        var fade = a.gameObject.AddComponent<FadeProbe>();

        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, panelTint.color.a, 1);
        Assert.Equal(0.2f, panelTint.color.r, 5);
        Assert.Equal(0.5f, iconTint.color.r, 1);
        Assert.Equal(0.5f, iconTint.color.b, 1);
        Assert.Equal(0.5f, fade.alpha, 1);
        Assert.Equal(45f, icon.transform.localAngle, 0);
    }

    [Fact]
    public void The_engine_s_own_widgets_take_tint_and_fade_curves()
    {
        using var host = new HeadlessHost();
        var a = Playing(Timed("FadeIn", 1f).Tint("Glow", (0, Color.clear), (1, Color.white)).Alpha("", (0, 0), (1, 1)));
        var group = a.gameObject.AddComponent<CanvasGroup>();
        var glow = Child(a.gameObject, "Glow").AddComponent<SpriteRenderer>();

        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, group.alpha, 1);
        Assert.Equal(0.5f, glow.color.a, 1);
        Assert.Equal(0.5f, glow.color.g, 1);
    }

    [Fact]
    public void Shown_and_enabled_flags_step_at_their_keys()
    {
        using var host = new HeadlessHost();
        var clip = Timed("Reveal", 1f)
            .Active("Star", (0, false), (0.5f, true))
            .Enabled<FadeProbe>("Star", (0, true), (0.75f, false));
        var a = Playing(clip);
        var star = Child(a.gameObject, "Star");
        var probe = star.AddComponent<FadeProbe>();

        // Flags do not blend: at 0.4 s the key at 0 still rules, at 0.6 s the key at 0.5 has shown
        // the star, and at 0.8 s the key at 0.75 has disabled the probe.
        host.RunSeconds(0.4f);
        Assert.False(star.activeSelf);
        host.RunSeconds(0.2f);
        Assert.True(star.activeSelf);
        Assert.True(probe.enabled);
        host.RunSeconds(0.2f);
        Assert.False(probe.enabled);
    }

    [Fact]
    public void A_looping_clip_starts_its_pose_over()
    {
        using var host = new HeadlessHost();
        var a = Playing(Timed("Spin", 1f, loop: true).Rotation("", (0, 0), (1, 360)));

        host.RunSeconds(1.25f);
        // 1.25 s is a quarter into the second pass, so 90 degrees. The normalised time keeps
        // counting passes instead of wrapping, hence about 1.25.
        Assert.Equal(90f, a.transform.localAngle, 0);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > 1.2f);
    }

    [Fact]
    public void Code_may_move_an_object_between_clips_of_a_state_machine()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController().AddTrigger("tShow");
        var idle = c.AddState("Idle");
        idle.AddTransition(c.AddState("Show", new AnimationClip("Show").PositionX("", (0, 0), (0.2f, 5)))).If("tShow");
        var a = Animated(c);

        host.RunFrames(3);
        // Idle has no clip, so nothing overwrites this position until Show starts; Show then ends
        // at 5 and holds it.
        a.transform.localPosition = new Vector3(7, 0, 0);
        host.RunFrames(3);
        Assert.Equal(7f, a.transform.localPosition.X);

        a.SetTrigger("tShow");
        host.RunSeconds(0.5f);
        Assert.Equal(5f, a.transform.localPosition.X);
    }

    [Fact]
    public void Clips_refuse_bad_bindings_and_events()
    {
        var clip = new AnimationClip("Bad");
        // This call names no component type, unlike Enabled<FadeProbe> above, and is refused.
        Assert.Throws<ArgumentException>(() => clip.Curve("", AnimatedProperty.Enabled, AnimationCurve.Constant(1)));
        Assert.Throws<ArgumentException>(() => clip.Event(-1f, "Late"));
        Assert.Throws<ArgumentException>(() => clip.Event(0f, ""));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear());
        // NaN compares false with everything, so a plain check such as length < 0 would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.WithLength(float.NaN));
    }
}
