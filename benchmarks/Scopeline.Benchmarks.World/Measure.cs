using System.Diagnostics;

using Scopeline.Benchmarks;

namespace Scopeline.Benchmarks.World;

/// <summary>Runs a body in batches after a warm-up and reports the median time per operation and bytes allocated.</summary>
static class Measure
{
    public static void Report(string what, int warmupBatches, int batches, int opsPerBatch, Action<int> batch, string target)
    {
        for (int i = 0; i < warmupBatches; i++) batch(opsPerBatch);
        // Then by time, until the runtime has promoted the hot code to its optimised tier.
        Bench.WarmUp(() => batch(opsPerBatch));
        var perOp = new double[batches];
        long bytes = 0;
        for (int b = 0; b < batches; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            batch(opsPerBatch);
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            perOp[b] = (end - start) * 1e6 / Stopwatch.Frequency / opsPerBatch;
        }
        var s = Stats.Of(perOp);
        double bytesPerOp = bytes / (double)(batches * opsPerBatch);
        Console.WriteLine($"{what,-48} median {s.Median,9:0.000} us   p95 {s.P95,9:0.000} us   p99 {s.P99,9:0.000} us   {bytesPerOp,8:0.##} B/op   (target {target})");
    }
}
