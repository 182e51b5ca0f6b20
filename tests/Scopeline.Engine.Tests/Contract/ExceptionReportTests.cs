/*
 * Checks how the engine host reports a callback that throws in each frame. A component that fails
 * in Update is stepped many times, and the tests compare the total count, the list of kept
 * exceptions and the log lines. The second test makes sure that thinning out the reports doesn't
 * hide the fault from a host told to fail on exceptions.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>A fault that repeats every frame is reported in full a few times, then counted, not kept forever.</summary>
public sealed class ExceptionReportTests
{
    sealed class ThrowsEveryFrame : MonoBehaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken every frame");
    }

    [Fact]
    public void TheFirstFewOfAKindAreKeptWithTheirStackThenTheyAreCounted()
    {
        using var host = new HeadlessHost { FailOnException = false };
        host.LoadScene("fixture", _ => new GameObject("Broken").AddComponent<ThrowsEveryFrame>());
        host.Step(1000);
        // The total counts each throw, while the list below stops growing at the limit.
        Assert.Equal(1000, host.Engine.ExceptionCount);
        Assert.Equal(EngineHost.FullReportsPerKind, host.Engine.Exceptions.Count);
        var errors = host.Log.Errors;
        // A full report is recognised by the " at " of its stack trace; the counting lines must
        // not contain one.
        Assert.Equal(EngineHost.FullReportsPerKind, errors.Count(l => l.Contains(" at ", StringComparison.Ordinal)));
        // Counted at 10, 100 and 1000, with one line saying the rest are counted.
        Assert.Equal(EngineHost.FullReportsPerKind + 1 + 3, errors.Count);
        Assert.Contains(errors, l => l.Contains("(1000 times so far)", StringComparison.Ordinal));
        Assert.All(errors, l => Assert.Contains("Broken", l));
    }

    [Fact]
    public void TheTestHostStillFailsOnARepeatThatWasOnlyCounted()
    {
        using var host = new HeadlessHost { FailOnException = false };
        host.LoadScene("fixture", _ => new GameObject("Broken").AddComponent<ThrowsEveryFrame>());
        // Goes two past the limit, so the next throw is one that is no longer added to the list.
        host.Step(EngineHost.FullReportsPerKind + 2);
        host.FailOnException = true;
        // The kept list stays the same length on this step, so the host can't rely on it to notice
        // the failure.
        var e = Assert.Throws<EngineCallbackException>(() => host.Step());
        Assert.Contains("broken every frame", e.Message);
    }
}
