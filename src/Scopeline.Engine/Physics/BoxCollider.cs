/*
 * Turns a box's local centre and size into the world-space centre, axes and half extents kept in
 * the inherited shape fields, and reports when those settings have changed.
 */
using System.Numerics;

namespace Scopeline.Engine;

/// <summary>A box collider: <see cref="center"/> and <see cref="size"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    [NonSerialized] Vector3 lastCenter, lastSize;
    /// <summary>
    /// Makes the first check report a change even if centre and size equal the zeroed last values.
    /// </summary>
    [NonSerialized] bool seen;

    internal override bool IsBox => true;

    internal override bool SettingsChanged()
    {
        if (seen && lastCenter == center && lastSize == size) return false;
        seen = true;
        lastCenter = center;
        lastSize = size;
        return true;
    }

    internal override void ComputeWorldShape(in Matrix4x4 m, Vector3 r0, Vector3 r1, Vector3 r2, Vector3 scale)
    {
        shapeCenter = Vector3.Transform(center, m);
        axisX = UnitOr(r0, Vector3.UnitX);
        axisY = UnitOr(r1, Vector3.UnitY);
        axisZ = UnitOr(r2, Vector3.UnitZ);
        // A negative size gives the same box as a positive one; size 2 at scale 3 gives 3.
        halfExtents = Vector3.Abs(size) * scale * 0.5f;
    }
}
