/*
 * Pins down when lifecycle hooks run, and in which order, as objects are activated, copied, moved
 * or destroyed, often from within another object's hook. Probes write entries such as "a.Update"
 * to a log obtained from Probe.NewLog, and their delegates let a test act inside a chosen hook. A
 * typical test builds objects in the LoadScene callback, clears the log so that loading leaves no
 * entries, makes one change, steps the host and compares the entries. Calls made between steps
 * show which hooks run at once, and those made before a step show which wait for the frame.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Activation, enabling and destruction inside other objects' hooks, recorded in call order.</summary>
public class LifecycleContractTests
{
    /// <summary>
    /// Keeps the log order. Matching the dot as well means "Update" does not pick up
    /// "b.LateUpdate".
    /// </summary>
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
            // Only the order in which the objects are created differs between the cases; b's probe
            // is added after a's in both. The expected Update order therefore follows the objects,
            // not the order in which components were added.
            if (targetFirst) bo = new GameObject("b");
            var a = Probe.On(new GameObject("a"), "a");
            bo ??= new GameObject("b");
            var child = new GameObject("bchild");
            child.transform.SetParent(bo.transform);
            b = Probe.On(bo, "b");
            Probe.On(child, "bchild");
            // The first step is frame 1, so the deactivation happens in the second step, after the
            // routine and the delayed call have been started.
            a.update = _ => { if (Time.frameCount == 2) bo.SetActive(false); };
        });
        host.Step();
        b!.StartCoroutine(b.Steps());
        b.Invoke(nameof(Probe.Ping), 0f);
        log.Clear();
        host.Step();
        // When b comes first, it and its child have already updated; otherwise their Update is
        // skipped. Either way OnDisable runs inside a's Update, parent before child.
        var expected = targetFirst
            ? new[] { "b.Update", "bchild.Update", "a.Update", "b.OnDisable", "bchild.OnDisable" }
            : new[] { "a.Update", "b.OnDisable", "bchild.OnDisable" };
        Assert.Equal(expected, Only(log, "Update", "OnDisable"));
        Assert.Contains("b.Ping", log);          // delayed calls are kept on deactivation
        Assert.DoesNotContain("b.step1", log);   // routines are stopped
        Assert.DoesNotContain(log, l => l.StartsWith("b", StringComparison.Ordinal) && l.EndsWith("LateUpdate", StringComparison.Ordinal));
        log.Clear();
        host.Step(3);
        // The prefix "b" covers both b and bchild: three more steps must bring nothing from
        // either.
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
            // late is inactive when loading ends, so its Awake is still due. Activating it here
            // runs Awake and OnEnable at once, and its Start joins the same step before any
            // Update.
            Probe.On(new GameObject("a"), "a").start = _ => late.SetActive(true);
        });
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "late.Awake", "late.OnEnable", "late.Start", "a.Update", "late.Update" },
            Only(log, "Awake", "OnEnable", "Start", "Update"));
    }

    /// <summary>
    /// Each name must match a case of the switch below; an unmatched one would leave b disabled and
    /// fail the first assertion.
    /// </summary>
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
        // The hooks stay installed during the second step, so the guard keeps them from setting
        // the flag again.
        void Enable() { if (!b!.enabled) b.enabled = true; }
        switch (step)
        {
            case "physics": a!.fixedStep = _ => Enable(); break;
            case "dispatch": hook.onDispatch = Enable; break;
            case "update": a!.update = _ => Enable(); break;
            // The routine yields once before enabling b, which places the change at the point
            // where routines resume in the next step.
            case "routine": a!.StartCoroutine(EnableNextFrame(b!)); break;
            case "advance": hook.onAdvance = Enable; break;
            case "late": a!.late = _ => Enable(); break;
        }
        log.Clear();
        host.Step();
        // b gets no Start, Update or LateUpdate in this frame, even when it was enabled in an
        // early step such as physics. All three follow in the next frame.
        Assert.Equal(new[] { "b.OnEnable" }, Of("b", Only(log, "Start", "OnEnable", "Update", "LateUpdate")));
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, Of("b", Only(log, "Start", "Update", "LateUpdate")));
    }

    /// <summary>
    /// The dot after the id keeps "b" from matching longer ids that begin with the same letter.
    /// </summary>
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
            // "00 Handler" is created after the soldier, so finding it here shows that Awake waits
            // until the callback has built the whole scene.
            Probe.On(soldier, "soldier").awake = self =>
            {
                seen.Add("child active " + bone.activeInHierarchy);
                // The expected 2 is the soldier's own probe plus the one on the bone.
                seen.Add("in children " + (self.GetComponentsInChildren<Probe>().Length));
                seen.Add("hub found " + (GameObject.Find("00 Handler") != null));
            };
            Probe.On(bone, "bone");
            Probe.On(new GameObject("00 Handler"), "hub");
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
        });
        Assert.Equal(new[] { "child active True", "in children 2", "hub found True" }, seen);
        // Find passes over inactive objects.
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
            // A disabled component still gets Awake when its object is activated, but no OnEnable
            // and no Start.
            Probe.On(template, "root2").enabled = false;
            Probe.On(child, "spark");
            template.SetActive(false);
        });
        template!.SetActive(true);
        template.SetActive(false);
        log.Clear();
        var parent = new GameObject("Holder");
        // The template must be active when it is copied, or the copy would start out inactive and
        // run no hooks.
        template.SetActive(true);
        log.Clear();
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        // Each component gets Awake and OnEnable as a pair before the next one, and the parent's
        // components precede the child's. No step lies between the copy and this check, so the
        // hooks ran inside Instantiate.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "root2.Awake", "spark.Awake", "spark.OnEnable" }, log);
        log.Clear();
        host.Step();
        // Copies keep the probe ids of the template. The template has not had a frame since
        // loading either, so both it and the copy run Start in this step, giving each name twice.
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
        // The copy carries the id "coin", so it is renamed to tell its entries from the
        // template's. This works only because none of its hooks has run yet.
        copy.GetComponent<Probe>()!.id = "copy";
        host.Step(2);
        Assert.DoesNotContain(log, l => l.StartsWith("copy.", StringComparison.Ordinal));
        Assert.False(copy.activeInHierarchy);
        log.Clear();
        shelf.SetActive(true);
        // Activating the shelf runs the postponed hooks at once, without a step.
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
        // The new child is already active itself, so setting its flag changes nothing and must not
        // wake its inactive parent.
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
            // In one case b is destroyed on the spot, nested in a's hook; in the other it is
            // queued while destruction is already under way. Both must finish within the same step
            // and give the same order.
            Probe.On(a, "a").destroy = _ => { if (immediate) EngineObject.DestroyImmediate(b); else EngineObject.Destroy(b); };
            Probe.On(b, "b");
        });
        host.Step();
        log.Clear();
        EngineObject.Destroy(a);
        host.Step();
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy" }, Only(log, "OnDisable", "OnDestroy"));
        // The variable still holds a reference after destruction, so the check relies on the
        // engine's own == treating a destroyed object as null.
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
        // The destroyed component still completes its current frame, including the routine's next
        // step. Ping and step2 are in the filter but not in the expected list, which proves that
        // both were dropped.
        Assert.Equal(new[] { "count.Update", "count.step1", "count.LateUpdate", "count.OnDisable", "count.OnDestroy" }, Only(log, "Update", "step1", "LateUpdate", "OnDisable", "OnDestroy", "Ping", "step2"));
        Assert.True(p == null);
    }

    [Fact]
    public void AnObjectActivatedByAnExternalEventGetsItsFirstFrameInThatFrame()
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? reward = null;
        host.LoadScene("fixture", s =>
        {
            reward = new GameObject("reward");
            Probe.On(reward, "reward");
            reward.SetActive(false);
        });
        host.Step();
        host.Engine.Post(() => reward!.SetActive(true));
        // Cleared after posting: had Post run the action at once, Awake and OnEnable would be lost
        // here and the assertion would fail. The action must therefore run inside Step, before
        // that frame's Start calls.
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "reward.Awake", "reward.OnEnable", "reward.Start", "reward.Update" }, Only(log, "Awake", "OnEnable", "Start", "Update"));
    }

    [Theory]
    [InlineData(true, false, "OnDisable")]  // an active object moved under an inactive parent
    [InlineData(false, true, "Awake OnEnable")] // an object under an inactive parent moved under an active one
    public void ReParentingFollowsTheNewParentsActiveState(bool fromActive, bool toActive, string hooks)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? from = null, to = null, item = null;
        host.LoadScene("fixture", s =>
        {
            from = new GameObject("from");
            to = new GameObject("to");
            item = new GameObject("item");
            item.transform.SetParent(from.transform);
            Probe.On(item, "item");
            // The flags are set after parenting, so in the second case the item is inactive from
            // loading on and has never had its Awake.
            from.SetActive(fromActive);
            to.SetActive(toActive);
        });
        host.Step();
        log.Clear();
        item!.transform.SetParent(to!.transform);
        // Nothing is stepped after the move, so SetParent itself must run the hooks.
        Assert.Equal(hooks.Split(' ').Select(h => "item." + h), Only(log, "Awake", "OnEnable", "OnDisable"));
        Assert.Equal(toActive, item.activeInHierarchy);
    }

    /// <summary>
    /// A delay of 3 s at 60 frames a second takes 180 frames, and 360 at half speed. The upper
    /// bound allows one more frame for rounding in the summed frame times.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 180, 181)]
    [InlineData(0.5f, 3f, 360, 361)]
    public void ATimedDestroyFollowsTheGameClock(float scale, float delay, int minFrames, int maxFrames)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        GameObject? effect = null;
        host.LoadScene("fixture", s => effect = new GameObject("BulletPartical"));
        host.Engine.Time.timeScale = 0f;
        host.Step();
        EngineObject.Destroy(effect, delay);
        // 200 frames exceed the 180 that the delay would need at normal speed, so a timer that
        // ignored the time scale would already have fired.
        host.Step(200);
        Assert.True(effect != null, "frozen while the time scale is 0");
        host.Engine.Time.timeScale = scale;
        int frames = 0;
        // The cap ends the loop if the object is never destroyed; the count then lies above
        // maxFrames and fails the range check.
        while (effect != null && frames < maxFrames + 5) { host.Step(); frames++; }
        Assert.InRange(frames, minFrames, maxFrames);
    }

    /// <summary>Records the name of its root in its created hook.</summary>
    public sealed class RootRecorder : MonoBehaviour
    {
        /// <summary>
        /// Each thread has its own value, so tests running on other threads cannot overwrite it. It
        /// outlives a test, so it must be reset before use.
        /// </summary>
        [ThreadStatic] public static string? Seen;
        protected internal override void Awake() => Seen = transform.root.name;
    }

    [Fact]
    public void ASpawnedCopyIsUnderItsParentBeforeItsCreatedHookRuns()
    {
        using var host = new HeadlessHost();
        GameObject? template = null, handler = null;
        host.LoadScene("fixture", s =>
        {
            handler = new GameObject("CityLevelHandler");
            template = new GameObject("Level1");
            template.AddComponent<RootRecorder>();
        });
        // The template's own Awake recorded a name during loading. Clearing it means the final
        // value can come only from the copy.
        RootRecorder.Seen = null;
        EngineObject.Instantiate(template!, handler!.transform);
        Assert.Equal("CityLevelHandler", RootRecorder.Seen);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("Ping")]
    public void AThrowingHookIsLoggedAndTheComponentKeepsItsLaterCalls(string where)
    {
        // Exceptions from hooks must not fail the host here, or the later steps could not be
        // observed.
        using var host = new HeadlessHost { FailOnException = false };
        var log = Probe.NewLog();
        Probe? bad = null;
        host.LoadScene("fixture", s =>
        {
            bad = Probe.On(new GameObject("Bad"), "bad");
            Action<Probe> boom = _ => throw new InvalidOperationException("boom");
            switch (where)
            {
                case "Awake": bad.awake = boom; break;
                case "Start": bad.start = boom; break;
                // Throws in frame 1 only, so the updates of frames 2 and 3 show that the component
                // is still called.
                case "Update": bad.update = p => { if (Time.frameCount == 1) throw new InvalidOperationException("boom"); }; break;
            }
            Probe.On(new GameObject("Good"), "good");
        });
        // The "Ping" case sets no delegate in the switch; its exception comes from a delayed call
        // to Probe.Fail instead.
        if (where == "Ping") bad!.Invoke(nameof(Probe.Fail), 0f);
        host.Step(3);
        Assert.Contains(host.Log.Errors, l => l.Contains("Bad (Probe)") && l.Contains("boom"));
        Assert.True(bad!.enabled);
        Assert.Equal(3, log.Count(l => l == "good.Update"));
        // A range, because the frame with the exception may or may not leave an Update entry for
        // the failing component. The two later frames must.
        Assert.InRange(log.Count(l => l == "bad.Update"), 2, 3);
    }

    [Theory]
    [InlineData("own component")]
    [InlineData("own object")]
    public void AHookThatDestroysAtOnceDoesNotMakeTheActivationSkipTheNextOne(string what)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        host.LoadScene("fixture", s =>
        {
            var root = new GameObject("root");
            var dup = new GameObject("dup");
            dup.transform.SetParent(root.transform);
            Probe.On(dup, "dup").awake = p => EngineObject.DestroyImmediate(what == "own object" ? p.gameObject : p);
            Probe.On(dup, "dup2");
            var next = new GameObject("next");
            next.transform.SetParent(root.transform);
            Probe.On(next, "next");
        });
        // dup is destroyed inside its Awake, before it was enabled, so it gets OnDestroy without
        // OnDisable. If its whole object goes, dup2 was never created and leaves no entry at all.
        // In both cases the walk must go on to next.
        var expected = what == "own object"
            ? new[] { "dup.Awake", "dup.OnDestroy", "next.Awake", "next.OnEnable" }
            : new[] { "dup.Awake", "dup.OnDestroy", "dup2.Awake", "dup2.OnEnable", "next.Awake", "next.OnEnable" };
        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData("own component")]
    [InlineData("own object")]
    public void AHookThatDestroysAtOnceDoesNotMakeTheDeactivationSkipTheNextOne(string what)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? root = null;
        host.LoadScene("fixture", s =>
        {
            root = new GameObject("root");
            var first = new GameObject("first");
            first.transform.SetParent(root.transform);
            Probe.On(first, "first").disable = p => EngineObject.DestroyImmediate(what == "own object" ? p.gameObject : p);
            Probe.On(first, "first2");
            var next = new GameObject("next");
            next.transform.SetParent(root.transform);
            Probe.On(next, "next");
        });
        host.Step();
        log.Clear();
        root!.SetActive(false);
        host.Step();
        // Destroying the component leaves first2 to be disabled as usual, while destroying the
        // object also brings first2's OnDestroy before the walk reaches next. The step above would
        // reveal a hook that was repeated later.
        var expected = what == "own object"
            ? new[] { "first.OnDisable", "first.OnDestroy", "first2.OnDisable", "first2.OnDestroy", "next.OnDisable" }
            : new[] { "first.OnDisable", "first.OnDestroy", "first2.OnDisable", "next.OnDisable" };
        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData("own object", false)]
    [InlineData("own component", false)]
    [InlineData("own object", true)]
    [InlineData("the component alone", false)]
    public void DestroyingAtOnceFromInsideTheSameDestructionRunsEachHookOnce(string what, bool deferred)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? go = null;
        host.LoadScene("fixture", s =>
        {
            go = new GameObject("level");
            // The destroyed hook asks again for the destruction already in progress. The nested
            // request must neither repeat a hook nor cut off those of rules.
            Probe.On(go, "level").destroy = p => EngineObject.DestroyImmediate(what == "own object" ? p.gameObject : p);
            Probe.On(go, "rules");
        });
        host.Step();
        log.Clear();
        if (what == "the component alone")
        {
            // the component is removed; its destroyed hook takes the whole object with it
            go!.GetComponent<Probe>()!.destroy = p => EngineObject.DestroyImmediate(p.gameObject);
            EngineObject.DestroyImmediate(go.GetComponent<Probe>());
            // Removing only level runs its OnDisable and OnDestroy first, and the object's
            // destruction starts inside that second hook, so the pair for rules follows as a
            // whole.
            Assert.Equal(new[] { "level.OnDisable", "level.OnDestroy", "rules.OnDisable", "rules.OnDestroy" }, Only(log, "OnDisable", "OnDestroy"));
            Assert.True(go == null);
            return;
        }
        if (deferred) { EngineObject.Destroy(go); host.Step(); }
        else EngineObject.DestroyImmediate(go);
        // When the object itself is destroyed, its components are all disabled before the first
        // OnDestroy, unlike in the component case above.
        Assert.Equal(new[] { "level.OnDisable", "rules.OnDisable", "level.OnDestroy", "rules.OnDestroy" }, Only(log, "OnDisable", "OnDestroy"));
        Assert.True(go == null);
    }

    [Theory]
    [InlineData("detached")]
    [InlineData("moved under another object")]
    [InlineData("moved under an inactive object")]
    public void AChildMovedOutOfItsTreeBeforeItsTurnIsStillCreatedWhereItLands(string how)
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        host.LoadScene("fixture", s =>
        {
            var rig = new GameObject("rig");
            var cam = new GameObject("camera");
            cam.transform.SetParent(rig.transform);
            var holder = new GameObject("holder");
            if (how.Contains("inactive")) holder.SetActive(false);
            // Moves the camera out of the rig while the rig is being activated and before the
            // camera's own turn, so a walk over the rig's children alone would miss it.
            Probe.On(rig, "rig").awake = _ => cam.transform.SetParent(how == "detached" ? null : holder.transform);
            Probe.On(cam, "cam");
        });
        // A camera that lands somewhere active gets its hooks before the rig's OnEnable. Under the
        // inactive holder it gets none, and Find below does not see it.
        var expected = how.Contains("inactive") ? new[] { "rig.Awake", "rig.OnEnable" } : new[] { "rig.Awake", "cam.Awake", "cam.OnEnable", "rig.OnEnable" };
        Assert.Equal(expected, log);
        Assert.Equal(!how.Contains("inactive"), GameObject.Find("camera") != null);
    }

    [Fact]
    public void AnObjectThatDeactivatesItselfOnItsFirstFrameGetsTheRestOfItsFirstFramesWhenShownAgain()
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        GameObject? bullet = null;
        host.LoadScene("fixture", s =>
        {
            bullet = new GameObject("Bullet");
            // flight hides the object it shares with trail during its Start, so trail's Start is
            // still outstanding when the object goes inactive.
            Probe.On(bullet, "flight").start = p => p.gameObject.SetActive(false);
            Probe.On(bullet, "trail");
        });
        host.Step(2);
        // trail's OnDisable is filtered out, so its position is not asserted. The second step must
        // add no Start or Update while the object is hidden.
        Assert.Equal(new[] { "flight.Start", "flight.OnDisable" }, Only(log, "Start", "OnDisable", "Update").Where(l => !l.StartsWith("trail.OnDisable", StringComparison.Ordinal)));
        log.Clear();
        bullet!.SetActive(true);
        host.Step();
        // flight's Start is not repeated, trail gets the one it missed, and both then update in
        // the same frame.
        Assert.Equal(new[] { "flight.OnEnable", "trail.OnEnable", "trail.Start", "flight.Update", "trail.Update" }, Only(log, "OnEnable", "Start", "Update"));
    }
}
