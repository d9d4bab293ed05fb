using System.Numerics;

namespace TidyRooms.Engine;

// Short forms for scene data, e.g. clip.Scale("", (0, 0.8f), (0.2f, 1.05f), (0.3f, 1f)).
public sealed partial class AnimationClip
{
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve, Type? componentType = null) =>
        AddCurve(new AnimationCurveBinding(path, property, curve, componentType));

    public AnimationClip Curve(string path, AnimatedProperty property, params (float time, float value)[] keys) =>
        Curve(path, property, AnimationCurve.Linear(keys));

    public AnimationClip PositionX(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.PositionX, keys);

    public AnimationClip PositionY(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.PositionY, keys);

    public AnimationClip PositionZ(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.PositionZ, keys);

    /// <summary>Local x and y together.</summary>
    public AnimationClip Position(string path, params (float time, Vector2 value)[] keys) =>
        PositionX(path, Array.ConvertAll(keys, k => (k.time, k.value.X)))
            .PositionY(path, Array.ConvertAll(keys, k => (k.time, k.value.Y)));

    /// <summary>Local rotation about the screen axis, in degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) => Curve(path, AnimatedProperty.RotationZ, keys);

    /// <summary>Uniform scale in the screen plane (x and y).</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys) =>
        Curve(path, AnimatedProperty.ScaleX, keys).Curve(path, AnimatedProperty.ScaleY, keys);

    public AnimationClip ScaleX(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.ScaleX, keys);

    public AnimationClip ScaleY(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.ScaleY, keys);

    /// <summary>All four channels of the object's tint.</summary>
    public AnimationClip Tint(string path, params (float time, Color value)[] keys) =>
        Curve(path, AnimatedProperty.ColorR, Array.ConvertAll(keys, k => (k.time, k.value.r)))
            .Curve(path, AnimatedProperty.ColorG, Array.ConvertAll(keys, k => (k.time, k.value.g)))
            .Curve(path, AnimatedProperty.ColorB, Array.ConvertAll(keys, k => (k.time, k.value.b)))
            .Curve(path, AnimatedProperty.ColorA, Array.ConvertAll(keys, k => (k.time, k.value.a)));

    /// <summary>Only the alpha of the object's tint; its colour stays as it is.</summary>
    public AnimationClip TintAlpha(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.ColorA, keys);

    /// <summary>Alpha of the object's fadable (a canvas group).</summary>
    public AnimationClip Alpha(string path, params (float time, float value)[] keys) => Curve(path, AnimatedProperty.Alpha, keys);

    /// <summary>Shows or hides the object at the given times.</summary>
    public AnimationClip Active(string path, params (float time, bool shown)[] keys) =>
        Curve(path, AnimatedProperty.Active, AnimationCurve.Stepped(Array.ConvertAll(keys, k => (k.time, k.shown ? 1f : 0f))));

    /// <summary>Switches the object's behaviour of type T on or off at the given times.</summary>
    public AnimationClip Enabled<T>(string path, params (float time, bool on)[] keys) where T : Behaviour =>
        Curve(path, AnimatedProperty.Enabled, AnimationCurve.Stepped(Array.ConvertAll(keys, k => (k.time, k.on ? 1f : 0f))), typeof(T));

    /// <summary>Calls the named operation on the animator's object at that time.</summary>
    public AnimationClip Event(float time, string functionName, object? argument = null) =>
        AddEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>Fixes the length (otherwise the last key or event ends the clip).</summary>
    public AnimationClip WithLength(float seconds)
    {
        length = seconds;
        return this;
    }

    public AnimationClip Looping(bool value = true)
    {
        loop = value;
        return this;
    }
}
