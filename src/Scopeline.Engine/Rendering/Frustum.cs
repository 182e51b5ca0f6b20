using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A camera's view volume as six inward-facing planes (left, right, bottom, top, near, far), each
/// (normal, d) with normal · p + d ≥ 0 inside. Lets the renderer skip what a camera cannot see.
/// </summary>
public readonly struct Frustum
{
    readonly Plane p0, p1, p2, p3, p4, p5;

    Frustum(Plane a, Plane b, Plane c, Plane d, Plane e, Plane f) { p0 = a; p1 = b; p2 = c; p3 = d; p4 = e; p5 = f; }

    /// <summary>The planes of a world-to-clip matrix (view × projection, row-vector convention, clip z in −1..1).</summary>
    public static Frustum FromMatrix(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(P(c4 + c1), P(c4 - c1), P(c4 + c2), P(c4 - c2), P(c4 + c3), P(c4 - c3));
    }

    static Plane P(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return len > 0f ? new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len) : new Plane(0, 0, 0, 1);
    }

    /// <summary>Plane i (0 left, 1 right, 2 bottom, 3 top, 4 near, 5 far).</summary>
    public Plane this[int i] => i switch { 0 => p0, 1 => p1, 2 => p2, 3 => p3, 4 => p4, 5 => p5, _ => throw new ArgumentOutOfRangeException(nameof(i)) };

    public bool Contains(Vector3 p)
        => Side(p0, p) >= 0 && Side(p1, p) >= 0 && Side(p2, p) >= 0 && Side(p3, p) >= 0 && Side(p4, p) >= 0 && Side(p5, p) >= 0;

    /// <summary>False only when the sphere lies wholly outside one plane (a bounding sphere near a corner passes).</summary>
    public bool Intersects(Vector3 center, float radius)
        => Side(p0, center) >= -radius && Side(p1, center) >= -radius && Side(p2, center) >= -radius
            && Side(p3, center) >= -radius && Side(p4, center) >= -radius && Side(p5, center) >= -radius;

    /// <summary>False only when the box lies wholly outside one plane (so a few boxes near corners pass).</summary>
    public bool Intersects(in Bounds b)
        => Keep(p0, b) && Keep(p1, b) && Keep(p2, b) && Keep(p3, b) && Keep(p4, b) && Keep(p5, b);

    static float Side(in Plane pl, Vector3 p) => Vector3.Dot(pl.Normal, p) + pl.D;

    static bool Keep(in Plane pl, in Bounds b)
    {
        var n = pl.Normal;
        float r = b.extents.X * MathF.Abs(n.X) + b.extents.Y * MathF.Abs(n.Y) + b.extents.Z * MathF.Abs(n.Z);
        return Side(pl, b.center) + r >= 0f;
    }
}
