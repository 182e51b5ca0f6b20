using System.Diagnostics;
using Scopeline.Engine;

namespace Scopeline.Benchmarks;

/// <summary>Median and 95th-percentile engine frame time in milliseconds, and bytes allocated per frame.</summary>
readonly record struct FrameFigures(double MedianMs, double P95Ms, double BytesPerFrame);

/// <summary>Times engine frames one at a time on a warmed-up host (warming up is each benchmark's own business).</summary>
static class FrameTimer
{
    public static FrameFigures Measure(HeadlessHost host, int frames, float frameTime = 1f / 60f)
    {
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Step(frameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new FrameFigures(times[frames / 2], times[frames * 95 / 100], allocated / (double)frames);
    }
}
