using System.Collections;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>
/// Writes every hook it receives into the thread's <see cref="Log"/> as "id.Hook", and runs an optional action
/// per hook, so a test can make one object act on another at an exact point of the frame.
/// </summary>
public sealed class Probe : MonoBehaviour
{
    [ThreadStatic] public static List<string>? Log;

    public string id = "";
    [NonSerialized] public Action<Probe>? awake, enable, start, update, late, fixedStep, disable, destroy, quit;

    public static List<string> NewLog() => Log = new List<string>();

    /// <summary>Adds a probe to an object; the id is set before the hooks of an active object run.</summary>
    public static Probe On(GameObject go, string id)
    {
        NextId = id;
        try
        {
            var p = go.AddComponent<Probe>();
            p.id = id;
            return p;
        }
        finally { NextId = null; }
    }

    [ThreadStatic] static string? NextId;

    void Add(string hook)
    {
        if (NextId is not null && id.Length == 0) id = NextId;
        Log?.Add(id + "." + hook);
    }

    protected internal override void Awake() { Add("Awake"); awake?.Invoke(this); }
    protected internal override void OnEnable() { Add("OnEnable"); enable?.Invoke(this); }
    protected internal override void Start() { Add("Start"); start?.Invoke(this); }
    protected internal override void Update() { Add("Update"); update?.Invoke(this); }
    protected internal override void LateUpdate() { Add("LateUpdate"); late?.Invoke(this); }
    protected internal override void FixedUpdate() { Add("FixedUpdate"); fixedStep?.Invoke(this); }
    protected internal override void OnDisable() { Add("OnDisable"); disable?.Invoke(this); }
    protected internal override void OnDestroy() { Add("OnDestroy"); destroy?.Invoke(this); }
    protected internal override void OnApplicationQuit() { Add("OnApplicationQuit"); quit?.Invoke(this); }

    /// <summary>Writes a line of the test's own into the log under this probe's id.</summary>
    public void Note(string what) => Add(what);

    /// <summary>A delayed-call target.</summary>
    public void Ping() => Add("Ping");
    public void Pong() => Add("Pong");
    public void Fail() => throw new InvalidOperationException("boom");

    /// <summary>A routine that logs each step it runs.</summary>
    public IEnumerator Steps()
    {
        for (int i = 0; ; i++)
        {
            Add("step" + i);
            yield return null;
        }
    }

    /// <summary>A routine that stops itself by name in its second step and logs the rest of that step.</summary>
    public IEnumerator StopsItself()
    {
        Add("first");
        yield return null;
        StopCoroutine(nameof(StopsItself));
        Add("after-stop");
        yield return null;
        Add("never");
    }
}

/// <summary>Runs an action in one of the frame's system steps (physics step or UI dispatch).</summary>
public sealed class StepHook : EngineSystem
{
    public Action? onPhysicsStep, onDispatch, onAdvance;
    public override void PhysicsStep() => onPhysicsStep?.Invoke();
    public override void DispatchInput() => onDispatch?.Invoke();
    public override void Advance(float deltaTime) => onAdvance?.Invoke();
}
