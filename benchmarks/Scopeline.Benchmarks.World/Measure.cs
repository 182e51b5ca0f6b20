using System.Diagnostics;

namespace Scopeline.Benchmarks.World;

/// <summary>Runs a body in batches after a warm-up and reports the median time per operation and bytes allocated.</summary>
static class Measure
{
    public static void Report(string what, int warmupBatches, int batches, int opsPerBatch, Action<int> batch, string target)
    {
        // Warm up twice with a pause between, so the runtime has promoted the hot code to its optimised tier.
        for (int i = 0; i < warmupBatches; i++) batch(opsPerBatch);
        Thread.Sleep(300);
        for (int i = 0; i < warmupBatches; i++) batch(opsPerBatch);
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
        Array.Sort(perOp);
        double median = perOp[batches / 2], p90 = perOp[(int)(batches * 0.9)], max = perOp[^1];
        double bytesPerOp = bytes / (double)(batches * opsPerBatch);
        Console.WriteLine($"{what,-48} median {median,9:0.000} us   p90 {p90,9:0.000} us   max {max,9:0.0} us   {bytesPerOp,8:0.##} B/op   (target {target})");
    }
}
