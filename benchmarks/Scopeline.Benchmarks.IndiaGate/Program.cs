using System.Diagnostics;
using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;

// Figures of the "IndiaGate" mission: scene load time, headless frame cost and managed allocation per frame of
// level 2 in steady play (scope raised and following a patrolling soldier; the bot's own work is not counted), and the window's frame rate at 1280×720 with the
// scope raised. Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.IndiaGate [--headless-only]
// (the window part needs an X display, for example under xvfb-run).
const int Level = 2;
const int Warmup = 600;
const int Measured = 600;

const string Mission = "IndiaGate";

static SceneRegistry Scenes() => SceneCatalog.Game.Registry(Mission, Level);

// Loads through the start scene (as the program does) and times the frame that builds and activates the mission.
static double LoadMission(HeadlessHost host)
{
    host.LoadScene(SceneCatalog.Boot);
    var watch = Stopwatch.StartNew();
    while (host.Engine.ActiveScene?.name != Mission) host.Step();
    return watch.Elapsed.TotalMilliseconds;
}

// Steady play: the bot raises the scope and keeps following a patrolling soldier, but never fires.
static BotPlayer Settle(HeadlessHost host)
{
    var bot = new BotPlayer(host.Input, BotMode.Scout);
    for (int i = 0; i < Warmup; i++) { bot.Tick(); host.Step(); }
    return bot;
}

// As the program does at start-up: the sounds are made on a worker thread while the rest comes up.
MissionAudio.PrepareInBackground();
double coldLoad, warmLoad;
using (var first = new HeadlessHost(new HostOptions { Scenes = Scenes() })) coldLoad = LoadMission(first);
using var headless = new HeadlessHost(new HostOptions { Scenes = Scenes() });
warmLoad = LoadMission(headless);
var scout = Settle(headless);
var aim = GameHandler.Find()!._PlayerAnimation!;
var times = new double[Measured];
var step = new Stopwatch();
GC.Collect();
long allocated = 0;
int allocatingFrames = 0;
for (int i = 0; i < Measured; i++)
{
    scout.Tick();
    long frameStart = GC.GetAllocatedBytesForCurrentThread();
    step.Restart();
    headless.Step();
    times[i] = step.Elapsed.TotalMilliseconds;
    long frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
    allocated += frameBytes;
    if (frameBytes != 0) allocatingFrames++;
}
Array.Sort(times);
Console.WriteLine($"scene load (start scene to mission active): first {coldLoad:0} ms (code compiled, meshes, textures and sprites made, sounds made alongside), again {warmLoad:0} ms   target < 500 ms");
Console.WriteLine($"headless frame, level {Level}, scope {(aim.GetIsAimIn() ? "raised" : "down")}: median {times[Measured / 2]:0.000} ms, p95 {times[Measured * 95 / 100]:0.000} ms   target < 1 ms");
Console.WriteLine($"managed allocation in steady play: {allocated} bytes over {Measured} frames ({(double)allocated / Measured:0.0} per frame; {allocatingFrames} frames allocated at all)   target 0");

if (args.Contains("--headless-only")) return 0;
string? why = DesktopApp.WhyCannotOpen();
if (why is not null)
{
    Console.WriteLine($"window: not measured ({why})");
    return 0;
}

var log = new MemoryLogSink();
const int Uncapped = 300;
// "--msaa" measures the same with 4× multisampling, for the choice of edge smoothing.
var app = new DesktopApp(new DesktopOptions { Width = 1280, Height = 720, Mute = true, Frames = 150 + Warmup + Measured + Uncapped, DataDir = Path.GetTempPath(), Multisample = args.Contains("--msaa") },
    line => log.Write(line, false));
app.Open();
var host = new EngineHost(new HostOptions { Scenes = Scenes(), Log = log });
app.Attach(host);
var fingers = new ScriptedInput();
host.InputSource = fingers;
// "--scope-down" measures the unzoomed view instead, for comparison.
var windowBot = new BotPlayer(fingers, args.Contains("--scope-down") ? BotMode.Wait : BotMode.Scout);
var system = host.GetSystem<BotSystem>();
system.Bot = windowBot;
host.LoadScene(SceneCatalog.Boot);
var frameTimes = new List<double>(Measured);
var unscoped = new List<double>(60);
var uncapped = new List<double>(Uncapped);
var frameWatch = Stopwatch.StartNew();
int frame = 0;
app.AfterFrame = () =>
{
    frame++;
    if (frame == 100 && args.Contains("--no-mask"))
    {
        var aimRoot = GameHandler.Find()!._GUIGamePlay!._TargetAim!.transform;
        for (int i = 0; i < aimRoot.childCount; i++) aimRoot.GetChild(i).gameObject.SetActive(false);
    }
    // Last, the same view without the 60 frames per second cap: what a frame really costs.
    if (frame == 150 + Warmup + Measured) host.TargetFrameRate = 0;
    if (frame > 150 + Warmup + Measured) uncapped.Add(frameWatch.Elapsed.TotalMilliseconds);
    else if (frame > 150 + Warmup) frameTimes.Add(frameWatch.Elapsed.TotalMilliseconds);
    else if (frame is > 20 and <= 80) unscoped.Add(frameWatch.Elapsed.TotalMilliseconds);
    frameWatch.Restart();
};
app.Run(host);
var scoped = GameHandler.Find()?._PlayerAnimation?.GetIsAimIn() ?? false;
var renderer = app.Renderer!;
frameTimes.Sort();
double mean = frameTimes.Average();
int over = frameTimes.Count(t => t > 1000.0 / 55);
Console.WriteLine($"window 1280x720, level {Level}, scope {(scoped ? "raised" : "down")}, capped at 60: {1000 / mean:0.0} fps mean, median frame {frameTimes[frameTimes.Count / 2]:0.0} ms, " +
    $"p99 {frameTimes[frameTimes.Count * 99 / 100]:0.0} ms, {over} of {frameTimes.Count} frames slower than 55 fps   target 60 held");
unscoped.Sort();
uncapped.Sort();
Console.WriteLine($"  uncapped, same view: median frame {uncapped[uncapped.Count / 2]:0.0} ms ({1000 / uncapped[uncapped.Count / 2]:0} fps), p95 {uncapped[uncapped.Count * 95 / 100]:0.0} ms");
Console.WriteLine($"  for comparison, frames 20 to 80 (scope coming up): median {unscoped[unscoped.Count / 2]:0.0} ms; machine load: {Environment.ProcessorCount} cores, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
Console.WriteLine($"  multisampling: {(args.Contains("--msaa") ? "4x" : "off")}; sun shadow map drawn {renderer.Shadow?.Draws ?? 0} time(s), last in {renderer.Shadow?.LastDrawMilliseconds ?? 0:0.0} ms");
Console.WriteLine($"  last frame: {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles, {renderer.CamerasDrawn} cameras");
app.Dispose();
return 0;
