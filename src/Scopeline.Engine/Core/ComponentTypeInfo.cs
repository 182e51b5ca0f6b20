using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Scopeline.Engine;

/// <summary>Per component type: which hooks it overrides, and its methods callable by name.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    readonly Type type;
    readonly ConcurrentDictionary<string, Action<Component>?> actions = new();

    public readonly bool HasStart, HasUpdate, HasLateUpdate, HasFixedUpdate, HasOnGUI;

    ComponentTypeInfo(Type t)
    {
        type = t;
        HasStart = Overrides(t, nameof(Component.Start));
        HasUpdate = Overrides(t, nameof(Component.Update));
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate));
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate));
        HasOnGUI = Overrides(t, nameof(Component.OnGUI));
    }

    public static ComponentTypeInfo Get(Type t) => cache.GetOrAdd(t, static x => new ComponentTypeInfo(x));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }

    static MethodInfo? FindMethod(Type t, string name, int paramCount)
    {
        for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var m in x.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == paramCount) return m;
        }
        return null;
    }

    /// <summary>A cached call of the parameterless method <paramref name="name"/>, or null when there is none.</summary>
    public Action<Component>? GetAction(string name)
    {
        // Looked up first without a factory delegate, so a delayed call allocates nothing once cached.
        if (actions.TryGetValue(name, out var cached)) return cached;
        var m = FindMethod(type, name, 0);
        return actions.GetOrAdd(name, m is null ? null : Compile(m));
    }

    /// <summary>A direct call of a parameterless instance method (no reflection per call, no boxing).</summary>
    static Action<Component> Compile(MethodInfo m)
    {
        var p = System.Linq.Expressions.Expression.Parameter(typeof(Component), "c");
        var body = System.Linq.Expressions.Expression.Call(System.Linq.Expressions.Expression.Convert(p, m.DeclaringType!), m);
        return System.Linq.Expressions.Expression.Lambda<Action<Component>>(body, p).Compile();
    }

    public bool HasMethod(string name, int paramCount) => FindMethod(type, name, paramCount) is not null;

    /// <summary>Calls a public or private method by name with zero or one argument; false when there is none.</summary>
    public bool TryCall(Component c, string name, object? argument)
    {
        var m = FindMethod(type, name, argument is null ? 0 : 1) ?? FindMethod(type, name, 0);
        if (m is null) return false;
        m.Invoke(c, m.GetParameters().Length == 0 ? null : [argument]);
        return true;
    }

    public IEnumerator CreateRoutine(Component c, string name, object? argument)
    {
        var m = FindMethod(type, name, argument is null ? 0 : 1) ?? FindMethod(type, name, 0);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new MissingMethodException($"{type.Name} has no routine method '{name}'");
        return (IEnumerator)m.Invoke(c, m.GetParameters().Length == 0 ? null : [argument])!;
    }
}
