using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Raised when code touches a scene object or component after it was destroyed.</summary>
public sealed class MissingReferenceException(string message) : InvalidOperationException(message);

/// <summary>
/// Base of every scene object and component. A destroyed object compares equal to null and
/// converts to false, so class-wide references and fields of survivors read as absent.
/// Use <c>x == null</c>, <c>if (x)</c> or <see cref="IsAlive"/>; never a raw reference test.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool destroyQueued;
    /// <summary>Its destruction hooks are running; a destroy call from inside them does nothing more.</summary>
    [NonSerialized] internal bool destroying;

    /// <summary>The host this object lives in.</summary>
    [NonSerialized] internal readonly EngineHost host;

    protected EngineObject() => host = EngineHost.Current;

    public abstract string name { get; set; }

    /// <summary>True while the object exists (not destroyed).</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool an = a is null || a.destroyed, bn = b is null || b.destroyed;
        if (an || bn) return an && bn;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : (obj is null && destroyed);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => destroyed ? "null (destroyed)" : $"{name} ({GetType().Name})";

    internal void ThrowIfDestroyed()
    {
        if (destroyed) throw new MissingReferenceException($"The {GetType().Name} has been destroyed but is still being accessed.");
    }

    /// <summary>Copies an object tree (or the tree of a component's object); see <see cref="Cloner"/>.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false, null, null);

    /// <summary>Copies under <paramref name="parent"/>, keeping the original root's local pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Cloner.Instantiate(original, parent, false, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : EngineObject
        => Cloner.Instantiate(original, parent, instantiateInWorldSpace, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
        => Cloner.Instantiate(original, null, true, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => Cloner.Instantiate(original, parent, true, position, rotation);

    /// <summary>Destroys at the end of the current frame (or after <paramref name="delay"/> seconds of game clock).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        obj.host.Lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys synchronously: disabled hooks, then destroyed hooks; gone when the call returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.host.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Marks the root of the object so its whole hierarchy survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        GameObject go = obj is Component c ? c.gameObject : (GameObject)obj;
        obj.host.Scenes.MarkSurvivor(go.transform.root.gameObject);
    }

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        var roots = EngineHost.Current.Scenes.AllRoots();
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }
}
