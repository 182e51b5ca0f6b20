using System.Diagnostics;
using Scopeline.Engine;

namespace Scopeline.Benchmarks;

/// <summary>Engine frame times in milliseconds and bytes allocated per frame.</summary>
readonly record struct FrameFigures(Stats Times, double BytesPerFrame)
{
    public double MedianMs => Times.Median;
    public double P95Ms => Times.P95;

    public void Deconstruct(out double medianMs, out double p95Ms, out double bytesPerFrame)
    {
        medianMs = Times.Median;
        p95Ms = Times.P95;
        bytesPerFrame = BytesPerFrame;
    }
}

/// <summary>Times engine frames one at a time after warming the host up by time (see <see cref="Bench.WarmUp"/>).</summary>
static class FrameTimer
{
    public static FrameFigures Measure(HeadlessHost host, int frames, float frameTime = 1f / 60f)
    {
        Bench.WarmUp(() => host.Engine.Step(frameTime));
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Step(frameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new FrameFigures(Stats.Of(times), allocated / (double)frames);
    }
}
