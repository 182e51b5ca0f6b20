using System.Diagnostics;
using Scopeline.Benchmarks;
using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;

// Figures of the level map: process start to the map ready (the real program, three runs), the headless frame cost
// and managed allocation of the map idle and while it glides between cities, and the window's frame time at
// 1280×720 idle and gliding. Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Map
// (build the program first: dotnet build -c Release src/Scopeline; the window parts need an X display, e.g. xvfb-run).
const int Warmup = 300;
const int Measured = 600;

static string? FindProgram()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        string candidate = Path.Combine(dir.FullName, "src", "Scopeline", "bin", "Release", "net10.0", "Scopeline.dll");
        if (File.Exists(candidate)) return candidate;
    }
    return null;
}

// Glides the strip one city at a time, out and back, as the page keys do.
static void Glide(GuiLevelSelectionCanvas map, int frame)
{
    int page = (frame / 40) % 10;
    if (frame % 40 == 0) map.GlideToPage(page < 5 ? page + 1 : 9 - page);
}

using (var headless = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(), ScreenWidth = 1280, ScreenHeight = 720 }))
{
    var load = Stopwatch.StartNew();
    headless.LoadScene(SceneCatalog.Boot);
    while (GuiLevelSelectionCanvas.instance is not { } m || !m.gameObject.activeInHierarchy) headless.Step();
    load.Stop();
    headless.Step(Warmup);
    var idle = FrameTimer.Measure(headless, Measured);
    var map = GuiLevelSelectionCanvas.instance!;
    for (int i = 0; i < 400; i++) { Glide(map, i); headless.Step(); }
    var times = new double[Measured];
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Measured; i++)
    {
        Glide(map, i);
        long t0 = Stopwatch.GetTimestamp();
        headless.Engine.Step(1f / 60f);
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    long gliding = GC.GetAllocatedBytesForCurrentThread() - before;
    Array.Sort(times);
    Console.WriteLine($"headless: boot to the map active {load.Elapsed.TotalMilliseconds:0} ms (the 0.5 s wait of the boot scene runs on the fixed clock, not counted)");
    Console.WriteLine($"headless map frame, idle: median {idle.MedianMs:0.000} ms, p95 {idle.P95Ms:0.000} ms, {idle.BytesPerFrame:0.0} bytes per frame   target 0 bytes");
    Console.WriteLine($"headless map frame, gliding between cities: median {times[Measured / 2]:0.000} ms, p95 {times[Measured * 95 / 100]:0.000} ms, {gliding / (double)Measured:0.0} bytes per frame   target 0 bytes");
}

string? why = DesktopApp.WhyCannotOpen();
if (why is not null)
{
    Console.WriteLine($"window: not measured ({why})");
    return 0;
}

string? program = FindProgram();
if (program is null) Console.WriteLine("process start to map: not measured (build the program first: dotnet build -c Release src/Scopeline)");
else
{
    var starts = new List<double>();
    for (int run = 0; run < 3; run++)
    {
        string folder = Path.Combine(Path.GetTempPath(), "scopeline-map-bench-" + Environment.ProcessId + "-" + run);
        var psi = new ProcessStartInfo("dotnet", new[] { program, "--mute", "--frames", "90", "--config-dir", Path.Combine(folder, "c"), "--data-dir", Path.Combine(folder, "d") })
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        double ready = -1;
        void Look(string? line)
        {
            if (line is not null && line.Contains("map: ready", StringComparison.Ordinal) && ready < 0) ready = watch.Elapsed.TotalSeconds;
        }
        p.OutputDataReceived += (_, e) => Look(e.Data);
        p.ErrorDataReceived += (_, e) => Look(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit(60_000);
        if (ready > 0) starts.Add(ready);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
    Console.WriteLine(starts.Count == 0
        ? "process start to map: the program never reported the map"
        : $"process start to the map ready (fresh store, real program): {string.Join(", ", starts.Select(s => s.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s"))}   target ≤ 2 s");
}

var log = new MemoryLogSink();
const int Idle = 300, Gliding = 600, Uncapped = 300;
var app = new DesktopApp(new DesktopOptions { Width = 1280, Height = 720, Mute = true, Frames = 60 + Idle + Gliding + Uncapped, DataDir = Path.GetTempPath() }, line => log.Write(line, false));
app.Open();
var host = new EngineHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(), Log = log, Settings = new SettingsStore() });
app.Attach(host);
host.LoadScene(SceneCatalog.LevelSelection);
var idleTimes = new List<double>();
var glideTimes = new List<double>();
var uncappedTimes = new List<double>();
var idleWork = new List<double>();
var glideWork = new List<double>();
var frameWatch = Stopwatch.StartNew();
int frame = 0;
app.AfterFrame = () =>
{
    frame++;
    var map = GuiLevelSelectionCanvas.instance;
    if (map != null && frame > 60 + Idle) Glide(map, frame);
    if (frame == 60 + Idle + Gliding) host.TargetFrameRate = 0;
    double ms = frameWatch.Elapsed.TotalMilliseconds;
    // The frame's own work (update and drawing), apart from the present and the wait that paces it.
    double work = app.LastWorkMs;
    if (frame > 60 + Idle + Gliding) uncappedTimes.Add(ms);
    else if (frame > 60 + Idle) { glideTimes.Add(ms); glideWork.Add(work); }
    else if (frame > 60) { idleTimes.Add(ms); idleWork.Add(work); }
    frameWatch.Restart();
};
app.Run(host);
var renderer = app.Renderer!;
// Without input for a second the desktop draws a screen of canvases only at its quiet rate (30 per second); the
// frame's own work says whether 60 would hold.
foreach (var (name, list, work) in new[] { ("idle", idleTimes, idleWork), ("gliding", glideTimes, glideWork) })
{
    list.Sort();
    var w = Stats.Of(work);
    Console.WriteLine($"window 1280x720, map {name}: drawn at {1000 / list.Average():0.0} fps (median interval {list[list.Count / 2]:0.0} ms); frame work {w.Line("ms")}   target 60 held (work < 16.7 ms)");
}
uncappedTimes.Sort();
Console.WriteLine($"  asked to draw uncapped while gliding: median interval {uncappedTimes[uncappedTimes.Count / 2]:0.0} ms, p95 {uncappedTimes[uncappedTimes.Count * 95 / 100]:0.0} ms; last frame {renderer.DrawCalls} draw calls; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
app.Dispose();
return 0;
