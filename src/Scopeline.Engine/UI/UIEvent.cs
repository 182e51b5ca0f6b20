using System.Reflection;

namespace Scopeline.Engine.UI;

/// <summary>What a scene-bound call passes to its method.</summary>
public enum PersistentArgument
{
    /// <summary>No argument (a parameterless method).</summary>
    None,
    Int, Float, String, Bool,
    /// <summary>The event's own value (a toggle's state, an input field's text).</summary>
    EventValue,
}

/// <summary>
/// A call bound in scene data: a public method of a component, by name, with at most one fixed argument.
/// Plain data, so copying a scene object tree points the copy's calls at the copy's components.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public Component? target;
    public string methodName = "";
    public PersistentArgument argument;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;

    [NonSerialized] MethodInfo? method;
    [NonSerialized] System.Type? resolvedFor;

    public PersistentCall() { }

    public PersistentCall(Component target, string methodName, PersistentArgument argument = PersistentArgument.None)
    {
        this.target = target;
        this.methodName = methodName;
        this.argument = argument;
    }

    System.Type? ParameterType(System.Type? eventValue) => argument switch
    {
        PersistentArgument.Int => typeof(int),
        PersistentArgument.Float => typeof(float),
        PersistentArgument.String => typeof(string),
        PersistentArgument.Bool => typeof(bool),
        PersistentArgument.EventValue => eventValue,
        _ => null,
    };

    /// <summary>Calls the method (guarded: an exception is logged and the other calls still run). A destroyed target is skipped.</summary>
    internal void Invoke(object? eventValue, System.Type? eventType)
    {
        var t = target;
        if (t is null || !t) return;
        var type = t.GetType();
        if (method is null || resolvedFor != type)
        {
            var p = ParameterType(eventType);
            method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, p is null ? System.Type.EmptyTypes : [p]);
            resolvedFor = type;
            if (method is null)
            {
                t.host.ReportException(t, "event", new MissingMethodException(type.Name, methodName));
                return;
            }
        }
        object?[]? args = argument switch
        {
            PersistentArgument.Int => [intArgument],
            PersistentArgument.Float => [floatArgument],
            PersistentArgument.String => [stringArgument],
            PersistentArgument.Bool => [boolArgument],
            PersistentArgument.EventValue => [eventValue],
            _ => null,
        };
        try { method.Invoke(t, args); }
        catch (Exception e) { t.host.ReportException(t, methodName, e); }
    }
}

/// <summary>
/// A control event without a value (a button's click): scene-bound calls (<see cref="persistentCalls"/>) run first,
/// then the listeners added by code, in order. An exception in one is logged and the rest still run.
/// </summary>
[Serializable]
public class UIEvent
{
    public List<PersistentCall> persistentCalls = new();
    public List<Action> listeners = new();

    public void AddListener(Action call) => listeners.Add(call);
    public void RemoveListener(Action call) => listeners.Remove(call);
    /// <summary>Removes the listeners added by code (scene-bound calls stay).</summary>
    public void RemoveAllListeners() => listeners.Clear();
    /// <summary>Binds a component method by name, as scene data does.</summary>
    public PersistentCall AddPersistentCall(Component target, string methodName, PersistentArgument argument = PersistentArgument.None)
    {
        var c = new PersistentCall(target, methodName, argument);
        persistentCalls.Add(c);
        return c;
    }

    public int listenerCount => listeners.Count + persistentCalls.Count;

    public void Invoke()
    {
        for (int i = 0; i < persistentCalls.Count; i++) persistentCalls[i].Invoke(null, null);
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            try { l(); }
            catch (Exception e) { Report(l.Target, e); }
        }
    }

    internal static void Report(object? target, Exception e)
    {
        var host = EngineHost.CurrentOrNull;
        host?.ReportException(target as Component, "event listener", e);
        if (host is null) throw e;
    }
}

/// <summary>A control event with a value (toggle state, text, scroll position); see <see cref="UIEvent"/>.</summary>
[Serializable]
public class UIEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    public List<Action<T>> listeners = new();

    public void AddListener(Action<T> call) => listeners.Add(call);
    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public PersistentCall AddPersistentCall(Component target, string methodName, PersistentArgument argument = PersistentArgument.EventValue)
    {
        var c = new PersistentCall(target, methodName, argument);
        persistentCalls.Add(c);
        return c;
    }

    public int listenerCount => listeners.Count + persistentCalls.Count;

    public void Invoke(T value)
    {
        for (int i = 0; i < persistentCalls.Count; i++) persistentCalls[i].Invoke(value, typeof(T));
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            try { l(value); }
            catch (Exception e) { UIEvent.Report(l.Target, e); }
        }
    }
}
