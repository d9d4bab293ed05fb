namespace TidyRooms.Engine;

/// <summary>What a clip's curve writes on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    /// <summary>Local rotation about the screen axis, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>Red channel of the object's <see cref="ITintable"/>.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>Alpha of the object's <see cref="IFadable"/>.</summary>
    Alpha,
    /// <summary>Shown (value ≥ 0.5) or hidden; always stepped.</summary>
    Active,
    /// <summary>The <c>enabled</c> flag of a behaviour of the binding's component type; always stepped.</summary>
    Enabled,
}

/// <summary>
/// One curve of a clip: the object it writes, as a path of child names from the animator's object
/// ("" is the object itself, "Panel/Icon" a grandchild), and the property it writes there.
/// </summary>
public sealed record AnimationCurveBinding(string path, AnimatedProperty property, AnimationCurve curve, Type? componentType = null)
{
    /// <summary>Shown/hidden and enabled flags never blend.</summary>
    public bool IsFlag => property is AnimatedProperty.Active or AnimatedProperty.Enabled;
}
