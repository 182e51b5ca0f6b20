/*
 * Cloning runs in two passes over one identity-keyed map from originals to copies. Instantiate
 * first has CopyTree build the objects, transforms and bare components depth first, then
 * CopyFields fills the non-transform components, when every copied object and component is already
 * in the map. CloneValue decides per value whether to keep, remap or copy it, and calls itself for
 * nested contents through CloneRecord. Hooks are held back by the host's dormant counter until the
 * finished copy is handed to ActivateIfLive. Reflection results are cached per type for the life
 * of the process.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Scopeline.Engine;

/// <summary>
/// Copies an object tree with all components and their field values. References that point inside the
/// copied tree (objects, components, also inside arrays, lists and [Serializable] records, and delegates
/// bound to components) are remapped into the copy; references to outside objects are kept, as are plain
/// shared assets (meshes, materials, clips). Fields marked [NonSerialized] are not copied.
/// The copy is dormant while it is assembled; then, if it is active, its created and enabled hooks run.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Keyed by type alone, without stopAt. That holds because transform types are only ever looked
    /// up with stopAt Transform and other types only with Component, so a type never needs two
    /// lists.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (original is null || original.destroyed) throw new ArgumentException("The object you want to instantiate is null or destroyed.");
        GameObject srcRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObjectField,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}"),
        };
        var host = EngineHost.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Lowered again in the finally block, so an exception while copying cannot leave the
        // lifecycle dormant.
        host.Lifecycle.dormantDepth++;
        GameObject copy;
        try
        {
            copy = CopyTree(srcRoot, map);
            copy.name = srcRoot.name + " (copy)";
            // Iterates over a snapshot because CopyFields adds the arrays, lists and records it
            // clones to the same map, and adding to a dictionary while enumerating it throws.
            // Transforms are skipped, as CopyTree has already filled them.
            foreach (var kv in map.ToArray())
                if (kv.Key is Component sc && kv.Value is Component dc && sc is not Transform) CopyFields(sc, dc, map);
            var t = copy.transformField;
            var srcT = srcRoot.transformField;
            // The pose is assigned after parenting, so an explicit position or the source's world
            // pose has the last word. With neither, the root keeps the local pose CopyTree gave
            // it.
            if (parent is not null) t.SetParent(parent, false);
            if (position.HasValue) { t.position = position.Value; t.rotation = rotation ?? Quaternion.Identity; }
            else if (parent is not null && worldSpace) { t.position = srcT.position; t.rotation = srcT.rotation; }
        }
        finally { host.Lifecycle.dormantDepth--; }
        host.Lifecycle.ActivateIfLive(copy);
        // A component passed in returns its counterpart on the copy, found through the map, not
        // the copied root object.
        return original is GameObject ? (T)(object)copy : (T)map[original];
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        // Written to the field directly, since SetActive would notify the lifecycle manager of a
        // change.
        dst.activeSelfField = src.activeSelfField;
        map[src] = dst;
        var st = src.transformField;
        // AddComponent swaps a Transform subclass in for the plain one made by the constructor, so
        // the copy's transform must be read only after this.
        if (st.GetType() != typeof(Transform)) dst.AddComponent(st.GetType());
        var dt = dst.transformField;
        map[st] = dt;
        dt.localPositionField = st.localPositionField;
        dt.localRotationField = st.localRotationField;
        dt.localScaleField = st.localScaleField;
        if (dt.GetType() != typeof(Transform)) CopyFields(st, dt, map, typeof(Transform));
        // Slot 0 holds the transform, which is handled above.
        for (int i = 1; i < src.components.Count; i++)
        {
            var sc = src.components[i];
            // A destroyed component gets no map entry, so a reference to it is kept as it stands.
            if (sc.destroyed) continue;
            var dc = (Component)Activator.CreateInstance(sc.GetType())!;
            // The owner is set before enabled, whose setter may notify the lifecycle manager. The
            // component then goes straight into the list, bypassing AddComponent and its
            // OnComponentAdded call.
            dc.gameObject = dst;
            dc.enabled = sc.enabled;
            dst.components.Add(dc);
            map[sc] = dc;
        }
        for (int i = 0; i < st.children.Count; i++)
        {
            var child = CopyTree(st.children[i].gameObjectField, map);
            child.transformField.SetParent(dt, false);
        }
        // The local pose was written to the fields directly, so the transform is marked dirty
        // explicitly.
        dt.MarkDirty();
        return dst;
    }

    static FieldInfo[] Fields(Type t, Type stopAt) => fieldCache.GetOrAdd(t, x =>
    {
        var list = new List<FieldInfo>();
        // Walks up level by level because reflection on a derived type omits private fields of its
        // bases. Stopping at the engine base classes keeps identity and lifecycle state, such as
        // the owner and host, from being overwritten.
        for (var y = x; y is not null && y != stopAt && y != typeof(Component) && y != typeof(Behaviour) && y != typeof(MonoBehaviour) && y != typeof(EngineObject) && y != typeof(object); y = y.BaseType)
        {
            foreach (var f in y.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NotCopied(f)) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    static bool NotCopied(FieldInfo f) => f.IsDefined(typeof(NonSerializedAttribute), false);

    static void CopyFields(object src, object dst, Dictionary<object, object> map, Type? stopAt = null)
    {
        foreach (var f in Fields(src.GetType(), stopAt ?? typeof(Component)))
        {
            if (f.IsInitOnly && !f.FieldType.IsValueType)
            {
                // Readonly collections created by the constructor: fill the copy's instance.
                var s = f.GetValue(src);
                var d = f.GetValue(dst);
                // Only growable lists are refilled in place, which keeps the instance the copy's
                // constructor made. A readonly array is fixed in size and falls through to be
                // replaced.
                if (s is IList sl && d is IList dl && !dl.IsFixedSize && !dl.IsReadOnly)
                {
                    dl.Clear();
                    foreach (var item in sl) dl.Add(CloneValue(item, map));
                    continue;
                }
            }
            f.SetValue(dst, CloneValue(f.GetValue(src), map));
        }
    }

    static object? CloneValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            // The type pattern ignores the overloaded null comparison, so a destroyed object also
            // reaches the map lookup instead of becoming null.
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case Delegate d: return RemapDelegate(d, map);
        }
        var t = v.GetType();
        if (t.IsPrimitive || t.IsEnum || t == typeof(decimal)) return v;
        if (t.IsValueType) return HasReferences(t) ? CloneRecord(v, map) : v;
        // Keeps sharing intact: two fields holding the same array in the source hold one common
        // array in the copy.
        if (map.TryGetValue(v, out var done)) return done;
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            // Registered before its elements are cloned, so an array that contains itself finds
            // this entry instead of recursing forever. Lists and class records do the same.
            map[v] = copy;
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CloneValue(arr.GetValue(i), map), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(t, src.Count)!;
            map[v] = copy;
            foreach (var item in src) copy.Add(CloneValue(item, map));
            return copy;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && t.GetConstructor(Type.EmptyTypes) is not null && !t.Namespace!.StartsWith("System", StringComparison.Ordinal))
            return CloneRecord(v, map);
        return v; // shared asset or plain object
    }

    static object CloneRecord(object v, Dictionary<object, object> map)
    {
        var t = v.GetType();
        // A struct arrives boxed and is edited within that box; a class record starts from its
        // parameterless constructor.
        object copy = t.IsValueType ? v : Activator.CreateInstance(t)!;
        if (!t.IsValueType) map[v] = copy;
        for (var y = t; y is not null && y != typeof(object) && y != typeof(ValueType); y = y.BaseType)
            foreach (var f in y.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!NotCopied(f)) f.SetValue(copy, CloneValue(f.GetValue(v), map));
        return copy;
    }

    static readonly ConcurrentDictionary<Type, bool> refCache = new();

    /// <summary>
    /// Spares plain structs the field walk: Vector3 holds only floats, so it yields false and is
    /// kept whole.
    /// </summary>
    static bool HasReferences(Type t) => refCache.GetOrAdd(t, x =>
    {
        if (x.IsPrimitive || x.IsEnum) return false;
        foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (!ft.IsValueType) return typeof(EngineObject).IsAssignableFrom(ft) || ft.IsArray || ft.IsGenericType || ft == typeof(object);
            if (!ft.IsPrimitive && !ft.IsEnum && ft != x && HasReferences(ft)) return true;
        }
        return false;
    });

    /// <summary>
    /// Handles each subscriber separately and recombines them in order. Static methods and targets
    /// outside the map stay bound as they were, so one event may mix remapped and original
    /// subscribers.
    /// </summary>
    static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var list = d.GetInvocationList();
        Delegate? result = null;
        foreach (var part in list)
        {
            var p = part;
            if (part.Target is EngineObject eo && map.TryGetValue(eo, out var m))
                p = Delegate.CreateDelegate(part.GetType(), m, part.Method);
            result = Delegate.Combine(result, p);
        }
        return result!;
    }
}
