/*
 * Checks how the game clock, the real clock and the physics steps advance as the host is stepped
 * with a chosen frame time. Probe callbacks sample Time from inside the hooks, since deltaTime
 * there depends on the hook that reads it, and the tests compare those samples or count the steps.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Clocks and the physics-step schedule as the frame sees them.</summary>
public class TimeContractTests
{
    [Fact]
    public void ATimeScaleChangeAppliesFromTheNextFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var seen = new List<(string where, float dt, float clock)>();
        Probe? a = null;
        host.LoadScene("fixture", s => a = Probe.On(new GameObject("a"), "a"));
        host.Step();
        // Records and changes the scale only while it is 1, hence once. With two late samples that
        // makes three: update and late of one frame, then late of the next.
        a!.update = _ => { if (Time.timeScale == 1f) { seen.Add(("update", Time.deltaTime, Time.time)); Time.timeScale = 0.5f; } };
        a.late = _ => seen.Add(("late", Time.deltaTime, Time.time));
        host.Step(2);
        Assert.Equal(3, seen.Count);
        Assert.Equal(0.1f, seen[1].dt);             // same frame: unchanged
        Assert.Equal(seen[0].clock, seen[1].clock);  // the clock is constant within a frame
        Assert.Equal(0.05f, seen[2].dt, 6);          // next frame: scaled
        Assert.Equal(seen[1].clock + 0.05f, seen[2].clock, 6);
    }

    [Theory]
    [InlineData(1f, 60, 50, 50)]
    [InlineData(0.5f, 60, 25, 25)]
    [InlineData(0.02f, 180, 2, 3)]  // slow motion: about one step every 60 frames
    [InlineData(0f, 120, 0, 0)]     // paused: no steps
    public void PhysicsStepsFollowTheScaledClock(float scale, int frames, int minSteps, int maxSteps)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        Probe? a = null;
        int steps = 0;
        var stepLengths = new HashSet<float>();
        host.LoadScene("fixture", s => a = Probe.On(new GameObject("a"), "a"));
        host.Engine.Time.timeScale = scale;
        a!.fixedStep = _ => { steps++; stepLengths.Add(Time.deltaTime); };
        host.Step(frames);
        Assert.InRange(steps, minSteps, maxSteps);
        Assert.True(stepLengths.Count == 0 || stepLengths.SetEquals(new[] { 0.02f }), "inside a step the frame time is the unscaled step length");
    }

    [Theory]
    [InlineData(1f, 1f / 3f, 16)]
    [InlineData(-0.5f, 0f, 0)]
    public void ALongFrameIsClampedButRealTimeIsNot(float realDt, float frameTime, int maxSteps)
    {
        using var host = new HeadlessHost(frameTime: realDt);
        Probe? a = null;
        int steps = 0;
        host.LoadScene("fixture", s => a = Probe.On(new GameObject("a"), "a"));
        a!.fixedStep = _ => steps++;
        float real = Time.realtimeSinceStartup, clock = Time.time;
        host.Step();
        Assert.Equal(frameTime, Time.deltaTime, 6);
        Assert.Equal(clock + frameTime, Time.time, 6);
        Assert.Equal(real + MathF.Max(realDt, 0f), Time.realtimeSinceStartup, 6);
        Assert.InRange(steps, 0, maxSteps);
    }
}
