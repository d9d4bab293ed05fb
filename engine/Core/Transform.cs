using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under its parent.
/// Rotation is a quaternion; 2-D code turns about the screen (z) axis in degrees.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionField;
    private Quaternion localRotationField = Quaternion.Identity;
    private Vector3 localScaleField = Vector3.One;

    // Bumped by every change of any placement (and of any rect's geometry), so a world matrix
    // worked out once stays good until something moves. Hit tests and drawing ask for the same
    // matrices many times a frame, each of them a walk up the parent chain.
    private static long placementVersion;
    private long worldStamp = -1;
    private long inverseStamp = -1;
    private Matrix4x4 worldMatrix;
    private Matrix4x4 inverseWorldMatrix;

    /// <summary>To be called after any change that moves, turns, scales or resizes a transform.</summary>
    protected internal static void PlacementChanged() => Interlocked.Increment(ref placementVersion);

    public Transform? parent { get; private set; }

    internal List<Transform> Children => children;

    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public virtual Vector3 localPosition { get => localPositionField; set { if (localPositionField == value) return; localPositionField = value; PlacementChanged(); } }

    public Quaternion localRotation
    {
        get => localRotationField;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (localRotationField == normal) return;
            localRotationField = normal;
            PlacementChanged();
        }
    }

    public Vector3 localScale { get => localScaleField; set { if (localScaleField == value) return; localScaleField = value; PlacementChanged(); } }

    /// <summary>Local rotation about the screen axis, in degrees (counter-clockwise positive).</summary>
    public float localAngle
    {
        get => Angles.ZDegrees(localRotationField);
        set
        {
            var turned = Angles.FromZDegrees(value);
            if (localRotationField == turned) return;
            localRotationField = turned;
            PlacementChanged();
        }
    }

    /// <summary>Euler angles in degrees; only z is meaningful in this 2-D engine, the others stay 0.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, Angles.Normalize360(localAngle));
        set => localAngle = value.Z;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, Angles.Normalize360(Angles.ZDegrees(rotation)));
        set => rotation = Angles.FromZDegrees(value.Z);
    }

    /// <summary>Matrix from this object's local space to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var version = Volatile.Read(ref placementVersion);
            if (worldStamp == version) return worldMatrix;
            var m = LocalMatrix;
            if (parent is not null) m *= parent.localToWorldMatrix;
            worldMatrix = m;
            worldStamp = version;
            return m;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var version = Volatile.Read(ref placementVersion);
            if (inverseStamp == version) return inverseWorldMatrix;
            inverseWorldMatrix = Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
            inverseStamp = version;
            return inverseWorldMatrix;
        }
    }

    protected internal Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScaleField) * Matrix4x4.CreateFromQuaternion(localRotationField) * Matrix4x4.CreateTranslation(localPosition);

    public Vector3 position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.localToWorldMatrix);
        set => localPosition = parent is null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotationField : Quaternion.Normalize(parent.rotation * localRotationField);
        // Undoes the parent's turn: with the parent at 30 degrees and a wanted world angle of 90,
        // the stored local angle is 60.
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>World scale, ignoring any shear that rotated non-uniform parents may add.</summary>
    public Vector3 lossyScale => parent is null ? localScaleField : localScaleField * parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent is null ? gameObject.World.RootIndex(this) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        GameObject.HierarchyChanged();
        if (parent is null) { gameObject.World.SetRootIndex(this, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Gives this object a new parent. By default its world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"\"{name}\" cannot become a child of its own descendant \"{newParent.name}\"");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        var homeScene = gameObject.scene;

        if (parent is not null) parent.children.Remove(this);
        else gameObject.World.RemoveRoot(gameObject);
        parent = newParent;
        PlacementChanged();
        GameObject.HierarchyChanged();
        if (newParent is not null) newParent.children.Add(this);
        else gameObject.World.AddRoot(gameObject, homeScene);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        OnParentChanged();
        gameObject.World.OnHierarchyChanged(gameObject, wasActive);

        static float Div(float a, float b) => b == 0 ? 0 : a / b;
    }

    /// <summary>Called after the parent changed; rect transforms recompute their layout.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Finds a descendant by a relative path of child names ("Panel/Title"); hidden children count too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Walked as spans of the path: animators look their targets up every frame.
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.name)) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Only zDegrees is used. The setter normalises the product, which keeps rounding errors from
    /// building up over many small turns.
    /// </summary>
    public void Rotate(float x, float y, float zDegrees) => localRotation = localRotationField * Angles.FromZDegrees(zDegrees);

    public void Translate(Vector3 delta) => position += delta;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    internal void AttachChildDirect(Transform child)
    {
        child.parent = this;
        children.Add(child);
        PlacementChanged();
        GameObject.HierarchyChanged();
    }

    internal void DetachFromParentDirect()
    {
        parent?.children.Remove(this);
        parent = null;
        PlacementChanged();
        GameObject.HierarchyChanged();
    }

    /// <summary>Copies placement values onto a freshly made transform of a clone.</summary>
    protected internal virtual void CopyPlacementTo(Transform clone)
    {
        clone.localPositionField = localPositionField;
        clone.localRotationField = localRotationField;
        clone.localScaleField = localScaleField;
        PlacementChanged();
    }
}
