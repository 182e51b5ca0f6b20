using System.Collections.Concurrent;
using System.Reflection;

namespace Scopeline.Engine;

/// <summary>Calls a clip event's method on every component of an object, through a cached delegate per type and name.</summary>
internal static class AnimationEventDispatch
{
    static readonly ConcurrentDictionary<(Type type, string name), Action<Component>?> cache = new();
    static readonly MethodInfo wrapMethod = typeof(AnimationEventDispatch).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls <paramref name="functionName"/> on each live component of <paramref name="go"/> that has it.
    /// Exceptions are reported through the host's guard and the next component still gets its call.</summary>
    public static void Fire(EngineHost host, GameObject go, string functionName)
    {
        var comps = go.components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            var call = Lookup(c.GetType(), functionName);
            if (call is null) continue;
            try { call(c); }
            catch (Exception e) { host.ReportException(c, "animation event " + functionName, e); }
        }
    }

    /// <summary>
    /// Looks up every event of <paramref name="clips"/> for every component of <paramref name="go"/> now, when the
    /// clips are bound, so the frame an event first fires in play finds its call (or its absence) already cached.
    /// </summary>
    internal static void Prepare(GameObject go, IEnumerable<AnimationClip> clips)
    {
        var comps = go.components;
        foreach (var clip in clips)
        {
            var ev = clip.events;
            for (int e = 0; e < ev.Length; e++)
                for (int i = 0; i < comps.Count; i++)
                    if (!comps[i].destroyed) Lookup(comps[i].GetType(), ev[e].functionName);
        }
    }

    internal static Action<Component>? Lookup(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        var m = key.type.GetMethod(key.name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (m is null || IsEngineBase(m.DeclaringType)) return null;
        if (m.ReturnType != typeof(void)) return c => m.Invoke(c, null);
        return (Action<Component>)wrapMethod.MakeGenericMethod(m.DeclaringType!).Invoke(null, [m])!;
    });

    static bool IsEngineBase(Type? t) => t is null || t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component)
        || t == typeof(Behaviour) || t == typeof(MonoBehaviour);

    static Action<Component> Wrap<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T>>();
        return c => d((T)(object)c);
    }
}
