using System.Numerics;

namespace Scopeline.Desktop;

/// <summary>The six planes of a camera's view volume, for culling bounding spheres.</summary>
public struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>From a row-vector view × projection matrix (points are row vectors: clip = p · M).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            p0 = Normalize(c4 + c1), p1 = Normalize(c4 - c1),
            p2 = Normalize(c4 + c2), p3 = Normalize(c4 - c2),
            p4 = Normalize(c4 + c3), p5 = Normalize(c4 - c3),
        };
    }

    static Vector4 Normalize(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 0 ? p / len : p;
    }

    /// <summary>True when a sphere (in the same space as the matrix's input) may be visible.</summary>
    public readonly bool Intersects(Vector3 c, float radius)
    {
        return Dist(p0, c) >= -radius && Dist(p1, c) >= -radius && Dist(p2, c) >= -radius
            && Dist(p3, c) >= -radius && Dist(p4, c) >= -radius && Dist(p5, c) >= -radius;
    }

    static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
}
