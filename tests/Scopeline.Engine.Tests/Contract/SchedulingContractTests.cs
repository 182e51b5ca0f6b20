/*
 * Fixes the timing rules for Invoke and for coroutines. Delayed calls run between Update and
 * LateUpdate, follow the scaled clock and outlast disabling or deactivation; routines run to their
 * first yield at once, resume at that same point of later frames and end when their object is
 * deactivated. The tests start work on a probe, interrupt it in some way, step the host and
 * compare the probe log.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Delayed calls by name and timed routines: when they run, in which order, and what ends them.</summary>
public class SchedulingContractTests
{
    /// <summary>
    /// Builds parent with child a and runs one frame, so Start is over and the next step is frame
    /// 2. The caller owns the host and must dispose it, which the tests do through their _h local.
    /// </summary>
    static (HeadlessHost host, Probe a, GameObject parent) Fixture(float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        Probe? a = null;
        GameObject? parent = null;
        host.LoadScene("fixture", s =>
        {
            parent = new GameObject("parent");
            var go = new GameObject("a");
            go.transform.SetParent(parent.transform);
            a = Probe.On(go, "a");
        });
        host.Step();
        return (host, a!, parent!);
    }

    [Theory]
    [InlineData("start", 0f)]
    [InlineData("physics", 0f)]
    [InlineData("update", 0f)]
    [InlineData("update", 0.01f)]
    [InlineData("late", 0f)]
    [InlineData("late", -1f)]
    public void ADelayedCallNeverRunsInTheFrameItWasScheduledIn(string where, float delay)
    {
        var log = Probe.NewLog();
        // A frame as long as the 0.02 physics step makes FixedUpdate run in frame 1, which the
        // "physics" row needs in order to schedule anything.
        using var host = new HeadlessHost(frameTime: 0.02f);
        Probe? a = null;
        host.LoadScene("fixture", s => a = Probe.On(new GameObject("a"), "a"));
        // The frame check limits this to one call, since three of the four hooks repeat each
        // frame. Delays of 0, 0.01 and -1 are all due by the next frame, so only the same-frame
        // rule holds Ping back.
        void Schedule(Probe p) { if (Time.frameCount == 1) p.Invoke(nameof(Probe.Ping), delay); }
        switch (where)
        {
            case "start": a!.start = Schedule; break;
            case "physics": a!.fixedStep = Schedule; break;
            case "update": a!.update = Schedule; break;
            case "late": a!.late = Schedule; break;
        }
        host.Step();
        Assert.DoesNotContain("a.Ping", log);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Update", "a.Ping", "a.LateUpdate" }, log.Where(l => l != "a.FixedUpdate"));
    }

    [Fact]
    public void CallsDueInOneFrameRunInDueOrderAndTiesInSchedulingOrder()
    {
        var log = Probe.NewLog();
        // One frame of 0.1 covers the four delays, so order alone decides: 0.03 first, then the
        // two at 0.05 with Pong before Ping as scheduled, then 0.06. Due time counts across
        // components, not per component.
        var (host, a, _) = Fixture(frameTime: 0.1f);
        using var _h = host;
        var b = Probe.On(a.gameObject, "b");
        a.Invoke(nameof(Probe.Pong), 0.06f);
        a.Invoke(nameof(Probe.Ping), 0.03f);
        b.Invoke(nameof(Probe.Pong), 0.05f);
        b.Invoke(nameof(Probe.Ping), 0.05f);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Ping", "b.Pong", "b.Ping", "a.Pong" }, log.Where(l => l.EndsWith("ing", StringComparison.Ordinal) || l.EndsWith("ong", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The flag says whether Ping must still run. Losing the object or the component ends the call,
    /// as does cancelling it; being disabled or inactive does not.
    /// </summary>
    public static TheoryData<string, bool> Interruptions => new()
    {
        { "disable", true },
        { "deactivate", true },
        { "deactivate parent", true },
        { "time scale change", true },
        { "destroy", false },
        { "destroy immediately", false },
        { "destroy parent", false },
        { "remove component", false },
        { "cancel", false },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void APendingDelayedCallSurvivesDisablingButNotDestruction(string what, bool runs)
    {
        var log = Probe.NewLog();
        var (host, a, parent) = Fixture();
        using var _h = host;
        // Due after about 6 frames of 1/60, so the 20 frames stepped below leave ample room, and
        // at time scale 2 it comes sooner.
        a.Invoke(nameof(Probe.Ping), 0.1f);
        switch (what)
        {
            case "disable": a.enabled = false; break;
            case "deactivate": a.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "time scale change": host.Engine.Time.timeScale = 2f; break;
            case "destroy": EngineObject.Destroy(a.gameObject); break;
            case "destroy immediately": EngineObject.DestroyImmediate(a.gameObject); break;
            case "destroy parent": EngineObject.Destroy(parent); break;
            case "remove component": EngineObject.Destroy(a); break;
            case "cancel": a.CancelInvoke(nameof(Probe.Ping)); break;
        }
        host.Step(20);
        Assert.Equal(runs, log.Contains("a.Ping"));
    }

    [Fact]
    public void ADelayedCallIsFrozenWhileTheTimeScaleIsZero()
    {
        var log = Probe.NewLog();
        var (host, a, _) = Fixture();
        using var _h = host;
        host.Engine.Time.timeScale = 0f;
        // A new time scale applies from the next frame, so this step brings the zero into force
        // before the call is scheduled.
        host.Step();
        a.Invoke(nameof(Probe.Ping), 0.1f);
        host.Step(100);
        Assert.DoesNotContain("a.Ping", log);
        host.Engine.Time.timeScale = 1f;
        // Eight frames of 1/60 give about 0.133 of game time, enough for the whole delay of 0.1.
        // The hundred frozen frames counted for nothing.
        host.Step(8);
        Assert.Contains("a.Ping", log);
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("time scale zero", true)]
    [InlineData("deactivate", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("destroy", false)]
    [InlineData("remove component", false)]
    [InlineData("stop all", false)]
    [InlineData("stop by name", false)]
    public void ARoutineStopsOnDeactivationOrDestructionButNotOnDisabling(string what, bool continues)
    {
        var log = Probe.NewLog();
        var (host, a, parent) = Fixture();
        using var _h = host;
        // Logs step0 at once; each later frame adds one step, so a routine left alone passes step2
        // within the three frames below. A null yield waits for a frame, not for game time, which
        // is why the zero time scale does not hold it up.
        a.StartCoroutine(nameof(Probe.Steps));
        switch (what)
        {
            case "disable": a.enabled = false; break;
            case "time scale zero": host.Engine.Time.timeScale = 0f; break;
            case "deactivate": a.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(a.gameObject); break;
            case "remove component": EngineObject.Destroy(a); break;
            case "stop all": a.StopAllCoroutines(); break;
            case "stop by name": a.StopCoroutine(nameof(Probe.Steps)); break;
        }
        // Reactivating the objects shows that the routine was ended, not merely paused: if it
        // could resume, step2 would appear in the next three frames.
        if (what.StartsWith("deactivate", StringComparison.Ordinal)) { host.Step(); a.gameObject.SetActive(true); parent.SetActive(true); }
        host.Step(3);
        Assert.Equal(continues, log.Contains("a.step2"));
    }

    [Fact]
    public void ARoutineThatStopsItselfByNameFinishesTheRestOfThatStep()
    {
        var log = Probe.NewLog();
        var (host, a, _) = Fixture();
        using var _h = host;
        // Must come before the start, because "first" is logged inside StartCoroutine.
        log.Clear();
        a.StartCoroutine(nameof(Probe.StopsItself));
        // More frames than the routine has steps, so "never" would show up if the stop had failed.
        host.Step(4);
        Assert.Equal(new[] { "a.first", "a.after-stop" }, log.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWaitAndResumesAfterTheNextFramesPerFrameCalls()
    {
        var log = Probe.NewLog();
        var (host, a, _) = Fixture();
        using var _h = host;
        // The fixture used up frame 1, so this fires in the first of the two frames. step0 stands
        // before "started" because StartCoroutine returns only once the routine has reached its
        // first yield.
        a.update = self => { if (Time.frameCount == 2) { self.StartCoroutine(self.Steps()); self.Note("started"); } };
        log.Clear();
        host.Step(2);
        Assert.Equal(new[] { "a.Update", "a.step0", "a.started", "a.LateUpdate", "a.Update", "a.step1", "a.LateUpdate" },
            log.Where(l => l != "a.FixedUpdate"));
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectDoesNothingAndLogsALine()
    {
        var log = Probe.NewLog();
        var (host, a, parent) = Fixture();
        using var _h = host;
        // Only the parent is switched off; a counts as inactive through it. The start then gives
        // null and the routine's body does not run even to its first yield.
        parent.SetActive(false);
        Assert.Null(a.StartCoroutine(a.Steps()));
        Assert.DoesNotContain("a.step0", log);
        Assert.Contains(host.Log.Lines, l => l.Contains("inactive"));
    }
}
