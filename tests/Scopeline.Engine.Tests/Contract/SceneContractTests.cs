/*
 * Pins down how scenes replace each other: the last of several requests wins, an async load
 * reports progress while the old scene runs on, and objects marked with DontDestroyOnLoad outlive
 * the switch. Scenes are builder callbacks in a SceneRegistry, each making one named object with a
 * probe, so GameObject.Find tells which scene is present and the probe log tells which hooks ran.
 * A load request only takes effect while the host is stepped, so the tests request first, then
 * step, then look.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Scene switches: which request wins, async progress, and what survives a load.</summary>
public class SceneContractTests
{
    /// <summary>
    /// The order of the Add calls matters: Map and Mission lie one and two places after Boot, and
    /// the two-request test computes build indices from those offsets.
    /// </summary>
    static SceneRegistry Registry() => new SceneRegistry()
        .Add("Boot", (Scene s) => Probe.On(new GameObject("inBoot"), "boot"))
        .Add("Map", (Scene s) => Probe.On(new GameObject("inMap"), "map"))
        .Add("Mission", (Scene s) => Probe.On(new GameObject("inMission"), "mission"));

    [Theory]
    [InlineData("Map", "Mission", false, false)]
    [InlineData("Mission", "Map", false, false)]
    [InlineData("Map", "Mission", true, false)]
    [InlineData("Map", "Mission", false, true)]
    public void OfTwoLoadRequestsInOneFrameTheLastWins(string first, string last, bool firstAsync, bool lastAsync)
    {
        Probe.NewLog();
        using var host = new HeadlessHost(new HostOptions { Scenes = Registry() });
        host.LoadScene("Boot");
        host.Step();
        if (firstAsync) SceneManager.LoadSceneAsync(first); else SceneManager.LoadScene(first);
        // Asks for the async scene by index instead of by name. With Boot active, Mission is
        // Boot's index plus 2, which is the case in the last data row.
        if (lastAsync) SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().buildIndex + (last == "Map" ? 1 : 2));
        else SceneManager.LoadScene(last);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name != "Boot", 10));
        // Runs on after the switch so that the losing request, had it only been queued, would get
        // the chance to replace the winner.
        host.Step(5);
        Assert.Equal(last, SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("in" + last));
        Assert.Null(GameObject.Find("in" + first));
    }

    [Fact]
    public void AsyncProgressStartsAtZeroAndIsExactlyOneForTheSurvivorAfterTheSwitch()
    {
        var log = Probe.NewLog();
        using var host = new HeadlessHost(new HostOptions { Scenes = Registry() });
        host.Engine.AsyncLoadMinFrames = 3;
        host.LoadScene("Boot");
        host.Step();
        var loader = new GameObject("Loading");
        var survivor = Probe.On(loader, "loader");
        EngineObject.DontDestroyOnLoad(loader);
        var op = SceneManager.LoadSceneAsync("Map");
        var seen = new List<float>();
        int switchedAt = -1;
        // The survivor samples the progress once per frame, before and after the switch.
        // switchedAt becomes the index of the first sample taken with inMap present; the guard on
        // negative values keeps later frames from moving it.
        survivor.update = _ =>
        {
            seen.Add(op.progress);
            if (switchedAt < 0 && GameObject.Find("inMap") != null) switchedAt = seen.Count - 1;
        };
        Assert.Equal(0f, op.progress);
        Assert.True(host.RunUntil(() => op.isDone, 20));
        host.Step(2);
        Assert.Equal(0f, seen[0]);
        // An index above zero proves that at least one sample was taken before the switch;
        // otherwise the range check below would pass on an empty sequence.
        Assert.True(switchedAt > 0);
        Assert.All(seen.Take(switchedAt), p => Assert.InRange(p, 0f, 0.999f));
        Assert.All(seen.Skip(switchedAt), p => Assert.Equal(1f, p));
        // A second Awake would mean the survivor had been built again. Equal counts on the next
        // line show that it missed no sample and had no Update without one.
        Assert.Equal(1, log.Count(l => l == "loader.Awake"));
        Assert.Equal(seen.Count, log.Count(l => l == "loader.Update"));
    }

    [Fact]
    public void TheNewSceneIsInvisibleWhileItLoadsAndTheOldSceneKeepsRunning()
    {
        var log = Probe.NewLog();
        using var host = new HeadlessHost(new HostOptions { Scenes = Registry() });
        // With a minimum of four frames, the three steps below all fall before the switch.
        host.Engine.AsyncLoadMinFrames = 4;
        host.LoadScene("Boot");
        host.Step();
        var op = SceneManager.LoadSceneAsync("Map");
        for (int i = 0; i < 3; i++)
        {
            // Clearing in each round makes boot.Update prove that the old scene ran in this very
            // frame, not in an earlier one.
            log.Clear();
            host.Step();
            Assert.False(op.isDone);
            Assert.Null(GameObject.Find("inMap"));
            Assert.Contains("boot.Update", log);
            Assert.DoesNotContain(log, l => l.StartsWith("map.", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void SurvivorsKeepTheirPerFrameCallsAcrossALoadAndAreNotCreatedAgain()
    {
        var log = Probe.NewLog();
        using var host = new HeadlessHost(new HostOptions { Scenes = Registry() });
        host.LoadScene("Boot");
        var context = new GameObject("LevelHandler");
        var child = new GameObject("Part");
        child.transform.SetParent(context.transform);
        Probe.On(context, "ctx");
        Probe.On(child, "part");
        EngineObject.DontDestroyOnLoad(child); // marks its root
        host.Step();
        var inBoot = GameObject.Find("inBoot")!.GetComponent<Probe>()!;
        // Both calls have the same delay, one on an object that ends with Boot and one on a
        // survivor, so only the owner's fate can explain why Pong runs and Ping does not.
        inBoot.Invoke(nameof(Probe.Ping), 0.5f);
        context.GetComponent<Probe>()!.Invoke(nameof(Probe.Pong), 0.5f);
        host.Engine.Time.timeScale = 0.5f;
        log.Clear();
        SceneManager.LoadScene("Map");
        host.Step();
        // the switch frame: the old scene runs to its end, then it is destroyed and the new one created
        Assert.Equal(new[] { "boot.Update", "ctx.Update", "part.Update", "boot.OnDisable", "boot.OnDestroy", "map.Awake", "map.OnEnable" },
            log.Where(l => !l.EndsWith("LateUpdate", StringComparison.Ordinal) && !l.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        log.Clear();
        host.Step(60);
        Assert.Equal(60, log.Count(l => l == "ctx.Update"));
        Assert.Equal(60, log.Count(l => l == "part.Update"));
        Assert.Equal(1, log.Count(l => l == "map.Start"));
        // After the switch the survivor may log only its per-frame hooks, whose names end in
        // "Update", and the pending Pong. A repeated Awake, OnEnable or Start, or an OnDisable,
        // would fail here.
        Assert.DoesNotContain(log, l => l.StartsWith("ctx.", StringComparison.Ordinal) && !l.EndsWith("Update", StringComparison.Ordinal) && l != "ctx.Pong");
        Assert.DoesNotContain("boot.Ping", log);   // the old scene's pending calls end with it
        Assert.Contains("ctx.Pong", log);          // a survivor's are kept
        Assert.Same(context, GameObject.Find("LevelHandler"));
        Assert.Same(context.transform, child.transform.parent);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void AnObjectMarkedAsSurvivorInItsCreatedHookSurvivesTheNextLoad()
    {
        Probe.NewLog();
        var registry = new SceneRegistry()
            .Add("Boot", (Scene s) =>
            {
                var ads = new GameObject("Adverts");
                // The callback can be attached after the probe is added because, during a scene
                // build, Awake waits until the builder has returned.
                Probe.On(ads, "ads").awake = p => EngineObject.DontDestroyOnLoad(p.gameObject);
                var store = new GameObject("Store");
                Probe.On(store, "store");
                EngineObject.DontDestroyOnLoad(store); // marked while the scene is still being built
            })
            .Add("Map", (Scene s) => _ = new GameObject("inMap"));
        using var host = new HeadlessHost(new HostOptions { Scenes = registry });
        host.LoadScene("Boot");
        Assert.NotNull(GameObject.Find("Store"));
        // Requested before the first step, so Store has not had its Start yet. The last assertion
        // shows that it still gets it although its scene is being replaced.
        SceneManager.LoadScene("Map");
        host.Step(2);
        Assert.NotNull(GameObject.Find("Adverts"));
        Assert.NotNull(GameObject.Find("Store"));
        Assert.NotNull(GameObject.Find("inMap"));
        Assert.Contains("store.Start", Probe.Log!);
    }
}
