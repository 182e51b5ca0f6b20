using System.Diagnostics;
using Scopeline.Benchmarks;
using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.ClassicMap;

// Figures of the older level map: the headless frame cost and managed allocation idle and while the camera glides
// from one end of the row to the other, and the window's frame work at 1280×720 idle and gliding.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.ClassicMap
const int Warmup = 300;
const int Measured = 600;

// Out to the far end and back, a glide every 90 frames, as the End and Home keys do.
static void Glide(GuiLevelSelection map, int frame)
{
    if (frame % 90 == 0) map.GlideTo((frame / 90) % 2 == 0 ? float.PositiveInfinity : float.NegativeInfinity);
}

using (var headless = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(), ScreenWidth = 1280, ScreenHeight = 720 }))
{
    var load = Stopwatch.StartNew();
    headless.LoadScene(ClassicMapScene.Name);
    headless.Step();
    load.Stop();
    headless.Step(Warmup);
    var idle = FrameTimer.Measure(headless, Measured);
    var map = GuiLevelSelection.instance!;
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
    Console.WriteLine($"headless: older map built and on its first frame in {load.Elapsed.TotalMilliseconds:0} ms; {map._Icon.Length} missions shown");
    Console.WriteLine($"headless older map frame, idle: median {idle.MedianMs:0.000} ms, p95 {idle.P95Ms:0.000} ms, {idle.BytesPerFrame:0.0} bytes per frame   target 0 bytes");
    Console.WriteLine($"headless older map frame, gliding: median {times[Measured / 2]:0.000} ms, p95 {times[Measured * 95 / 100]:0.000} ms, {gliding / (double)Measured:0.0} bytes per frame   target 0 bytes");
}

string? why = DesktopApp.WhyCannotOpen();
if (why is not null)
{
    Console.WriteLine($"window: not measured ({why})");
    return 0;
}

var log = new MemoryLogSink();
const int Idle = 300, Gliding = 600;
var app = new DesktopApp(new DesktopOptions { Width = 1280, Height = 720, Mute = true, Frames = 60 + Idle + Gliding, DataDir = Path.GetTempPath() }, line => log.Write(line, false));
app.Open();
var host = new EngineHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(), Log = log, Settings = new SettingsStore() });
app.Attach(host);
host.LoadScene(ClassicMapScene.Name);
var idleWork = new List<double>();
var glideWork = new List<double>();
int frame = 0;
app.AfterFrame = () =>
{
    frame++;
    var map = GuiLevelSelection.instance;
    if (map != null && frame > 60 + Idle) Glide(map, frame);
    // The frame's own work (update and drawing), apart from the present and the wait that paces it.
    double work = app.LastWorkMs;
    if (frame > 60 + Idle) glideWork.Add(work);
    else if (frame > 60) idleWork.Add(work);
};
app.Run(host);
var renderer = app.Renderer!;
foreach (var (name, work) in new[] { ("idle", idleWork), ("gliding", glideWork) })
    Console.WriteLine($"window 1280x720, older map {name}: frame work {Stats.Of(work).Line("ms")}   target 60 held (work < 16.7 ms)");
Console.WriteLine($"  last frame {renderer.DrawCalls} draw calls; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
app.Dispose();
return 0;
