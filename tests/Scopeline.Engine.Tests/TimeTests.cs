/*
 * Checks how engine time drives delayed calls, coroutines and fixed steps, plus the repeatability
 * of the seeded random generator and the allocation cost of a delayed call. The tests attach a
 * Timer to a headless host, step frames by hand and read the times its callbacks recorded. Time is
 * read through static members, so the host has to exist before a test uses them.
 */
using System.Collections;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class Timer : MonoBehaviour
{
    /// <summary>
    /// -1 marks "has not run yet". The tests wait for a value of at least 0, because a callback may
    /// legitimately record time 0.
    /// </summary>
    public float firedAt = -1f, routineAt = -1f, realAt = -1f;
    public int fixedSteps;
    public void Fire() => firedAt = Time.time;
    protected internal override void FixedUpdate() => fixedSteps++;
    public IEnumerator WaitGame(float t) { yield return new WaitForSeconds(t); routineAt = Time.time; }
    public IEnumerator WaitReal(float t) { yield return new WaitForSecondsRealtime(t); realAt = Time.realtimeSinceStartup; }
}

public class TimeTests
{
    /// <summary>
    /// The frame count is delay / (frame time × scale): 0.5 / (1/60 × 0.02) = 1500. The upper bound
    /// leaves one frame for float rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30, 31)]     // 0.5 s at 60 fps
    [InlineData(0.02f, 0.5f, 1500, 1501)] // stretched 50× in slow motion
    public void DelayedCallsAndGameTimeWaitsFollowTheTimeScale(float scale, float delay, int minFrames, int maxFrames)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        Timer? t = null;
        host.LoadScene("fixture", s => t = new GameObject("t").AddComponent<Timer>());
        host.Step();
        host.Engine.Time.timeScale = scale;
        host.Step(); // the scale applies from the next frame
        // Counting starts after the step that puts the new scale into force, so no full-speed
        // frame is included.
        int startFrame = Time.frameCount;
        t!.Invoke(nameof(Timer.Fire), delay);
        t.StartCoroutine(t.WaitGame(delay));
        Assert.True(host.RunUntil(() => t.firedAt >= 0f && t.routineAt >= 0f, maxFrames + 5));
        int frames = Time.frameCount - startFrame;
        Assert.InRange(frames, minFrames, maxFrames);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeButNotRealTimeOrPerFrameCalls()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        Timer? t = null;
        host.LoadScene("fixture", s => t = new GameObject("t").AddComponent<Timer>());
        host.Engine.Time.timeScale = 0f;
        host.Step();
        t!.Invoke(nameof(Timer.Fire), 0f);
        t.StartCoroutine(t.WaitGame(0.5f));
        t.StartCoroutine(t.WaitReal(0.5f));
        int steps = t.fixedSteps;
        // At 0.1 s a frame, 20 steps cover 2 s of unscaled time, well past the 0.5 s real-time
        // wait.
        host.Step(20);
        Assert.Equal(steps, t.fixedSteps);
        Assert.True(t.firedAt >= 0f, "a zero delay runs the next frame even at scale 0");
        Assert.Equal(-1f, t.routineAt);
        Assert.True(t.realAt > 0f);
    }

    [Fact]
    public void FixedStepAccumulatorRunsWholeStepsAndClampsLongFrames()
    {
        var acc = new FixedStepAccumulator(0.02f, 1f / 3f);
        acc.Add(0.05f);
        int n = 0;
        while (acc.TryStep()) n++;
        Assert.Equal(2, n);
        acc.Add(5f);
        n = 0;
        while (acc.TryStep()) n++;
        // The cap covers the 0.01 s left over from before: 0.3333 / 0.02 gives 16 whole steps,
        // while 0.3433 would give 17.
        Assert.Equal(16, n); // at most 1/3 s of steps per frame
        Assert.True(acc.Accumulated < 0.02f);
    }

    [Fact]
    public void RandomIsStableForASeed()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        var r = new Rng(1);
        Assert.Equal(3, r.Range(3, 3));
        // An empty or reversed integer range returns its first argument.
        Assert.Equal(5, r.Range(5, 2));
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(r.Range(0, 4), 0, 3);
            Assert.InRange(r.Range(2f, 3f), 2f, 3f);
        }
        Assert.Equal(1004282400u, new Rng(7).NextUInt()); // pinned: the sequence must not change between runtimes
    }
}

public class InvokeAllocationTests
{
    [Fact]
    public void ADelayedCallAllocatesNothingOnceItsMethodIsKnown()
    {
        using var host = new HeadlessHost();
        Timer? t = null;
        host.LoadScene("fixture", s => t = new GameObject("t").AddComponent<Timer>());
        // Warm-up calls let the method lookup and any growing buffers settle before bytes are
        // counted.
        for (int i = 0; i < 50; i++) { t!.Invoke(nameof(Timer.Fire), 0f); host.Step(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) { t!.Invoke(nameof(Timer.Fire), 0f); host.Engine.Step(1f / 60f); }
        long perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / 200;
        Assert.True(perCall == 0, $"{perCall} bytes per delayed call");
    }
}
