/*
 * Searches the object graph by reading fields through reflection, to show what still reaches an
 * object. Census hands a callback to Walk, which exhausts one root at a time, and groups the
 * targets by the root that reached them. Path queues all the roots together and stops at its one
 * target, which gives a chain with the fewest links. Both start with the given root, labelled
 * "host", then the static fields of assemblies whose names start with "Scopeline", and follow
 * instance fields into objects of any assembly. No state is kept between calls.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scopeline.Benchmarks;

/// <summary>
/// Finds a chain of fields from a static field of the game's assemblies (or from a given root) to an object that
/// should have been collected: what keeps an unloaded scene alive. Walks fields by reflection, breadth first.
/// </summary>
static class HeldBy
{
    /// <summary>For each root that reaches any of <paramref name="targets"/> first: how many it reaches, and one path.</summary>
    public static List<(string root, int count, string path)> Census(HashSet<object> targets, object extraRoot, int maxObjects = 20_000_000)
    {
        var byRoot = new Dictionary<string, (int count, string path)>();
        // Compares by reference, so two targets that call themselves equal still count as two.
        var reached = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Walk(extraRoot, (obj, root, path) =>
        {
            if (!targets.Contains(obj)) return;
            reached.Add(obj);
            // The first target found through a root supplies the path and later ones only raise
            // the count: three targets under one root give a count of 3 and the first one's path.
            var had = byRoot.TryGetValue(root, out var h) ? h : (count: 0, path);
            byRoot[root] = (had.count + 1, had.path);
        }, maxObjects);
        // Targets left over may be held by something the walk doesn't read, such as a local
        // variable or a static of another assembly, or may lie beyond maxObjects. They get a row
        // of their own, so the counts still add up to the number of targets.
        int unreached = 0;
        string? example = null;
        foreach (var t in targets)
            if (!reached.Contains(t)) { unreached++; example ??= t.ToString(); }
        if (unreached > 0) byRoot["(no field chain from the statics or the host, e.g. " + example + ")"] = (unreached, "");
        return [.. byRoot.OrderByDescending(kv => kv.Value.count).Select(kv => (kv.Key, kv.Value.count, kv.Value.path))];
    }

    /// <summary>
    /// Calls visit once for each object reached. The seen set and its limit are shared by all
    /// roots: once maxObjects is reached, the roots still to come are not walked.
    /// </summary>
    static void Walk(object extraRoot, Action<object, string, string> visit, int maxObjects)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object obj, string root, string path)>();
        // Being first in the list, the host is charged with whatever both it and a static field
        // can reach.
        var roots = new List<(object, string)> { (extraRoot, "host") };
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!asm.GetName().Name!.StartsWith("Scopeline", StringComparison.Ordinal)) continue;
            Type[] types;
            // When some types fail to load, the exception still carries the others, with nulls in
            // the gaps, so the search goes on with those.
            try { types = asm.GetTypes(); } catch (ReflectionTypeLoadException e) { types = [.. e.Types.Where(t => t is not null)!]; }
            foreach (var t in types)
            {
                // An open generic type has no static values to read until its type arguments are
                // known.
                if (t.ContainsGenericParameters) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    object? v;
                    // Reading a static field can run its type's initializer, which may throw; that
                    // field is then passed over.
                    try { v = f.GetValue(null); } catch { continue; }
                    if (v is not null) roots.Add((v, $"{t.FullName}.{f.Name}"));
                }
            }
        }
        // Each root is walked to the end before the next, so an object is charged to the first root that reaches it.
        foreach (var (r, label) in roots)
        {
            queue.Enqueue((r, label, label));
            while (queue.Count > 0 && seen.Count < maxObjects)
            {
                var (obj, root, path) = queue.Dequeue();
                // An object can be queued through several fields. Marking it when it leaves the
                // queue keeps the first path, which is the shortest from this root.
                if (!seen.Add(obj)) continue;
                visit(obj, root, path);
                var type = obj.GetType();
                // These are visited but not opened: strings and primitives lead nowhere useful,
                // and reflection objects lead into the runtime's own data.
                if (type.IsPrimitive || obj is string || obj is Type || obj is MemberInfo || obj is Assembly) continue;
                if (obj is Array arr)
                {
                    if (type.GetElementType()!.IsPrimitive) continue;
                    int i = 0;
                    // The index also advances over nulls, so in an array of null and x the path to
                    // x ends in [1].
                    foreach (var item in arr) { if (item is not null) queue.Enqueue((item, root, $"{path}[{i}]")); i++; }
                    continue;
                }
                // GetFields on a derived type leaves out the private fields of its bases, so each
                // level is asked for its own; DeclaredOnly keeps a field from being listed twice.
                for (var t = type; t is not null; t = t.BaseType)
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (f.FieldType.IsPrimitive || f.FieldType.IsPointer) continue;
                        object? v;
                        try { v = f.GetValue(obj); } catch { continue; }
                        // Struct values pass this test and are walked, since they can contain
                        // references. Each read boxes them anew, so each box counts towards
                        // maxObjects.
                        if (v is not null && !v.GetType().IsPrimitive) queue.Enqueue((v, root, $"{path}.{f.Name}"));
                    }
            }
        }
    }

    /// <summary>
    /// Returns one chain such as host.a[2].b, or null. It opens objects by the same rules as Walk,
    /// with a lower default limit.
    /// </summary>
    public static string? Path(object target, object extraRoot, int maxObjects = 5_000_000)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object obj, string path)>();
        queue.Enqueue((extraRoot, "host"));
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!asm.GetName().Name!.StartsWith("Scopeline", StringComparison.Ordinal)) continue;
            Type[] types;
            try { types = asm.GetTypes(); } catch (ReflectionTypeLoadException e) { types = [.. e.Types.Where(t => t is not null)!]; }
            foreach (var t in types)
            {
                if (t.ContainsGenericParameters) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    object? v;
                    try { v = f.GetValue(null); } catch { continue; }
                    // Every root enters the queue before the search starts, so distance is
                    // measured from all of them at once; on a tie the earlier root wins.
                    if (v is not null) queue.Enqueue((v, $"{t.FullName}.{f.Name}"));
                }
            }
        }
        while (queue.Count > 0 && seen.Count < maxObjects)
        {
            var (obj, path) = queue.Dequeue();
            if (!seen.Add(obj)) continue;
            // Tested before the type checks below, so even a target that would not be opened is
            // found.
            if (ReferenceEquals(obj, target)) return path;
            var type = obj.GetType();
            if (type.IsPrimitive || obj is string || obj is Type || obj is MemberInfo || obj is Assembly) continue;
            if (obj is Array arr)
            {
                if (type.GetElementType()!.IsPrimitive) continue;
                int i = 0;
                foreach (var item in arr) { if (item is not null) queue.Enqueue((item, $"{path}[{i}]")); i++; }
                continue;
            }
            for (var t = type; t is not null; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsPointer) continue;
                    object? v;
                    try { v = f.GetValue(obj); } catch { continue; }
                    if (v is not null && !v.GetType().IsPrimitive) queue.Enqueue((v, $"{path}.{f.Name}"));
                }
        }
        // The queue ran dry or the limit was reached, so null doesn't prove that nothing holds the
        // target.
        return null;
    }
}
