using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// The host's colliders, in registration order (enable order; a collider enabled again goes to the end).
/// Answers ray casts against the current poses and, on every physics step, delivers trigger entries.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    readonly SlotList<Collider> colliders = new(256, c => c.slot, (c, s) => c.slot = s);
    int nextPairId;
    bool pickerChecked;
    HashSet<long> previousPairs = new(), currentPairs = new();
    readonly List<(Collider trigger, Collider other)> entered = new(32);
    readonly List<Component> receivers = new(8);
    readonly List<RaycastHit> hitBuffer = new(16);
    readonly List<Collider> sweep = new(256);

    /// <summary>Runs before the other systems in each step.</summary>
    public override int Order => -100;

    /// <summary>Number of colliders taking part (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Live;

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        if (!pickerChecked)
        {
            pickerChecked = true;
            if (Host.GetService<UI.IColliderPicker>() is null) Host.SetService<UI.IColliderPicker>(new ColliderPicker());
        }
        c.pairId = ++nextPairId;
        colliders.Add(c);
    }

    internal void Unregister(Collider c) => colliders.Remove(c);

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

    /// <summary>
    /// Finds (trigger, other) pairs that overlap now and did not at the previous step, then delivers them in
    /// registration order of the trigger, then of the other collider. Candidates come from a sweep along X over
    /// the colliders' boxes, kept sorted from step to step.
    /// </summary>
    public override void PhysicsStep()
    {
        SyncSweep();
        currentPairs.Clear();
        entered.Clear();
        int n = sweep.Count;
        for (int i = 0; i < n; i++)
        {
            var a = sweep[i];
            float maxX = a.aabbMax.X;
            for (int j = i + 1; j < n; j++)
            {
                var b = sweep[j];
                if (b.aabbMin.X > maxX) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!ShapeMath.AabbOverlap(a, b) || !ShapeMath.Overlap(a, b)) continue;
                if (a.isTrigger) Record(a, b);
                if (b.isTrigger) Record(b, a);
            }
        }
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        SortEntries();
        for (int i = 0; i < entered.Count; i++) Deliver(entered[i].trigger, entered[i].other);
        entered.Clear();
    }

    void Record(Collider trigger, Collider other)
    {
        long key = ((long)trigger.pairId << 32) | (uint)other.pairId;
        currentPairs.Add(key);
        if (!previousPairs.Contains(key)) entered.Add((trigger, other));
    }

    /// <summary>Drops colliders that left, adds new ones, refreshes every shape and re-sorts by the boxes' low X.</summary>
    void SyncSweep()
    {
        int w = 0;
        for (int r = 0; r < sweep.Count; r++)
        {
            var c = sweep[r];
            if (c.slot >= 0) sweep[w++] = c;
            else c.inSweep = false;
        }
        sweep.RemoveRange(w, sweep.Count - w);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is null) continue;
            c.Refresh();
            if (!c.inSweep) { c.inSweep = true; sweep.Add(c); }
        }
        // Insertion sort: the order barely changes between steps.
        for (int i = 1; i < sweep.Count; i++)
        {
            var c = sweep[i];
            float key = c.aabbMin.X;
            int j = i - 1;
            while (j >= 0 && sweep[j].aabbMin.X > key) { sweep[j + 1] = sweep[j]; j--; }
            sweep[j + 1] = c;
        }
    }

    void SortEntries()
    {
        for (int i = 1; i < entered.Count; i++)
        {
            var e = entered[i];
            int j = i - 1;
            while (j >= 0 && Later(entered[j], e)) { entered[j + 1] = entered[j]; j--; }
            entered[j + 1] = e;
        }
    }

    static bool Later((Collider trigger, Collider other) a, (Collider trigger, Collider other) b)
        => a.trigger.slot != b.trigger.slot ? a.trigger.slot > b.trigger.slot : a.other.slot > b.other.slot;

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
    public override void EndFrame() => colliders.Compact();
}
