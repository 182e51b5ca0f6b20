/*
 * Answers the geometric questions of the physics code from the world shapes that colliders cache,
 * so a collider must be refreshed before it is passed in. Ray queries go through RaycastCollider,
 * which sends meshes to their triangles, boxes to a slab test, and spheres and capsules to one
 * shared segment-with-radius test. Trigger checks call AabbOverlap as a cheap filter and then
 * Overlap, which picks a test by the pair of shapes. A sphere is handled as a capsule whose two
 * ends meet, and a mesh counts as a box for overlaps. Nothing is stored here, and results go back
 * through return values and out parameters.
 */
using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Ray, containment and overlap tests on the colliders' cached world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>Entry point of a ray into the shape, within max distance; an origin inside the shape misses.</summary>
    public static bool RaycastCollider(Collider c, in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float t;
        Vector3 n;
        // Meshes must be taken first: they also report IsBox, so the next test would hit their
        // bounding box instead of their triangles.
        if (c.AsMesh is { } mesh) return mesh.RaycastTriangles(ray, maxDistance, out hit);
        if (c.IsBox) { if (!RayBox(c, ray.origin, ray.direction, out t, out n)) return false; }
        else if (!RayCapsule(c.segA, c.segB, c.shapeRadius, ray.origin, ray.direction, out t, out n)) return false;
        // The box and capsule tests know no range limit, so it is applied here; a hit exactly at
        // maxDistance still counts.
        if (t > maxDistance) return false;
        hit.point = ray.origin + ray.direction * t;
        hit.normal = n;
        hit.distance = t;
        hit.collider = c;
        return true;
    }

    /// <summary>Slab test in the box's own axes; false when the origin is inside.</summary>
    static bool RayBox(Collider c, Vector3 origin, Vector3 dir, out float tHit, out Vector3 normal)
    {
        tHit = 0f;
        normal = default;
        var rel = origin - c.shapeCenter;
        var o = new Vector3(Vector3.Dot(rel, c.axisX), Vector3.Dot(rel, c.axisY), Vector3.Dot(rel, c.axisZ));
        var d = new Vector3(Vector3.Dot(dir, c.axisX), Vector3.Dot(dir, c.axisY), Vector3.Dot(dir, c.axisZ));
        var h = c.halfExtents;
        // A point on a face counts as inside, so a ray starting on the surface misses too.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        // tMin starts at zero, so a slab already entered at the origin never sets the entry face.
        float tMin = 0f, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // A ray parallel to this pair of faces never crosses them: it misses when it starts
            // outside them, and otherwise they set no limit. This also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float sign = -1f;
            // The sign tells which face is entered. With hi = 1, oi = 3 and di = -1, t1 = 4 and t2
            // = 2; the swap makes 2 the entry, through the positive face, so the normal points
            // along +axis.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (enterAxis < 0) return false;
        tHit = tMin;
        var axis = enterAxis == 0 ? c.axisX : enterAxis == 1 ? c.axisY : c.axisZ;
        normal = axis * enterSign;
        return true;
    }

    /// <summary>Ray against a segment swept by a radius (a sphere when both ends meet); false when the origin is inside.</summary>
    public static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, out float tHit, out Vector3 normal)
    {
        tHit = 0f;
        normal = default;
        if (DistSqPointSegment(o, a, b) <= r * r) return false;
        var ba = b - a;
        var oa = o - a;
        float baba = Vector3.Dot(ba, ba);
        float best = float.PositiveInfinity;
        if (baba > 1e-12f)
        {
            float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(d, oa), oaoa = Vector3.Dot(oa, oa);
            // The quadratics here and in RaySphere leave out the squared length of d, so d must be
            // a unit vector for t to be right. qa nears zero when the ray runs along the segment,
            // where only the round ends can be entered.
            float qa = baba - bard * bard;
            if (qa > 1e-12f)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(disc)) / qa;
                    // y is the hit's position along the segment scaled by baba, so the side wall
                    // spans 0 to baba. For a = (0,0,0), b = (0,2,0), r = 1, o = (-3,1,0), d =
                    // (1,0,0): t = (12 - 4) / 4 = 2 and y = 2, within 0 to 4.
                    float y = baoa + t * bard;
                    if (t >= 0f && y > 0f && y < baba) best = t;
                }
            }
            // Without a hit on the side wall, the ray can enter only through an end sphere, and
            // the nearer one wins. Infinity stands for a miss, so the minimum works when one or
            // both are missed.
            if (best == float.PositiveInfinity)
            {
                float tb = RaySphere(o, d, b, r);
                float ta = RaySphere(o, d, a, r);
                best = MathF.Min(ta, tb);
            }
        }
        else best = RaySphere(o, d, a, r);
        if (best == float.PositiveInfinity) return false;
        tHit = best;
        var p = o + d * best;
        // Measuring from the closest point of the segment gives the right normal for the side wall
        // and the round ends alike.
        normal = VectorMath.Normalized(p - ClosestOnSegment(p, a, b));
        return true;
    }

    /// <summary>
    /// Returns the nearer root, or infinity when the ray misses or that root lies behind the
    /// origin.
    /// </summary>
    static float RaySphere(Vector3 o, Vector3 d, Vector3 c, float r)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - cc;
        if (disc < 0f) return float.PositiveInfinity;
        float t = -b - MathF.Sqrt(disc);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    /// <summary>
    /// Points on the surface count as inside.
    /// </summary>
    public static bool Contains(Collider c, Vector3 p)
    {
        if (c.AsMesh is not null) return false; // a surface has no inside
        if (!c.IsBox) return DistSqPointSegment(p, c.segA, c.segB) <= c.shapeRadius * c.shapeRadius;
        var rel = p - c.shapeCenter;
        var h = c.halfExtents;
        return MathF.Abs(Vector3.Dot(rel, c.axisX)) <= h.X && MathF.Abs(Vector3.Dot(rel, c.axisY)) <= h.Y && MathF.Abs(Vector3.Dot(rel, c.axisZ)) <= h.Z;
    }

    public static bool AabbOverlap(Collider a, Collider b)
        => a.aabbMin.X <= b.aabbMax.X && a.aabbMax.X >= b.aabbMin.X
        && a.aabbMin.Y <= b.aabbMax.Y && a.aabbMax.Y >= b.aabbMin.Y
        && a.aabbMin.Z <= b.aabbMax.Z && a.aabbMax.Z >= b.aabbMin.Z;

    /// <summary>Exact overlap of two refreshed shapes (touching counts).</summary>
    public static bool Overlap(Collider a, Collider b)
    {
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        // BoxRound takes the box first, hence the swapped arguments in the next case.
        if (a.IsBox) return BoxRound(a, b);
        if (b.IsBox) return BoxRound(b, a);
        float r = a.shapeRadius + b.shapeRadius;
        return DistSqSegmentSegment(a.segA, a.segB, b.segA, b.segB) <= r * r;
    }

    static bool BoxRound(Collider box, Collider round)
    {
        // In the box's own frame the box is centred and axis-aligned, and its unit axes keep
        // distances in world units.
        var pa = ToBox(box, round.segA);
        var pb = ToBox(box, round.segB);
        var h = box.halfExtents;
        float r2 = round.shapeRadius * round.shapeRadius;
        // The squared distance from a point on the segment to the box is convex along the segment.
        float lo = 0f, hi = 1f;
        // Each pass drops a third of the range, so 24 passes leave about 0.00006 of the segment.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (DistSqPointBox(Vector3.Lerp(pa, pb, m1), h) <= DistSqPointBox(Vector3.Lerp(pa, pb, m2), h)) hi = m2;
            else lo = m1;
        }
        // The midpoint never quite reaches an end of the segment, so both ends are tested as well.
        float best = MathF.Min(DistSqPointBox(Vector3.Lerp(pa, pb, (lo + hi) * 0.5f), h),
            MathF.Min(DistSqPointBox(pa, h), DistSqPointBox(pb, h)));
        return best <= r2;
    }

    static Vector3 ToBox(Collider box, Vector3 p)
    {
        var rel = p - box.shapeCenter;
        return new Vector3(Vector3.Dot(rel, box.axisX), Vector3.Dot(rel, box.axisY), Vector3.Dot(rel, box.axisZ));
    }

    /// <summary>
    /// Only the excess beyond each half extent counts, so a point inside gives zero. For p =
    /// (3,-1,0) and h = (1,2,1) the excess is (2,0,0), giving 4.
    /// </summary>
    static float DistSqPointBox(Vector3 p, Vector3 h)
    {
        var d = Vector3.Max(Vector3.Abs(p) - h, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    static bool BoxBox(Collider a, Collider b)
    {
        Span<Vector3> ax = stackalloc Vector3[3] { a.axisX, a.axisY, a.axisZ };
        Span<Vector3> bx = stackalloc Vector3[3] { b.axisX, b.axisY, b.axisZ };
        var t = b.shapeCenter - a.shapeCenter;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(ax[i], t, a, b)) return false;
            if (Separated(bx[i], t, a, b)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(ax[i], bx[j]);
                // Nearly parallel edges give no usable direction, and the face axes tested above
                // cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, a, b)) return false;
            }
        return true;
    }

    /// <summary>
    /// Boxes are apart on an axis when their centres' distance along it exceeds the sum of their
    /// projected half sizes. The axis need not be unit length, since both sides scale with it; the
    /// small margin keeps touching boxes overlapping.
    /// </summary>
    static bool Separated(Vector3 axis, Vector3 t, Collider a, Collider b)
    {
        float ra = a.halfExtents.X * MathF.Abs(Vector3.Dot(a.axisX, axis)) + a.halfExtents.Y * MathF.Abs(Vector3.Dot(a.axisY, axis)) + a.halfExtents.Z * MathF.Abs(Vector3.Dot(a.axisZ, axis));
        float rb = b.halfExtents.X * MathF.Abs(Vector3.Dot(b.axisX, axis)) + b.halfExtents.Y * MathF.Abs(Vector3.Dot(b.axisY, axis)) + b.halfExtents.Z * MathF.Abs(Vector3.Dot(b.axisZ, axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb + 1e-6f;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        // A segment shrunk to a point would divide by zero below.
        if (l < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / l, 0f, 1f);
        return a + ab * t;
    }

    public static float DistSqPointSegment(Vector3 p, Vector3 a, Vector3 b) => (p - ClosestOnSegment(p, a, b)).LengthSquared();

    /// <summary>Squared distance between two segments (clamped closest points).</summary>
    public static float DistSqSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return r.LengthSquared();
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // For parallel segments many pairs are equally close, so s starts at 0 and t
                // follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped, the old s may no longer be closest, so it is solved again for
                // that end of the second segment.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        var c1 = p1 + d1 * s;
        var c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }
}
