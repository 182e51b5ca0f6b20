using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A collider made of a mesh's triangles (the object's <see cref="MeshFilter"/> mesh unless
/// <see cref="sharedMesh"/> is set). Rays hit the front faces (wound clockwise seen from outside) and report the
/// texture coordinate at the hit. For trigger checks the mesh counts as its oriented bounding box.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh;

    [NonSerialized] Mesh? lastMesh;
    [NonSerialized] int lastMeshVersion = -1;
    [NonSerialized] Matrix4x4 toLocal;

    internal override bool IsBox => true;
    internal override MeshCollider? AsMesh => this;

    Mesh? CurrentMesh => sharedMesh ?? gameObjectField.GetComponent<MeshFilter>()?.sharedMesh;

    internal override bool SettingsChanged()
    {
        var mesh = CurrentMesh;
        int v = mesh?.version ?? -1;
        if (ReferenceEquals(mesh, lastMesh) && v == lastMeshVersion) return false;
        lastMesh = mesh;
        lastMeshVersion = v;
        return true;
    }

    internal override void ComputeWorldShape(in Matrix4x4 m, Vector3 r0, Vector3 r1, Vector3 r2, Vector3 scale)
    {
        toLocal = Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        var b = lastMesh?.bounds ?? default;
        shapeCenter = Vector3.Transform(b.center, m);
        axisX = UnitOr(r0, Vector3.UnitX);
        axisY = UnitOr(r1, Vector3.UnitY);
        axisZ = UnitOr(r2, Vector3.UnitZ);
        halfExtents = b.extents * scale;
    }

    /// <summary>Nearest front-face triangle hit in local space; the unnormalised local direction keeps distances in world units.</summary>
    internal bool RaycastTriangles(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = lastMesh;
        if (mesh is null) return false;
        var o = Vector3.Transform(ray.origin, toLocal);
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var verts = mesh.VertexSpan;
        var tris = mesh.TriangleSpan;
        float best = maxDistance;
        int bestTri = -1;
        float bu = 0f, bv = 0f;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = verts[tris[i]];
            var e1 = verts[tris[i + 1]] - a;
            var e2 = verts[tris[i + 2]] - a;
            // Clockwise from outside: the outward normal is e1 × e2, and a front face looks against the ray.
            if (Vector3.Dot(Vector3.Cross(e1, e2), d) >= 0f) continue;
            var p = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            float inv = 1f / det;
            var s = o - a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(d, q) * inv;
            if (v < 0f || u + v > 1f) continue;
            float t = Vector3.Dot(e2, q) * inv;
            if (t < 0f || t > best) continue;
            best = t;
            bestTri = i;
            bu = u;
            bv = v;
        }
        if (bestTri < 0) return false;
        int i0 = tris[bestTri], i1 = tris[bestTri + 1], i2 = tris[bestTri + 2];
        var n = Vector3.Cross(verts[i1] - verts[i0], verts[i2] - verts[i0]);
        hit.normal = VectorMath.Normalized(Vector3.TransformNormal(n, Matrix4x4.Transpose(toLocal)));
        hit.distance = best;
        hit.point = ray.origin + ray.direction * best;
        var uv = mesh.UvSpan;
        if (uv.Length == verts.Length) hit.textureCoord = uv[i0] * (1f - bu - bv) + uv[i1] * bu + uv[i2] * bv;
        hit.collider = this;
        return true;
    }
}
