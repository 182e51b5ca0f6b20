using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// The host's colliders, in registration order (enable order; a collider enabled again goes to the end).
/// Answers ray casts against the current poses and, on every physics step, delivers trigger entries.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    readonly List<Collider?> colliders = new(256);
    int holes, nextPairId;
    HashSet<long> previousPairs = new(), currentPairs = new();
    readonly List<(Collider trigger, Collider other)> entered = new(32);
    readonly List<Component> receivers = new(8);
    readonly List<RaycastHit> hitBuffer = new(16);

    /// <summary>Runs before the other systems in each step.</summary>
    public override int Order => -100;

    /// <summary>Number of colliders taking part (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Count - holes;

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        c.slot = colliders.Count;
        c.pairId = ++nextPairId;
        colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        colliders[c.slot] = null;
        c.slot = -1;
        holes++;
    }

    /// <summary>The nearest solid collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            if (c is null || !Candidate(c, ray, best, layerMask)) continue;
            if (ShapeMath.RaycastCollider(c, ray, best, out var h) && (!found || h.distance < hit.distance))
            {
                hit = h;
                best = h.distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Every solid collider the ray enters within <paramref name="maxDistance"/>, one hit per collider, appended
    /// in registration order (not sorted by distance). Returns the number appended.
    /// </summary>
    public int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance, int layerMask)
    {
        int before = results.Count;
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            if (c is null || !Candidate(c, ray, maxDistance, layerMask)) continue;
            if (ShapeMath.RaycastCollider(c, ray, maxDistance, out var h)) results.Add(h);
        }
        return results.Count - before;
    }

    /// <summary>Like <see cref="RaycastAll"/> into an array; hits beyond its length are dropped.</summary>
    public int RaycastNonAlloc(in Ray ray, RaycastHit[] results, float maxDistance, int layerMask)
    {
        int count = 0;
        int n = colliders.Count;
        for (int i = 0; i < n && count < results.Length; i++)
        {
            var c = colliders[i];
            if (c is null || !Candidate(c, ray, maxDistance, layerMask)) continue;
            if (ShapeMath.RaycastCollider(c, ray, maxDistance, out var h)) results[count++] = h;
        }
        return count;
    }

    internal RaycastHit[] RaycastAllArray(in Ray ray, float maxDistance, int layerMask)
    {
        hitBuffer.Clear();
        RaycastAll(ray, hitBuffer, maxDistance, layerMask);
        var result = hitBuffer.Count == 0 ? Array.Empty<RaycastHit>() : hitBuffer.ToArray();
        hitBuffer.Clear();
        return result;
    }

    /// <summary>Layer, trigger and bounding-box rejection before the exact test.</summary>
    static bool Candidate(Collider c, in Ray ray, float maxDistance, int layerMask)
    {
        if (c.isTrigger || (layerMask & (1 << c.gameObjectField.layer)) == 0) return false;
        c.Refresh();
        return RayHitsAabb(ray.origin, ray.direction, c.aabbMin, c.aabbMax, maxDistance);
    }

    static bool RayHitsAabb(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance)
    {
        float tMin = 0f, tMax = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z;
            float hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (lo - oi) * inv, t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        return true;
    }

    /// <summary>Finds (trigger, other) pairs that overlap now and did not at the previous step, then delivers them.</summary>
    public override void PhysicsStep()
    {
        int n = colliders.Count;
        for (int i = 0; i < n; i++) colliders[i]?.Refresh();
        currentPairs.Clear();
        entered.Clear();
        for (int i = 0; i < n; i++)
        {
            var t = colliders[i];
            if (t is null || !t.isTrigger) continue;
            for (int j = 0; j < n; j++)
            {
                var o = colliders[j];
                if (o is null || j == i || !ShapeMath.AabbOverlap(t, o) || !ShapeMath.Overlap(t, o)) continue;
                long key = ((long)t.pairId << 32) | (uint)o.pairId;
                currentPairs.Add(key);
                if (!previousPairs.Contains(key)) entered.Add((t, o));
            }
        }
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        for (int i = 0; i < entered.Count; i++) Deliver(entered[i].trigger, entered[i].other);
        entered.Clear();
    }

    void Deliver(Collider trigger, Collider other)
    {
        if (trigger.destroyed || other.destroyed) return;
        var go = trigger.gameObjectField;
        receivers.Clear();
        receivers.AddRange(go.components);
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c.destroyed || other.destroyed) continue;
            try { c.OnTriggerEnter(other); }
            catch (Exception e) { Host.ReportException(c, "OnTriggerEnter", e); }
        }
        receivers.Clear();
    }

    /// <summary>Closes the gaps left by colliders that left, keeping the order.</summary>
    public override void EndFrame()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < colliders.Count; r++)
        {
            var c = colliders[r];
            if (c is null) continue;
            c.slot = w;
            colliders[w++] = c;
        }
        colliders.RemoveRange(w, colliders.Count - w);
        holes = 0;
    }
}
