/*
 * Keeps each scene object's pose in its parent's space and derives the world matrix and rotation
 * only when they are read. Setters write the local fields and call MarkDirty, which flags the
 * subtree; world getters call EnsureWorld, which recurses up through the parents before caching
 * its own result. The hierarchy is stored twice, as a parent link and as an ordered child list,
 * and both sides must change together, as SetParent and ReplaceWith do. Objects without a parent
 * are ordered by the host's scene system instead. Re-parenting ends in the host's Lifecycle, which
 * may run activation or disable hooks before the call returns.
 */
using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Which axes a rotation or translation is expressed in.</summary>
public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. Local values are stored;
/// world values are computed lazily through dirty flags, so reads always see the current pose.
/// Euler angles read back each in [0, 360) (see <see cref="Rotation"/>).
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Code that writes these three local fields directly must call MarkDirty afterwards, or the
    /// cached world values stay stale.
    /// </summary>
    [NonSerialized] internal Vector3 localPositionField;
    [NonSerialized] internal Quaternion localRotationField = Quaternion.Identity;
    [NonSerialized] internal Vector3 localScaleField = Vector3.One;
    [NonSerialized] internal Transform? parentField;
    /// <summary>
    /// List order is sibling order; Lifecycle also runs activation hooks in this order.
    /// </summary>
    [NonSerialized] internal readonly List<Transform> children = new(2);

    /// <summary>
    /// Starts true so the first read computes the cache; localToWorld and worldRotation are only
    /// meaningful while this is false.
    /// </summary>
    [NonSerialized] bool worldDirty = true;
    [NonSerialized] Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Cached apart from the matrix, because the matrix also carries scale and a rotation could not
    /// be read back from it directly.
    /// </summary>
    [NonSerialized] Quaternion worldRotation = Quaternion.Identity;
    /// <summary>Counts pose changes of this transform or an ancestor; renderers and colliders compare it.</summary>
    [NonSerialized] internal int version;

    public Vector3 localPosition
    {
        get => localPositionField;
        set { localPositionField = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationField;
        set { localRotationField = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleField;
        set { localScaleField = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotationField);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get { EnsureWorld(); return localToWorld.Translation; }
        set
        {
            // Converts to parent space: under an unrotated parent at (10,0,0) with scale 2, world
            // (14,0,0) is stored as (2,0,0).
            localPositionField = parentField is null ? value : parentField.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // EnsureWorld computes world = parent * local, so local = inverse(parent) * world.
            // With a parent yaw of 90° and a wanted world yaw of 120°, the stored yaw is 30°.
            localRotationField = parentField is null ? q : Quaternion.Normalize(Quaternion.Inverse(parentField.rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>Approximate world scale (exact without rotated non-uniform parents).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScaleField;
            for (var p = parentField; p is not null; p = p.parentField) s = VectorMath.Scale(s, p.localScaleField);
            return s;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 localToWorldMatrix { get { EnsureWorld(); return localToWorld; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            // A zero scale on any axis, here or in an ancestor, makes the matrix singular.
            // Identity is then returned, so inverse conversions hand their input back unchanged
            // instead of producing NaN.
            return Matrix4x4.Invert(localToWorld, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Transform? parent
    {
        get => parentField;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentField is not null) t = t.parentField;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The direct child with this exact name, or null.</summary>
    public Transform? Find(string childName)
    {
        // Searches in sibling order without descending, so the first of several children with
        // equal names wins.
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObjectField.name == childName) return children[i];
        return null;
    }

    public int GetSiblingIndex() => parentField is null ? gameObjectField.host.Scenes.RootIndex(gameObjectField) : parentField.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Roots have no sibling list here, so the call does nothing for them.
        if (parentField is null) return;
        var list = parentField.children;
        list.Remove(this);
        // The clamp uses the count after removal, so int.MaxValue lands at the end. With three
        // children, moving the first to index 2 leaves two in the list and inserts it last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as its own child; SetParent relies on
        // that to reject parenting to itself.
        for (var t = this; t is not null; t = t.parentField)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Re-parents; by default the world pose is kept. Activation hooks follow the new parent's state.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (ReferenceEquals(newParent, parentField)) return;
        if (newParent is not null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become its own descendant.");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // Must be read before unlinking, because these getters resolve through the old parent.
        // Without worldPositionStays the local values are left alone and the object takes them
        // into the new parent's space.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        var host = gameObjectField.host;
        if (parentField is null) host.Scenes.RemoveRoot(gameObjectField);
        else parentField.children.Remove(this);
        parentField = newParent;
        if (newParent is null) host.Scenes.AddRootToActiveScene(gameObjectField);
        else newParent.children.Add(this);

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Undoes the new parent's scale per axis: world scale 6 under a parent of scale 2
            // becomes local 3.
            localScaleField = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            localPositionField = newParent is null ? wp : newParent.InverseTransformPoint(wp);
            localRotationField = newParent is null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
        }
        // One call covers all the field writes above, and it precedes the lifecycle call so that
        // hooks run there already see the new pose.
        MarkDirty();
        host.Lifecycle.OnParentChanged(gameObjectField);
        OnParentChanged();
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept as the local one
    /// rather than becoming infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Called after the parent changed (rect transforms relayout here).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when this transform's pose or an ancestor's changed.</summary>
    protected virtual void OnPoseChanged() { }

    /// <summary>
    /// Goes through both setters, so version rises by two and OnPoseChanged runs twice on this
    /// transform.
    /// </summary>
    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    public void GetPositionAndRotation(out Vector3 p, out Quaternion r)
    {
        p = position;
        r = rotation;
    }

    /// <summary>Turns +Z towards a world point (full 3D, world up). Nothing changes when the point is our own position.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var d = worldPosition - position;
        // Compares a squared length, so the cut-off is a distance of 1e-6; a shorter offset gives
        // no usable direction.
        if (d.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(d, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    /// <summary>Rotates by an Euler increment about the own axes (post-multiply) or the world axes (pre-multiply).</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rotation.Euler(eulers);
        // In a quaternion product the right operand acts first, so q turns within the current
        // local frame here and after the whole world rotation in the other branch.
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        // Normalizing a zero axis would give NaN and spoil the stored rotation, so a near-zero
        // axis leaves it unchanged.
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        // Turns the offset from the pivot, then the next line turns the object by the same q, so
        // its facing relative to the pivot is kept. About the origin, 90° around +Y takes (0,0,1)
        // to (1,0,0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    /// <summary>Moves along the own axes (rotation only) or the world axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // Works in world units: scale is ignored, so moving by (0,0,1) on an object scaled 5
        // covers one unit, not five.
        position += relativeTo == Space.Self ? Vector3.Transform(translation, rotation) : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public Vector3 TransformPoint(Vector3 p) { EnsureWorld(); return Vector3.Transform(p, localToWorld); }
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>A direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    /// <summary>A vector from local to world space (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 v) { EnsureWorld(); return Vector3.TransformNormal(v, localToWorld); }
    /// <summary>
    /// TransformNormal leaves out the matrix's translation, so unlike InverseTransformPoint the
    /// result does not depend on where the object stands.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    internal void MarkDirty()
    {
        version++;
        OnPoseChanged();
        // Relies on EnsureWorld cleaning ancestors before a child: a node still dirty has a
        // subtree that was already flagged, so repeated writes between reads skip the walk. This
        // node's version and OnPoseChanged still register every write.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void EnsureWorld()
    {
        if (!worldDirty) return;
        // Vectors are rows, so the leftmost matrix applies first: scale, rotate, then move. With
        // scale 2 and position (5,0,0), the point (1,0,0) maps to (7,0,0).
        var local = Matrix4x4.CreateScale(localScaleField) * Matrix4x4.CreateFromQuaternion(localRotationField) * Matrix4x4.CreateTranslation(localPositionField);
        if (parentField is null)
        {
            localToWorld = local;
            worldRotation = localRotationField;
        }
        else
        {
            localToWorld = local * parentField.localToWorldMatrix;
            // The operand order is the reverse of the matrix line above, because quaternions apply
            // the right side first; both mean local, then parent.
            worldRotation = Quaternion.Normalize(parentField.rotation * localRotationField);
        }
        worldDirty = false;
    }

    /// <summary>Swaps this transform for a derived kind (a rect transform), keeping pose, parent and children.</summary>
    internal void ReplaceWith(Transform t)
    {
        var go = gameObjectField;
        t.localPositionField = localPositionField;
        t.localRotationField = localRotationField;
        t.localScaleField = localScaleField;
        t.parentField = parentField;
        if (parentField is not null)
        {
            int i = parentField.children.IndexOf(this);
            // Overwrites the same slot to keep the sibling order. A root needs no such step, since
            // the scene system is handed game objects, not transforms.
            parentField.children[i] = t;
        }
        foreach (var c in children) { c.parentField = t; t.children.Add(c); }
        children.Clear();
        // The transform occupies index 0 of the component list, and the replacement has to take
        // over that slot.
        go.components[0] = t;
        go.transformField = t;
        // Carries over whether Awake was already due, so RunActivationHooks does not call it on
        // the replacement of an object that is already live.
        t.created = created;
        t.MarkDirty();
        // Only flags the old instance, with no disable or destroy hooks; a later SetParent on a
        // kept reference hits ThrowIfDestroyed.
        destroyed = true;
    }
}
