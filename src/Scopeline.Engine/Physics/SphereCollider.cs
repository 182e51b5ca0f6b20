/*
 * Places a sphere in world space as a segment whose two ends coincide, and reports whether its
 * centre or radius has changed since the last check.
 */
using System.Numerics;

namespace Scopeline.Engine;

/// <summary>A sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    [NonSerialized] Vector3 lastCenter;
    /// <summary>
    /// NaN equals nothing, so the first SettingsChanged call returns true whatever the radius.
    /// </summary>
    [NonSerialized] float lastRadius = float.NaN;

    internal override bool IsBox => false;

    internal override bool SettingsChanged()
    {
        if (lastCenter == center && lastRadius == radius) return false;
        lastCenter = center;
        lastRadius = radius;
        return true;
    }

    internal override void ComputeWorldShape(in Matrix4x4 m, Vector3 r0, Vector3 r1, Vector3 r2, Vector3 scale)
    {
        segA = segB = Vector3.Transform(center, m);
        // Radius 0.5 under scale (1, 3, 2) gives 1.5.
        shapeRadius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}
