using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Activation, enabling and destruction inside other objects' hooks, recorded in call order.</summary>
public class LifecycleContractTests
{
    static string[] Only(List<string> log, params string[] hooks) =>
        log.Where(l => hooks.Any(h => l.EndsWith("." + h, StringComparison.Ordinal))).ToArray();

    [Theory]
    [InlineData(true)]   // the target runs before the deactivating object
    [InlineData(false)]  // the target runs after it
    public void DeactivatingAnObjectInsideAnotherObjectsUpdate(bool targetFirst)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = Probe.NewLog();
        Probe? b = null;
        host.LoadScene("fixture", s =>
        {
            GameObject? bo = null;
            if (targetFirst) bo = new GameObject("b");
            var a = Probe.On(new GameObject("a"), "a");
            bo ??= new GameObject("b");
            var child = new GameObject("bchild");
            child.transform.SetParent(bo.transform);
            b = Probe.On(bo, "b");
            Probe.On(child, "bchild");
            a.update = _ => { if (Time.frameCount == 2) bo.SetActive(false); };
        });
        host.Step();
        b!.StartCoroutine(b.Steps());
        b.Invoke(nameof(Probe.Ping), 0f);
        log.Clear();
        host.Step();
        var expected = targetFirst
            ? new[] { "b.Update", "bchild.Update", "a.Update", "b.OnDisable", "bchild.OnDisable" }
            : new[] { "a.Update", "b.OnDisable", "bchild.OnDisable" };
        Assert.Equal(expected, Only(log, "Update", "OnDisable"));
        Assert.Contains("b.Ping", log);          // delayed calls are kept on deactivation
        Assert.DoesNotContain("b.step1", log);   // routines are stopped
        Assert.DoesNotContain(log, l => l.StartsWith("b", StringComparison.Ordinal) && l.EndsWith("LateUpdate", StringComparison.Ordinal));
        log.Clear();
        host.Step(3);
        Assert.DoesNotContain(log, l => l.StartsWith("b", StringComparison.Ordinal));
    }

    [Fact]
    public void ActivatingAnObjectDuringTheFirstFrameStepGivesItAFirstFrameInTheSameStep()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = Probe.NewLog();
        host.LoadScene("fixture", s =>
        {
            var late = new GameObject("late");
            Probe.On(late, "late");
            late.SetActive(false);
            Probe.On(new GameObject("a"), "a").start = _ => late.SetActive(true);
        });
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "late.Awake", "late.OnEnable", "late.Start", "a.Update", "late.Update" },
            Only(log, "Awake", "OnEnable", "Start", "Update"));
    }

    public static TheoryData<string> LateEnableSteps => new() { "physics", "dispatch", "update", "routine", "advance", "late" };

    [Theory]
    [MemberData(nameof(LateEnableSteps))]
    public void AComponentEnabledAfterTheFirstFrameStepWaitsForTheNextFramesFirstFrameStep(string step)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = Probe.NewLog();
        Probe? a = null, b = null;
        host.LoadScene("fixture", s =>
        {
            a = Probe.On(new GameObject("a"), "a");
            b = Probe.On(new GameObject("b"), "b");
            b.enabled = false;
        });
        host.Step();
        var hook = host.Engine.GetSystem<StepHook>();
        void Enable() { if (!b!.enabled) b.enabled = true; }
        switch (step)
        {
            case "physics": a!.fixedStep = _ => Enable(); break;
            case "dispatch": hook.onDispatch = Enable; break;
            case "update": a!.update = _ => Enable(); break;
            case "routine": a!.StartCoroutine(EnableNextFrame(b!)); break;
            case "advance": hook.onAdvance = Enable; break;
            case "late": a!.late = _ => Enable(); break;
        }
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "b.OnEnable" }, Of("b", Only(log, "Start", "OnEnable", "Update", "LateUpdate")));
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, Of("b", Only(log, "Start", "Update", "LateUpdate")));
    }

    static string[] Of(string id, string[] lines) => lines.Where(l => l.StartsWith(id + ".", StringComparison.Ordinal)).ToArray();

    static System.Collections.IEnumerator EnableNextFrame(Probe b)
    {
        yield return null;
        b.enabled = true;
    }

    [Fact]
    public void ObjectsActiveInSceneDataAreVisibleToLookupsInEveryCreatedHook()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        host.LoadScene("fixture", s =>
        {
            var soldier = new GameObject("Soldier");
            var bone = new GameObject("Bone");
            bone.transform.SetParent(soldier.transform);
            Probe.On(soldier, "soldier").awake = self =>
            {
                seen.Add("child active " + bone.activeInHierarchy);
                seen.Add("in children " + (self.GetComponentsInChildren<Probe>().Length));
                seen.Add("hub found " + (GameObject.Find("00 Handler") != null));
            };
            Probe.On(bone, "bone");
            Probe.On(new GameObject("00 Handler"), "hub");
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
        });
        Assert.Equal(new[] { "child active True", "in children 2", "hub found True" }, seen);
        Assert.Null(GameObject.Find("Hidden"));
    }

    [Fact]
    public void ASpawnedActiveCopyRunsItsCreatedAndEnabledHooksInHierarchyOrderBeforeInstantiateReturns()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = Probe.NewLog();
        GameObject? template = null;
        host.LoadScene("fixture", s =>
        {
            template = new GameObject("Effect");
            var child = new GameObject("Spark");
            child.transform.SetParent(template.transform);
            Probe.On(template, "root");
            Probe.On(template, "root2").enabled = false;
            Probe.On(child, "spark");
            template.SetActive(false);
        });
        template!.SetActive(true);
        template.SetActive(false);
        log.Clear();
        var parent = new GameObject("Holder");
        template.SetActive(true);
        log.Clear();
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "root2.Awake", "spark.Awake", "spark.OnEnable" }, log);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "root.Start", "spark.Start", "root.Start", "spark.Start" }, Only(log, "Start"));
    }

    [Fact]
    public void ACopyUnderAnInactiveParentRunsNothingUntilTheParentIsActivated()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = Probe.NewLog();
        GameObject? template = null, shelf = null;
        host.LoadScene("fixture", s =>
        {
            template = new GameObject("Coin");
            Probe.On(template, "coin");
            shelf = new GameObject("Shelf");
            shelf.SetActive(false);
        });
        log.Clear();
        var copy = EngineObject.Instantiate(template!, shelf!.transform);
        copy.GetComponent<Probe>()!.id = "copy";
        host.Step(2);
        Assert.DoesNotContain(log, l => l.StartsWith("copy.", StringComparison.Ordinal));
        Assert.False(copy.activeInHierarchy);
        log.Clear();
        shelf.SetActive(true);
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable" }, log);
    }

    [Fact]
    public void SettingTheActiveFlagToItsCurrentValueRunsNoHooks()
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? on = null, off = null;
        host.LoadScene("fixture", s =>
        {
            on = new GameObject("on");
            Probe.On(on, "on");
            off = new GameObject("off");
            Probe.On(off, "off");
            off.SetActive(false);
        });
        host.Step();
        log.Clear();
        on!.SetActive(true);
        off!.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(off.transform);
        child.SetActive(true);
        Assert.Empty(Only(log, "Awake", "OnEnable", "OnDisable"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingAnObjectInsideAnotherObjectsDestroyedHook(bool immediate)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? a = null, b = null;
        host.LoadScene("fixture", s =>
        {
            a = new GameObject("a");
            b = new GameObject("b");
            Probe.On(a, "a").destroy = _ => { if (immediate) EngineObject.DestroyImmediate(b); else EngineObject.Destroy(b); };
            Probe.On(b, "b");
        });
        host.Step();
        log.Clear();
        EngineObject.Destroy(a);
        host.Step();
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy" }, Only(log, "OnDisable", "OnDestroy"));
        Assert.True(a == null);
        Assert.True(b == null);
        Assert.Null(GameObject.Find("b"));
    }

    [Fact]
    public void RemovingAComponentIsDeferredAndDropsItsPendingWork()
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        Probe? p = null;
        host.LoadScene("fixture", s => p = Probe.On(new GameObject("hud"), "count"));
        host.Step();
        p!.Invoke(nameof(Probe.Ping), 0.05f);
        p.StartCoroutine(p.Steps());
        log.Clear();
        EngineObject.Destroy(p);
        Assert.Same(p, p.gameObject.GetComponent<Probe>()); // still there until the end of the frame
        host.Step(10);
        Assert.Equal(new[] { "count.Update", "count.step1", "count.LateUpdate", "count.OnDisable", "count.OnDestroy" }, Only(log, "Update", "step1", "LateUpdate", "OnDisable", "OnDestroy", "Ping", "step2"));
        Assert.True(p == null);
    }
}
