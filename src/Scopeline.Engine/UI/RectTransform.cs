using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// The transform of a canvas item: a rectangle placed inside the parent's rectangle.
/// <see cref="anchorMin"/>/<see cref="anchorMax"/> are normalised in the parent (origin bottom-left); <see cref="pivot"/> is
/// normalised in this rectangle; <see cref="anchoredPosition3D"/> is the pivot's offset from the anchor reference point
/// (z is the local z); <see cref="sizeDelta"/> is the size beyond the anchors' span. Every write lays this item and its
/// descendants out again at once; a parent change or a window resize (through the canvas) does too.
/// Writing <see cref="Transform.localPosition"/> directly moves <see cref="anchoredPosition3D"/> by the same amount.
/// Re-parenting keeps the anchored position (the item is laid out against the new parent's rectangle).
/// Outside a canvas (no rect-transform parent) the anchored position equals the local position.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMinField = new(0.5f, 0.5f);
    Vector2 anchorMaxField = new(0.5f, 0.5f);
    Vector2 pivotField = new(0.5f, 0.5f);
    Vector3 anchoredField;
    Vector2 sizeDeltaField = new(100f, 100f);

    [NonSerialized] Rect rectField;
    [NonSerialized] Vector3 laidOutLocal;
    [NonSerialized] bool applying, laidOut;
    [NonSerialized] Transform? laidOutParent;
    /// <summary>Counts layout changes of this item (its rectangle or placement); graphics compare it.</summary>
    [NonSerialized] internal int layoutVersion;
    /// <summary>Set by a root canvas: its rectangle is the canvas size, not anchors.</summary>
    [NonSerialized] internal bool drivenByCanvas;
    [NonSerialized] internal Vector2 drivenSize;

    public Vector2 anchorMin { get => anchorMinField; set { if (anchorMinField == value) return; anchorMinField = value; Layout(); } }
    public Vector2 anchorMax { get => anchorMaxField; set { if (anchorMaxField == value) return; anchorMaxField = value; Layout(); } }
    public Vector2 pivot { get => pivotField; set { if (pivotField == value) return; pivotField = value; Layout(); } }

    public Vector2 anchoredPosition
    {
        get => new(anchoredField.X, anchoredField.Y);
        set => anchoredPosition3D = new Vector3(value.X, value.Y, anchoredField.Z);
    }

    public Vector3 anchoredPosition3D
    {
        get => anchoredField;
        set { if (anchoredField == value) return; anchoredField = value; Layout(); }
    }

    public Vector2 sizeDelta { get => sizeDeltaField; set { if (sizeDeltaField == value) return; sizeDeltaField = value; Layout(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaField * pivotField;
        set
        {
            var d = value - offsetMin;
            sizeDeltaField -= d;
            anchoredField += new Vector3(d * (Vector2.One - pivotField), 0f);
            Layout();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaField * (Vector2.One - pivotField);
        set
        {
            var d = value - offsetMax;
            sizeDeltaField += d;
            anchoredField += new Vector3(d * pivotField, 0f);
            Layout();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot (x, y is the lower-left corner).</summary>
    public Rect rect { get { if (!laidOut) Layout(); return rectField; } }

    /// <summary>Sets the size along one axis (0 x, 1 y) so that the rectangle is exactly that big.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        var s = sizeDeltaField;
        if (axis == 0) s.X = size - parentSize.X * (anchorMaxField.X - anchorMinField.X);
        else s.Y = size - parentSize.Y * (anchorMaxField.Y - anchorMinField.Y);
        sizeDelta = s;
    }

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Corners need an array of at least four.", nameof(corners));
        var m = localToWorldMatrix;
        var r = rectField;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>The four corners in this item's local space, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rectField;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Lays this item and its descendants out again (the canvas calls it when the window changes).</summary>
    public void ForceUpdateRectTransforms() => Layout();

    Rect ParentRect() => parentField is RectTransform p ? p.rect : default;

    internal void Layout()
    {
        Rect newRect;
        Vector3 local;
        if (drivenByCanvas)
        {
            var size = drivenSize;
            newRect = new Rect(-pivotField.X * size.X, -pivotField.Y * size.Y, size.X, size.Y);
            local = localPositionField;
        }
        else if (parentField is not RectTransform)
        {
            // Outside a canvas the anchors have nothing to refer to: the anchored position is the local position.
            newRect = new Rect(-pivotField.X * sizeDeltaField.X, -pivotField.Y * sizeDeltaField.Y, sizeDeltaField.X, sizeDeltaField.Y);
            local = localPositionField;
            anchoredField = local;
        }
        else
        {
            var pr = ParentRect();
            var size = pr.size * (anchorMaxField - anchorMinField) + sizeDeltaField;
            newRect = new Rect(-pivotField.X * size.X, -pivotField.Y * size.Y, size.X, size.Y);
            var refAnchor = Vector2.Lerp(anchorMinField, anchorMaxField, pivotField);
            var p = new Vector2(pr.x, pr.y) + pr.size * refAnchor + anchoredPosition;
            local = new Vector3(p, anchoredField.Z);
        }
        bool rectChanged = newRect != rectField || !laidOut;
        laidOut = true;
        laidOutParent = parentField;
        rectField = newRect;
        laidOutLocal = local;
        layoutVersion++;
        if (local != localPositionField)
        {
            applying = true;
            try { localPosition = local; }
            finally { applying = false; }
        }
        if (!rectChanged) return;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.Layout();
    }

    /// <summary>The parent changed: the anchors now refer to the new parent's rectangle.</summary>
    protected override void OnParentChanged() => Layout();

    /// <summary>A direct write of the local position moves the anchored position along.</summary>
    protected override void OnPoseChanged()
    {
        layoutVersion++;
        // Skipped while re-parenting: the anchored position is kept and laid out against the new parent.
        if (applying || drivenByCanvas || !laidOut || !ReferenceEquals(parentField, laidOutParent)) return;
        var d = localPositionField - laidOutLocal;
        if (d == Vector3.Zero) return;
        anchoredField += d;
        laidOutLocal = localPositionField;
    }
}
