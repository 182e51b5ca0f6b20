using System.Collections;

namespace Scopeline.Engine;

/// <summary>
/// A part of a scene object. Lifecycle hooks, in the order the engine calls them:
/// <list type="number">
/// <item><see cref="Awake"/> (created): once, the first time the object is active in the hierarchy
/// (scene load, spawn, add-component or first activation), even when the component is disabled.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled on an active object, right after created.</item>
/// <item><see cref="Start"/> (first frame): once, at the first-frame step of the next frame it is enabled and active in
/// (or the same frame, when enabled during another first-frame call); always before its first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/>: every physics step (0.02 s of scaled time), before the per-frame calls.</item>
/// <item><see cref="Update"/>: every frame, in activation order. A component enabled during this pass waits for the next frame.</item>
/// <item><see cref="LateUpdate"/>: every frame, after delayed calls, routines, animation and navigation.</item>
/// <item><see cref="OnDisable"/>: when disabled, when the object or an ancestor is deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: when actually destroyed (end of frame, scene unload, or immediately).</item>
/// </list>
/// Per-frame and after-update calls continue while the time scale is 0; only the frame time is then 0.
/// Every hook is guarded: an exception is logged with the object and component names and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject gameObjectField = null!;
    bool enabledField = true;

    // Lifecycle state, owned by the host's lifecycle manager.
    [NonSerialized] internal bool created;
    [NonSerialized] internal bool running;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startQueued;
    [NonSerialized] internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1, guiSlot = -1;
    [NonSerialized] internal ComponentTypeInfo? typeInfoField;

    internal ComponentTypeInfo TypeInfo => typeInfoField ??= ComponentTypeInfo.Get(GetType());

    public GameObject gameObject
    {
        get { ThrowIfDestroyed(); return gameObjectField; }
        internal set => gameObjectField = value;
    }

    public Transform transform { get { ThrowIfDestroyed(); return gameObjectField.transformField; } }

    public override string name { get => gameObjectField.name; set => gameObjectField.name = value; }
    public string tag { get => gameObjectField.tag; set => gameObjectField.tag = value; }
    public bool CompareTag(string t) => gameObjectField.tag == t;

    /// <summary>A disabled component gets no per-frame, after-update, physics-step or first-frame calls.</summary>
    public bool enabled
    {
        get => enabledField;
        set
        {
            if (enabledField == value) return;
            enabledField = value;
            if (!destroyed) host.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledField && !destroyed && gameObjectField.activeInHierarchyField;

    public T? GetComponent<T>() where T : class => gameObjectField.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObjectField.GetComponent(t);
    public bool TryGetComponent<T>(out T? c) where T : class => gameObjectField.TryGetComponent(out c);
    public T[] GetComponents<T>() where T : class => gameObjectField.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObjectField.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObjectField.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObjectField.GetComponentsInChildren(results, includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObjectField.GetComponentInParent<T>();

    /// <summary>Created: once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Enabled: each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>First frame: once, before the first per-frame call.</summary>
    protected internal virtual void Start() { }
    /// <summary>Per frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>After the per-frame calls, delayed calls, routines, animation and navigation.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Once per physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Disabled, deactivated, or about to be destroyed while enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>A collider entered a trigger collider on this object (physics steps only).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>The application lost (true) or regained (false) focus.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application is about to quit; settings written here persist.</summary>
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Immediate-mode labels, drawn after the scene.</summary>
    protected internal virtual void OnGUI() { }
}

/// <summary>A component with an enabled flag (every component has one here; the name is kept for readability).</summary>
public abstract class Behaviour : Component { }

/// <summary>
/// A game component: the lifecycle of <see cref="Component"/> plus delayed calls by method name
/// (<see cref="Invoke"/>) and timed routines (<see cref="StartCoroutine(IEnumerator)"/>).
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>
    /// Calls this component's own parameterless method <paramref name="methodName"/> after <paramref name="time"/>
    /// seconds of game clock (at the earliest the next frame). Not cancelled by disabling or deactivating;
    /// dropped when the component is destroyed, or by <see cref="CancelInvoke()"/>.
    /// A name that this component has no such method for throws at once.
    /// </summary>
    public void Invoke(string methodName, float time) => host.Scheduler.Schedule(this, methodName, time, -1f);

    /// <summary>Like <see cref="Invoke"/>, then again every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => host.Scheduler.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => host.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => host.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => host.Scheduler.IsPending(this, methodName);
    public bool IsInvoking() => host.Scheduler.IsPending(this, null);

    /// <summary>
    /// Starts a timed routine. The body runs at once up to its first wait. Yield <c>null</c> to wait one frame,
    /// <see cref="WaitForSeconds"/> for game time, <see cref="WaitForSecondsRealtime"/> for real time, or another
    /// <see cref="Coroutine"/> to wait for it. Stopped when the object is deactivated or destroyed.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => host.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method <paramref name="methodName"/> (optionally with one argument) under its name.</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var routine = TypeInfo.CreateRoutine(this, methodName, argument);
        return host.Routines.Start(this, routine, methodName);
    }

    /// <summary>Stops every routine of this component started under <paramref name="methodName"/>.</summary>
    public void StopCoroutine(string methodName) => host.Routines.Stop(this, methodName);
    public void StopCoroutine(Coroutine? routine) => host.Routines.Stop(routine);
    public void StopAllCoroutines() => host.Routines.StopAll(this);

    public static void print(object? message) => Debug.Log(message);
}
