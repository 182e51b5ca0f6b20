using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A capsule collider: a cylinder with round ends along local axis <see cref="direction"/> (0 X, 1 Y, 2 Z).
/// <see cref="height"/> is the whole length including the ends; it is never less than twice the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    [NonSerialized] Vector3 lastCenter;
    [NonSerialized] float lastRadius = float.NaN, lastHeight;
    [NonSerialized] int lastDirection;

    internal override bool IsBox => false;

    internal override bool SettingsChanged()
    {
        if (lastCenter == center && lastRadius == radius && lastHeight == height && lastDirection == direction) return false;
        lastCenter = center;
        lastRadius = radius;
        lastHeight = height;
        lastDirection = direction;
        return true;
    }

    internal override void ComputeWorldShape(in Matrix4x4 m, Vector3 r0, Vector3 r1, Vector3 r2, Vector3 scale)
    {
        int d = Math.Clamp(direction, 0, 2);
        Vector3 axis;
        float axisScale, sideScale;
        switch (d)
        {
            case 0: axis = UnitOr(r0, Vector3.UnitX); axisScale = scale.X; sideScale = MathF.Max(scale.Y, scale.Z); break;
            case 2: axis = UnitOr(r2, Vector3.UnitZ); axisScale = scale.Z; sideScale = MathF.Max(scale.X, scale.Y); break;
            default: axis = UnitOr(r1, Vector3.UnitY); axisScale = scale.Y; sideScale = MathF.Max(scale.X, scale.Z); break;
        }
        var c = Vector3.Transform(center, m);
        shapeRadius = MathF.Abs(radius) * sideScale;
        float half = MathF.Max(MathF.Abs(height) * axisScale * 0.5f, shapeRadius);
        var h = axis * (half - shapeRadius);
        segA = c - h;
        segB = c + h;
    }
}
