using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Placement of a UI object as a rectangle inside its parent's rectangle. Its local position is
/// not stored: it follows from the parent's rect, the anchors, the pivot and the anchored
/// position, so it is always in step when any of them changes. Units are canvas units.
/// </summary>
public class RectTransform : Transform
{
    // Bumped whenever any rect's size inputs change; cached sizes are valid while it stands still.
    private static int geometryVersion;

    private static void GeometryChanged()
    {
        geometryVersion++;
        PlacementChanged();
    }

    private Vector2 anchorMinField = new(0.5f, 0.5f);
    private Vector2 anchorMaxField = new(0.5f, 0.5f);
    private Vector2 pivotField = new(0.5f, 0.5f);
    private Vector2 anchoredPositionField;
    private Vector2 sizeDeltaField = new(100, 100);
    private float localZ;
    private int cachedVersion = -1;
    private Vector2 cachedSize;

    public Vector2 anchorMin
    {
        get => anchorMinField;
        set { if (anchorMinField != value) { anchorMinField = value; GeometryChanged(); } }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxField;
        set { if (anchorMaxField != value) { anchorMaxField = value; GeometryChanged(); } }
    }

    /// <summary>The point the rect turns and scales about, as a fraction of its size ((0, 0) bottom-left).</summary>
    public Vector2 pivot
    {
        get => pivotField;
        set { if (pivotField != value) { pivotField = value; GeometryChanged(); } }
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => anchoredPositionField;
        set { if (anchoredPositionField == value) return; anchoredPositionField = value; PlacementChanged(); }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPositionField, localZ);
        set
        {
            anchoredPositionField = new Vector2(value.X, value.Y);
            localZ = value.Z;
            PlacementChanged();
        }
    }

    /// <summary>The size beyond what the anchors span (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaField;
        set { if (sizeDeltaField != value) { sizeDeltaField = value; GeometryChanged(); } }
    }

    /// <summary>Bottom-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionField - sizeDeltaField * pivotField;
        set
        {
            var shift = value - offsetMin;
            sizeDelta = sizeDeltaField - shift;
            anchoredPositionField += shift * (Vector2.One - pivotField);
            PlacementChanged();
        }
    }

    /// <summary>Top-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionField + sizeDeltaField * (Vector2.One - pivotField);
        set
        {
            var shift = value - offsetMax;
            sizeDelta = sizeDeltaField + shift;
            anchoredPositionField += shift * pivotField;
            PlacementChanged();
        }
    }

    /// <summary>The rectangle in this object's own units, relative to its pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivotField * size, size);
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorReference() + anchoredPositionField, localZ);
        set
        {
            anchoredPositionField = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
            PlacementChanged();
        }
    }

    /// <summary>Sets the size along one axis, whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.size;
        var d = sizeDeltaField;
        int i = (int)axis;
        float spanned = i == 0 ? parentSize.X * (anchorMaxField.X - anchorMinField.X) : parentSize.Y * (anchorMaxField.Y - anchorMinField.Y);
        if (i == 0) d.X = size - spanned; else d.Y = size - spanned;
        sizeDelta = d;
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>The rect's centre in world space.</summary>
    public Vector3 WorldCentre
    {
        get
        {
            var r = rect;
            return Vector3.Transform(new Vector3(r.center.X, r.center.Y, 0), localToWorldMatrix);
        }
    }

    /// <summary>The rect's centre on screen (pixels, origin bottom-left) as the main camera shows it.</summary>
    public Vector2 ScreenCentre
    {
        get
        {
            var p = Camera.main?.WorldToScreenPoint(WorldCentre) ?? Vector3.Zero;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Whether a world point lies inside the rect (turns and scales included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, position.Z));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    private Vector2 Size
    {
        get
        {
            if (cachedVersion == geometryVersion) return cachedSize;
            var parentSize = ParentRect.size;
            var size = parentSize * (anchorMaxField - anchorMinField) + sizeDeltaField;
            // Reading the parent may have refreshed its own cache without a bump, so the stamp taken now is valid.
            cachedSize = size;
            cachedVersion = geometryVersion;
            return size;
        }
    }

    private Rect ParentRect => parent is RectTransform p ? p.rect : default;

    /// <summary>The point between the anchors (placed by the pivot) in the parent's local units.</summary>
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var anchor = anchorMinField + (anchorMaxField - anchorMinField) * pivotField;
        return pr.min + pr.size * anchor;
    }

    protected override void OnParentChanged() => GeometryChanged();

    protected internal override void CopyPlacementTo(Transform clone)
    {
        base.CopyPlacementTo(clone);
        if (clone is not RectTransform r) return;
        r.anchorMinField = anchorMinField;
        r.anchorMaxField = anchorMaxField;
        r.pivotField = pivotField;
        r.anchoredPositionField = anchoredPositionField;
        r.sizeDeltaField = sizeDeltaField;
        r.localZ = localZ;
        GeometryChanged();
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }
}
