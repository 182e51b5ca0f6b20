using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Scopeline.Benchmarks;

/// <summary>Median, 95th and 99th percentile, mean and extremes of a set of timings (any unit).</summary>
readonly record struct Stats(int Count, double Median, double P95, double P99, double Mean, double Min, double Max)
{
    /// <summary>The figures of the samples (sorted in place).</summary>
    public static Stats Of(Span<double> samples)
    {
        if (samples.Length == 0) return default;
        samples.Sort();
        double sum = 0;
        foreach (double s in samples) sum += s;
        return new Stats(samples.Length, At(samples, 0.5), At(samples, 0.95), At(samples, 0.99), sum / samples.Length, samples[0], samples[^1]);
    }

    public static Stats Of(List<double> samples) => Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(samples));

    // Nearest rank: the smallest sample with at least the share q of the samples at or below it.
    static double At(Span<double> sorted, double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>"median 1.23 p95 2.34 p99 3.45" with the given unit.</summary>
    public string Line(string unit, string format = "0.00") => string.Create(CultureInfo.InvariantCulture,
        $"median {Median.ToString(format, CultureInfo.InvariantCulture)} {unit}, p95 {P95.ToString(format, CultureInfo.InvariantCulture)} {unit}, p99 {P99.ToString(format, CultureInfo.InvariantCulture)} {unit}");
}

/// <summary>Warm-up and machine figures shared by the benchmarks.</summary>
static class Bench
{
    /// <summary>
    /// Runs the step until at least <paramref name="minSeconds"/> have passed and the runtime has stopped
    /// compiling code for half a second (the hot methods then run their optimised tier), at most
    /// <paramref name="maxSeconds"/>. Returns the number of steps run. The runtime promotes methods on a
    /// background thread a tenth of a second after the last new one; on a busy machine that thread can wait,
    /// hence the long quiet time.
    /// </summary>
    public static int WarmUp(Action step, double minSeconds = 1.0, double maxSeconds = 15)
    {
        var watch = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(false);
        double quietSince = 0;
        int steps = 0;
        while (true)
        {
            step();
            steps++;
            double now = watch.Elapsed.TotalSeconds;
            long c = System.Runtime.JitInfo.GetCompiledMethodCount(false);
            if (c != compiled) { compiled = c; quietSince = now; }
            if (now >= maxSeconds) break;
            if (now >= minSeconds && now - quietSince >= 0.5) break;
        }
        return steps;
    }

    /// <summary>The 1-minute load average and the core count, for printing beside a figure.</summary>
    public static string Load()
    {
        string avg = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        return $"load average {avg} on {Environment.ProcessorCount} cores";
    }

    /// <summary>What the runtime is set to, so unoptimised figures are not mistaken for optimised ones.</summary>
    public static string Runtime() =>
        $"{System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}, {(GCSettings.IsServerGC ? "server" : "workstation")} GC, " +
        $"tiered compilation {(AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out bool tc) && !tc ? "off" : "on")}";
}
