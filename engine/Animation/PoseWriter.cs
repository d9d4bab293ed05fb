/*
 * Turns a clip time into object state. Apply walks the clip's curves, finds each one's target
 * through the animator, evaluates the curve and hands the number to Write, which picks the setter
 * by property. Colour channels go on through Tint, and Find looks up the component that takes a
 * colour or alpha. Nothing is kept between calls, so the pose depends on the arguments and on what
 * the objects already hold.
 */
namespace TidyRooms.Engine;

/// <summary>Writes a clip's curves at one time onto the objects they bind; nothing unkeyed is touched.</summary>
internal static class PoseWriter
{
    public static void Apply(Animator animator, AnimationClip clip, float time)
    {
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var binding = curves[i];
            var target = animator.ResolveTarget(binding.path);
            // A path that resolves to nothing skips just its own curve; the rest of the pose is
            // still written.
            if (target is null) continue;
            Write(target, binding, binding.curve.Evaluate(time));
        }
    }

    private static void Write(Transform target, AnimationCurveBinding binding, float v)
    {
        switch (binding.property)
        {
            // The vector is read, changed in one component and put back, so separate X, Y and Z
            // curves add up instead of erasing one another.
            case AnimatedProperty.PositionX: { var p = target.localPosition; p.X = v; target.localPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = target.localPosition; p.Y = v; target.localPosition = p; break; }
            case AnimatedProperty.PositionZ: { var p = target.localPosition; p.Z = v; target.localPosition = p; break; }
            case AnimatedProperty.RotationZ: target.localAngle = v; break;
            case AnimatedProperty.ScaleX: { var s = target.localScale; s.X = v; target.localScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = target.localScale; s.Y = v; target.localScale = s; break; }
            case AnimatedProperty.ScaleZ: { var s = target.localScale; s.Z = v; target.localScale = s; break; }
            case AnimatedProperty.ColorR: Tint(target, binding, 'r', v); break;
            case AnimatedProperty.ColorG: Tint(target, binding, 'g', v); break;
            case AnimatedProperty.ColorB: Tint(target, binding, 'b', v); break;
            case AnimatedProperty.ColorA: Tint(target, binding, 'a', v); break;
            case AnimatedProperty.Alpha:
                if (Find<IFadable>(target, binding.componentType) is { } fadable) fadable.alpha = v;
                break;
            // Curves yield numbers, so on and off split at 0.5: 0.49 hides the object, 0.5 shows
            // it.
            case AnimatedProperty.Active: target.gameObject.SetActive(v >= 0.5f); break;
            case AnimatedProperty.Enabled:
                if (target.gameObject.GetComponent(binding.componentType!) is Behaviour b) b.enabled = v >= 0.5f;
                break;
        }
    }

    private static void Tint(Transform target, AnimationCurveBinding binding, char channel, float v)
    {
        if (Find<ITintable>(target, binding.componentType) is not { } tintable) return;
        var c = tintable.color;
        tintable.color = channel switch
        {
            'r' => c with { r = v },
            'g' => c with { g = v },
            'b' => c with { b = v },
            _ => c with { a = v },
        };
    }

    /// <summary>
    /// With a bound type, a component that does not implement T also gives null, and the callers
    /// then write nothing.
    /// </summary>
    private static T? Find<T>(Transform target, Type? componentType) where T : class =>
        componentType is null ? target.gameObject.GetComponent<T>() : target.gameObject.GetComponent(componentType) as T;
}
