using System.Diagnostics;
using Raylib_cs;
using Scopeline.Benchmarks;
using Scopeline.Benchmarks.Desktop;
using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Engine.UI;

// Frame times of a mission-sized view on this machine's OpenGL at 1280×720: the engine with its renderer,
// then the same recorded draws with plain library calls. Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Desktop
int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 600;
const int warmup = 120;

string? why = DesktopApp.WhyCannotOpen();
if (why is not null)
{
    Console.Error.WriteLine($"desktop benchmark: {why}");
    return 1;
}

var log = new MemoryLogSink { Echo = true };
var app = new DesktopApp(new DesktopOptions { Width = 1280, Height = 720, Mute = true, Frames = warmup, DataDir = Path.GetTempPath() }, line => log.Write(line, false));
if (app.Open() is string failed)
{
    Console.Error.WriteLine($"desktop benchmark: {failed}");
    return 1;
}
var registry = new SceneRegistry().Add("City", CityBlock.Build);
var host = new EngineHost(new HostOptions { Scenes = registry, Log = log });
app.Attach(host);
host.TargetFrameRate = 0; // uncapped: measure what a frame costs
var loadWatch = Stopwatch.StartNew();
host.LoadScene("City");
loadWatch.Stop();

var renderer = app.Renderer!;
var replay = new BareReplay();
renderer.Drawer.Recorder = replay;
int n = 0;
// Warm up through the window's own loop; its last frame is recorded for the plain replay.
app.AfterFrame = () => { n++; replay.Recording = n == warmup - 1; };
app.Run(host);
replay.Recording = false;

// The HUD as the plain program draws it: one rectangle per image, one text per label.
var ui = host.GetSystem<UISystem>();
foreach (var canvas in ui.canvases)
    foreach (var g in canvas.graphics)
    {
        var r = g.screenRect;
        if (g is Text t) replay.texts.Add((t.text, new System.Numerics.Vector2(r.x, 720 - r.yMax), t.fontSize * g.pixelsPerUnit));
        else replay.rects.Add((new Rectangle(r.x, 720 - r.yMax, r.width, r.height), new Raylib_cs.Color(60, 70, 80, 200)));
    }
var env = host.GetSystem<RenderWorld>();
env.GetSun(out var dir, out var col, out var inten);
var lighting = new Lighting
{
    lightDirection = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(dir.X, dir.Y, -dir.Z)),
    lightColor = new System.Numerics.Vector3(col.r, col.g, col.b) * inten,
    ambient = new System.Numerics.Vector3(env.Environment.ambientLight.r, env.Environment.ambientLight.g, env.Environment.ambientLight.b),
    fogColor = new System.Numerics.Vector4(env.Environment.fogColor.r, env.Environment.fogColor.g, env.Environment.fogColor.b, 1),
    fogRange = new System.Numerics.Vector2(env.Environment.fogStartDistance, env.Environment.fogEndDistance),
};
int drawCalls = renderer.DrawCalls, cameras = renderer.CamerasDrawn;
long triangles = renderer.Triangles;

// Engine frames and plain frames alternate in short blocks, so a busy machine slows both alike.
Raylib.SetTargetFPS(0);
// First by time, until the runtime runs the optimised code of the frame.
Bench.WarmUp(() => { Raylib.BeginDrawing(); host.Step(Raylib.GetFrameTime()); Raylib.EndDrawing(); });
var times = new List<double>(frames);
var cpu = new List<double>(frames);
var bare = new List<double>(frames);
var watch = new Stopwatch();
var stepWatch = new Stopwatch();
const int block = 30;
// How loaded the machine is: an empty frame (clear and present) costs about 1.2 ms on a quiet one.
var empty = new List<double>();
for (int i = 0; i < 240; i++)
{
    watch.Restart();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    Raylib.EndDrawing();
    if (i >= 60) empty.Add(watch.Elapsed.TotalMilliseconds);
}
long allocated = 0;
while (times.Count < frames)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < block && times.Count < frames; i++)
    {
        watch.Restart();
        Raylib.BeginDrawing();
        stepWatch.Restart();
        host.Step(Raylib.GetFrameTime());
        cpu.Add(stepWatch.Elapsed.TotalMilliseconds);
        Raylib.EndDrawing();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    for (int i = 0; i < block && bare.Count < frames; i++)
    {
        watch.Restart();
        replay.DrawFrame(renderer.Drawer, renderer.Shader, lighting, renderer.Fonts.Font, 1280, 720);
        bare.Add(watch.Elapsed.TotalMilliseconds);
    }
}

// Capped at the engine's 60 frames per second: is the rate held?
host.TargetFrameRate = 60;
Raylib.SetTargetFPS(60);
int target = 300, slow = 0;
var cappedWatch = Stopwatch.StartNew();
for (int i = 0; i < target; i++)
{
    watch.Restart();
    Raylib.BeginDrawing();
    host.Step(Raylib.GetFrameTime());
    Raylib.EndDrawing();
    if (watch.Elapsed.TotalMilliseconds > 25) slow++;
}
double cappedFps = target / cappedWatch.Elapsed.TotalSeconds;

// The engine's own share: the same frames without drawing.
host.Renderer = null;
var engineOnly = new List<double>();
for (int i = 0; i < 300; i++)
{
    watch.Restart();
    host.Step(1f / 60f);
    engineOnly.Add(watch.Elapsed.TotalMilliseconds);
}
host.Renderer = renderer;

var (med, p95, p99) = Figures(times);
var (cmed, cp95, _) = Figures(cpu);
var (emed, _, _) = Figures(empty);
var (omed, op95, _) = Figures(engineOnly);
var (bmed, bp95, _) = Figures(bare);
Console.WriteLine($"scene: {CityBlock.Props} static props, {CityBlock.Figures} figures, HUD of {replay.rects.Count + replay.texts.Count} graphics; loaded in {loadWatch.Elapsed.TotalMilliseconds:0} ms");
Console.WriteLine($"merged scenery: {renderer.Scenery.MergedCount} renderers in {renderer.Scenery.Chunks.Count} meshes");
Console.WriteLine($"per frame: {cameras} cameras, {drawCalls} draw calls, {triangles:N0} triangles");
Console.WriteLine($"engine frame (uncapped, {frames} frames): median {med:0.00} ms, 95th percentile {p95:0.00} ms, 99th {p99:0.00} ms ({1000 / med:0} fps)");
Console.WriteLine($"  of which engine step and draw submission on the CPU: median {cmed:0.00} ms, 95th percentile {cp95:0.00} ms");
Console.WriteLine($"  the engine step alone (no drawing): median {omed:0.00} ms, 95th percentile {op95:0.00} ms");
Console.WriteLine($"plain replay of the same draws: median {bmed:0.00} ms, 95th percentile {bp95:0.00} ms");
Console.WriteLine($"ratio engine / plain: median {med / bmed:0.00}, 95th percentile {p95 / bp95:0.00}");
Console.WriteLine($"capped at 60: {cappedFps:0.0} fps over {target} frames, {slow} frames over 25 ms");
Console.WriteLine($"managed allocation over {frames} engine frames: {allocated:N0} bytes");
Console.WriteLine($"empty frame (clear and present): median {emed:0.00} ms");
Console.WriteLine($"machine: {Bench.Load()} at the end; {Bench.Runtime()}");

host.Dispose();
app.Dispose();
return 0;

static (double median, double p95, double p99) Figures(List<double> t)
{
    var s = Stats.Of(t);
    return (s.Median, s.P95, s.P99);
}
