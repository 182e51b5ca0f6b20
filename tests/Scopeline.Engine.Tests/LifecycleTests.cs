/*
 * Checks the order of component hooks through scene load, first frame, activation, disabling,
 * destruction and failure. Each test builds a scene of Recorder components that write "id.Hook"
 * into one shared list, steps the host and compares the list as a whole or looks for single
 * entries. Frame times are picked against the 0.02 physics step, so that it is known which frames
 * contain a FixedUpdate.
 */
using System.Collections;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

/// <summary>Records every hook into a shared list.</summary>
public class Recorder : MonoBehaviour
{
    /// <summary>
    /// Null until Make sets it or the first hook takes it from NextLog, whichever comes first.
    /// </summary>
    public List<string> log = null!;
    public string id = "";
    /// <summary>For components added at runtime, whose created hook runs inside AddComponent.</summary>
    [ThreadStatic] public static List<string>? NextLog;
    /// <summary>
    /// Goes with NextLog: both must be set before AddComponent. Being per thread, they are not
    /// disturbed by tests on other threads.
    /// </summary>
    [ThreadStatic] public static string? NextId;
    public Action<Recorder>? onAwake, onStart, onUpdate;
    void Add(string s)
    {
        // When a component is added to a live object, Awake runs inside AddComponent, before Make
        // can fill in the fields, so the first hook fetches them itself.
        if (log is null) { log = NextLog!; id = NextId!; }
        log.Add($"{id}.{s}");
    }
    protected internal override void Awake() { Add("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() { Add("Start"); onStart?.Invoke(this); }
    protected internal override void Update() { Add("Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected internal override void FixedUpdate() => Add("FixedUpdate");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");
    public void Ping() => Add("Ping");
    /// <summary>
    /// Logs tick0 as soon as it is started, tick1 a frame later and tick2 after a further 0.5 of
    /// game time, so one routine covers both kinds of wait.
    /// </summary>
    public IEnumerator Ticks()
    {
        Add("tick0");
        yield return null;
        Add("tick1");
        yield return new WaitForSeconds(0.5f);
        Add("tick2");
    }
}

public class LifecycleTests
{
    static Recorder Make(GameObject go, List<string> log, string id)
    {
        Recorder.NextLog = log;
        Recorder.NextId = id;
        var r = go.AddComponent<Recorder>();
        // Needed while a scene is being built, where hooks wait for the builder to return. By then
        // NextId holds the id of the last component made, and without this line every recorder of
        // the scene would take that one.
        r.log = log; r.id = id;
        return r;
    }

    [Fact]
    public void SceneLoadCreatesAndEnablesEverythingBeforeAnyFirstFrame()
    {
        // A frame of 0.02 gives exactly one physics step in the first frame, so each hook appears
        // once per object.
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = new List<string>();
        host.LoadScene("fixture", s =>
        {
            var a = new GameObject("a");
            Make(a, log, "a");
            var b = new GameObject("b");
            b.transform.SetParent(a.transform);
            Make(b, log, "b");
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, log);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, log);
    }

    [Fact]
    public void ObjectsActivatedOrSpawnedDuringAFrameWaitForTheirFirstFrame()
    {
        // Half a physics step per frame: the first frame has no FixedUpdate and the second has
        // one, as the two expected lists show.
        using var host = new HeadlessHost(frameTime: 0.01f);
        var log = new List<string>();
        GameObject? late = null;
        host.LoadScene("fixture", s =>
        {
            var a = new GameObject("a");
            var r = Make(a, log, "a");
            late = new GameObject("late");
            Make(late, log, "late");
            late.SetActive(false);
            // Switches the object on in the middle of a's Update. Its Awake and OnEnable run at
            // once, but Start and the per-frame hooks wait for the next frame, so it gets no
            // LateUpdate in this one.
            r.onUpdate = _ => { if (!late!.activeSelf) late.SetActive(true); };
        });
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "late.Awake", "late.OnEnable", "a.LateUpdate" }, log);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "late.Start", "a.FixedUpdate", "late.FixedUpdate", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate" }, log);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndDropsPendingWork()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Recorder? r = null;
        host.LoadScene("fixture", s => { r = Make(new GameObject("x"), log, "x"); });
        host.Step();
        r!.Invoke(nameof(Recorder.Ping), 0f);
        // Destroy only marks the object. It still compares as not null here, and the due Ping and
        // LateUpdate run before OnDisable and OnDestroy close the frame.
        r.onUpdate = self => { EngineObject.Destroy(self.gameObject); Assert.True(self != null); };
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "x.FixedUpdate", "x.Update", "x.Ping", "x.LateUpdate", "x.OnDisable", "x.OnDestroy" }, log);
        // The variable still holds the reference; it is the engine's own equality that reports a
        // destroyed object as null.
        Assert.True(r == null);
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void DelayedCallsFollowTheGameClockAndSurviveDisabling()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var log = new List<string>();
        Recorder? r = null;
        host.LoadScene("fixture", s => { r = Make(new GameObject("x"), log, "x"); });
        // At 0.1 per frame the clock passes 0.1 and 0.2 in the first two steps and reaches the
        // delay of 0.25 only in the third. The object is inactive throughout.
        r!.Invoke(nameof(Recorder.Ping), 0.25f);
        r.gameObject.SetActive(false);
        host.Step(2);
        Assert.DoesNotContain("x.Ping", log);
        host.Step();
        Assert.Contains("x.Ping", log);
        // The method name is looked up when Invoke is called, so a misspelt one throws here and
        // not when the call falls due.
        Assert.Throws<MissingMethodException>(() => r.Invoke("Pnig", 1f));
    }

    [Fact]
    public void RoutinesWaitFramesAndGameTimeAndStopOnDeactivation()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var log = new List<string>();
        Recorder? r = null;
        host.LoadScene("fixture", s => { r = Make(new GameObject("x"), log, "x"); });
        r!.StartCoroutine(r.Ticks());
        Assert.Contains("x.tick0", log);
        host.Step();
        Assert.Contains("x.tick1", log);
        // tick1 has just started the 0.5 wait. Twenty frames at scale zero add no game time, so
        // the wait makes no progress.
        host.Engine.Time.timeScale = 0f;
        host.Step(20);
        Assert.DoesNotContain("x.tick2", log);
        host.Engine.Time.timeScale = 1f;
        // A second routine, started by name, joins the waiting one, and deactivation must end
        // both. The ten frames below add 1.0 of game time, more than either would need to reach
        // tick2.
        r.StartCoroutine(nameof(Recorder.Ticks));
        r.gameObject.SetActive(false);
        host.Step(10);
        Assert.DoesNotContain("x.tick2", log);
    }

    [Fact]
    public void ComponentsAddedDuringAFirstFrameCallGetTheirFirstFrameInTheSameStep()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var log = new List<string>();
        host.LoadScene("fixture", s =>
        {
            var a = Make(new GameObject("a"), log, "a");
            // The new component is added while first-frame calls are being made. It still gets its
            // Start before the Update calls, so no component is updated before it has started.
            a.onStart = self => Make(self.gameObject, log, "added");
        });
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "added.Awake", "added.OnEnable", "added.Start", "a.Update", "added.Update", "a.LateUpdate", "added.LateUpdate" }, log);
    }

    [Fact]
    public void DisablingRunsTheDisabledHookAtOnceAndReEnablingDoesNotRepeatTheFirstFrame()
    {
        // With frames of 0.01 the only physics step falls in the second frame, while x is
        // disabled, so the expected list has no FixedUpdate.
        using var host = new HeadlessHost(frameTime: 0.01f);
        var log = new List<string>();
        Recorder? r = null;
        host.LoadScene("fixture", s => { r = Make(new GameObject("x"), log, "x"); });
        host.Step();
        log.Clear();
        // OnDisable is logged by this assignment and OnEnable by the one below, outside a frame.
        // Start does not return, as it ran in the first step.
        r!.enabled = false;
        host.Step();
        r.enabled = true;
        host.Step();
        Assert.Equal(new[] { "x.OnDisable", "x.OnEnable", "x.Update", "x.LateUpdate" }, log);
        Assert.True(r.isActiveAndEnabled);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedWithTheObjectNameAndTheFrameGoesOn()
    {
        // With FailOnException off, a throwing hook is written to the error log and the frame
        // carries on, so Good, created after Bad, still gets its Update.
        using var host = new HeadlessHost { FailOnException = false };
        var log = new List<string>();
        host.LoadScene("fixture", s =>
        {
            var bad = Make(new GameObject("Bad"), log, "bad");
            bad.onUpdate = _ => throw new InvalidOperationException("boom");
            Make(new GameObject("Good"), log, "good");
        });
        host.Step();
        Assert.Contains("good.Update", log);
        Assert.Contains(host.Log.Errors, l => l.Contains("Bad (Recorder).Update") && l.Contains("boom"));
        // A host with default options turns the same failure into an EngineCallbackException
        // thrown from Step.
        var strict = new HeadlessHost();
        strict.LoadScene("fixture", s => Make(new GameObject("Bad"), log, "b").onUpdate = _ => throw new InvalidOperationException("boom"));
        Assert.Throws<EngineCallbackException>(() => strict.Step());
        strict.Dispose();
    }
}
