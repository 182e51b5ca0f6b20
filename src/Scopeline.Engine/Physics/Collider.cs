using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider follows its object's current world transform
/// (scale and animated parents included) and takes part in rays and trigger checks while it is enabled on an
/// active object. The object gives its tag and layer.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers report entries (<see cref="Component.OnTriggerEnter"/>) and are skipped by rays.</summary>
    public bool isTrigger;

    [NonSerialized] internal int slot = -1;
    /// <summary>Fresh on every registration, so a collider enabled again counts as newly entered.</summary>
    [NonSerialized] internal int pairId;
    [NonSerialized] internal bool inSweep;
    [NonSerialized] PhysicsWorld? world;
    [NonSerialized] int cachedVersion = int.MinValue;
    [NonSerialized] Transform? cachedTransform;

    // World shape, refreshed when the transform or the shape settings change.
    [NonSerialized] internal Vector3 aabbMin, aabbMax;
    /// <summary>Boxes: centre, unit axes and half extents. Spheres and capsules: segment ends and radius.</summary>
    [NonSerialized] internal Vector3 shapeCenter, axisX, axisY, axisZ, halfExtents;
    [NonSerialized] internal Vector3 segA, segB;
    [NonSerialized] internal float shapeRadius;

    /// <summary>True for boxes and meshes (a mesh overlaps triggers as its oriented bounding box); otherwise a
    /// sphere or capsule (a segment with a radius).</summary>
    internal abstract bool IsBox { get; }
    /// <summary>Set for mesh colliders, whose rays test the triangles.</summary>
    internal virtual MeshCollider? AsMesh => null;

    /// <summary>The world-space box around the collider, at the current pose.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return Bounds.FromMinMax(aabbMin, aabbMax);
        }
    }

    protected internal override void OnEnable()
    {
        world ??= host.GetSystem<PhysicsWorld>();
        world.Register(this);
    }

    protected internal override void OnDisable() => world?.Unregister(this);

    /// <summary>Casts a ray against this collider alone (triggers included; an origin inside misses).</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        Refresh();
        return ShapeMath.RaycastCollider(this, ray, maxDistance, out hitInfo);
    }

    /// <summary>True when the world point lies inside the collider.</summary>
    public bool ContainsPoint(Vector3 p)
    {
        Refresh();
        return ShapeMath.Contains(this, p);
    }

    /// <summary>Recomputes the world shape when the pose or the settings changed since the last query.</summary>
    internal void Refresh()
    {
        var t = gameObjectField.transformField;
        bool settingsChanged = SettingsChanged();
        if (!settingsChanged && t.version == cachedVersion && ReferenceEquals(t, cachedTransform)) return;
        cachedVersion = t.version;
        cachedTransform = t;
        var m = t.localToWorldMatrix;
        Vector3 r0 = new(m.M11, m.M12, m.M13), r1 = new(m.M21, m.M22, m.M23), r2 = new(m.M31, m.M32, m.M33);
        ComputeWorldShape(m, r0, r1, r2, new Vector3(r0.Length(), r1.Length(), r2.Length()));
        if (IsBox)
        {
            var e = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
            aabbMin = shapeCenter - e;
            aabbMax = shapeCenter + e;
        }
        else
        {
            var r = new Vector3(shapeRadius);
            aabbMin = Vector3.Min(segA, segB) - r;
            aabbMax = Vector3.Max(segA, segB) + r;
        }
    }

    /// <summary>Stores the settings it uses and reports whether they differ from the last stored ones.</summary>
    internal abstract bool SettingsChanged();

    /// <summary>Fills the world shape from the object's matrix, its axis rows and their lengths (the world scale).</summary>
    internal abstract void ComputeWorldShape(in Matrix4x4 m, Vector3 r0, Vector3 r1, Vector3 r2, Vector3 scale);

    internal static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-12f ? v / l : fallback;
    }
}
