namespace Scopeline.Engine;

/// <summary>
/// A scene object: a name, tag, layer, an active flag, a <see cref="Transform"/> and its components.
/// Created active in the scene that is being built or is active.
/// </summary>
public sealed class GameObject : EngineObject
{
    string objName;
    [NonSerialized] internal readonly List<Component> components = new(4);
    [NonSerialized] internal Transform transformField;
    [NonSerialized] internal bool activeSelfField = true;
    /// <summary>Cached "active in hierarchy" state; set when an activation marks the tree, before its hooks run.</summary>
    [NonSerialized] internal bool activeInHierarchyField;
    /// <summary>Marked active by an activation whose hooks have not reached this object yet.</summary>
    [NonSerialized] internal bool activationPending;
    [NonSerialized] internal Scene? sceneField;

    public string tag = "Untagged";
    /// <summary>Layer number; see <see cref="Layers"/>.</summary>
    public int layer;

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        objName = name;
        transformField = new Transform();
        transformField.gameObject = this;
        components.Add(transformField);
        host.Scenes.AddNewRoot(this);
        host.Lifecycle.OnNewObject(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public override string name { get => objName; set => objName = value ?? ""; }

    public Transform transform { get { ThrowIfDestroyed(); return transformField; } }

    public bool activeSelf => activeSelfField;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy => activeInHierarchyField;

    /// <summary>The scene whose hierarchy holds this object.</summary>
    public Scene? scene => transformField.root.gameObject.sceneField;

    public bool CompareTag(string t) => tag == t;

    /// <summary>Sets the own active flag; activation and deactivation hooks run at once.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelfField == value) return;
        activeSelfField = value;
        host.Lifecycle.OnActiveSelfChanged(this);
    }

    /// <summary>Adds a component; its created and enabled hooks run before this returns when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        var c = (Component)Activator.CreateInstance(type)!;
        c.gameObject = this;
        if (c is Transform t)
        {
            transformField.ReplaceWith(t);
            return t;
        }
        components.Add(c);
        host.Lifecycle.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (type.IsInstanceOfType(list[i]) && !list[i].destroyed) return list[i];
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var tmp = new List<T>();
        GetComponents(tmp);
        return tmp.ToArray();
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => FindInChildren<T>(this, includeInactive);

    static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchyField) return null;
        var found = go.GetComponent<T>();
        if (found != null) return found;
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindInChildren<T>(ch[i].gameObject, includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyField) return;
        GetComponents(results);
        var ch = transformField.children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var tmp = new List<T>();
        GetComponentsInChildren(tmp, includeInactive);
        return tmp.ToArray();
    }

    /// <summary>The component on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transformField; t is not null; t = t.parentField)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this exact name in the loaded scenes (hierarchy order), or null.</summary>
    public static GameObject? Find(string name)
    {
        var roots = EngineHost.Current.Scenes.AllRoots();
        for (int i = 0; i < roots.Count; i++)
        {
            var r = FindActive(roots[i], name);
            if (r is not null) return r;
        }
        return null;
    }

    static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.activeInHierarchyField) return null;
        if (go.objName == name) return go;
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindActive(ch[i].gameObject, name);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        var roots = EngineHost.Current.Scenes.AllRoots();
        for (int i = 0; i < roots.Count; i++) CollectTag(roots[i], tag, result);
        return result.ToArray();
    }

    static void CollectTag(GameObject go, string tag, List<GameObject> result)
    {
        if (!go.activeInHierarchyField) return;
        if (go.tag == tag) result.Add(go);
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++) CollectTag(ch[i].gameObject, tag, result);
    }
}

/// <summary>Layer numbers used by rays and camera culling.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    /// <summary>Trigger volumes (sight cones).</summary>
    public const int Trigger = 3;
    public const int UI = 5;
    /// <summary>Sprite buttons and sliders hit by GUI rays.</summary>
    public const int GUI = 8;

    public const int AllWorld = ~((1 << UI) | (1 << GUI));
    public static int Mask(int layer) => 1 << layer;
}
