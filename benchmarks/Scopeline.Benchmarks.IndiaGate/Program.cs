using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Scopeline.Benchmarks;
using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;
#if OLD_BUILD
using Scopeline.Scenes.IndiaGate;
#else
using Scopeline.Scenes.MissionKit;
#endif

// Figures of a level of the "IndiaGate" mission (level 2 unless --level N is given; --environment NAME measures a
// level of another built environment of the catalogue instead).
// Headless (the default): scene load time, and the cost and managed allocation of a frame of steady play (scope
// raised and following a patrolling soldier; the bot's own work is not counted) with optimised code.
// --window WxH --view scoped|unzoomed [--render-scale X|auto] [--detail high|low] [--smooth on|off] [--msaa]: one window at that size, capped at 60 (p95 and p99 frame,
// the process's CPU in cores), then uncapped (median frame, the present, the frame's own work), and an empty frame.
// --cardboard (with --window): the head-mounted viewer mode, both eyes side by side, the bot looking with the head.
// --all-windows: runs the four windows 1280x720 and 1920x1080, unzoomed and scoped, each in its own process.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.IndiaGate [-- options] (windows under xvfb-run -a).
#if OLD_BUILD
// The build before the scene catalogue, for comparisons: the same start scene and mission under their old names.
const string Boot = "Start";
static SceneRegistry Scenes(int level) => new SceneRegistry()
    .Add(Boot, MissionStart.Builder(IndiaGateScene.Name, () => level))
    .Add(IndiaGateScene.Name, IndiaGateScene.Build);
#else
const string Boot = SceneCatalog.Boot;
static SceneRegistry Scenes(int level) => SceneCatalog.Game.Registry(Chosen.Mission, level);
#endif

string? Arg(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

#if !OLD_BUILD
if (Arg("--environment") is string environment)
{
    if (SceneCatalog.Game.Find(environment) is not { IsBuilt: true })
    {
        Console.WriteLine($"no built environment '{environment}'");
        return 1;
    }
    Chosen.Mission = environment;
}
#endif

if (args.Contains("--all-windows"))
{
    foreach (var size in new[] { "1280x720", "1920x1080" })
        foreach (var view in new[] { "unzoomed", "scoped" })
        {
            string own = $"--window {size} --view {view} --environment {Chosen.Mission} --level {Arg("--level") ?? "2"}";
            var psi = new ProcessStartInfo(Environment.ProcessPath!, $"\"{typeof(Stats).Assembly.Location}\" {own}");
            if (Environment.ProcessPath!.EndsWith("/Scopeline.Benchmarks.IndiaGate", StringComparison.Ordinal)) psi.Arguments = own;
            using var p = Process.Start(psi)!;
            p.WaitForExit();
        }
    return 0;
}
int level = Arg("--level") is string l ? int.Parse(l, CultureInfo.InvariantCulture) : 2;
if (Arg("--window") is string window) return Window(window, Arg("--view") ?? "scoped", Arg("--render-scale"), level, Arg("--detail"), Arg("--smooth"), args.Contains("--msaa"));
return Headless(level);

// Loads through the start scene (as the program does) and times the frame that builds and activates the mission.
static double LoadMission(HeadlessHost host)
{
    host.LoadScene(Boot);
    var watch = Stopwatch.StartNew();
    while (host.Engine.ActiveScene?.name != Chosen.Mission) host.Step();
    return watch.Elapsed.TotalMilliseconds;
}

static int Headless(int level)
{
    // 20 s of play: shorter than the timed level's countdown, so every level is still being played.
    const int Measured = 1200;
    // As the program does at start-up: the sounds are made on a worker thread while the rest comes up.
    MissionAudio.PrepareInBackground();
    double coldLoad, warmLoad;
    int warmSteps;
    // The code warms up on a first run of the level (by time, until the runtime settles on optimised code); the
    // figures come from a second run, so a timed level has not run out by then.
    using (var first = new HeadlessHost(new HostOptions { Scenes = Scenes(level) }))
    {
        coldLoad = LoadMission(first);
        var warmBot = new BotPlayer(first.Input, BotMode.Scout);
        int frames = 0;
        warmSteps = Bench.WarmUp(() =>
        {
            // A level that ended starts again: the warm-up keeps running game code.
            if (++frames % 1500 == 0) { first.Engine.MakeCurrent(); LoadMission(first); warmBot = new BotPlayer(first.Input, BotMode.Scout); }
            warmBot.Tick();
            first.Step();
        });
    }
    using var headless = new HeadlessHost(new HostOptions { Scenes = Scenes(level) });
    warmLoad = LoadMission(headless);
    // Steady play: the bot raises the scope and keeps following a patrolling soldier, but never fires.
    var scout = new BotPlayer(headless.Input, BotMode.Scout);
    for (int i = 0; i < 300; i++) { scout.Tick(); headless.Step(); }
    var aim = GameHandler.Find()!._PlayerAnimation!;
    var times = new double[Measured];
    GC.Collect();
    long allocated = 0;
    int allocatingFrames = 0;
    for (int i = 0; i < Measured; i++)
    {
        scout.Tick();
        long frameStart = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        headless.Step();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        allocated += frameBytes;
        if (frameBytes != 0) allocatingFrames++;
    }
    var s = Stats.Of(times);
    Console.WriteLine($"{Chosen.Mission} level {level}, headless ({Bench.Runtime()}; {Bench.Load()})");
    Console.WriteLine($"  scene load (start scene to mission active): first {coldLoad:0} ms (code compiled, meshes, textures and sprites made, sounds made alongside), again {warmLoad:0} ms   target < 500 ms");
    Console.WriteLine($"  frame, scope {(aim.GetIsAimIn() ? "raised" : "down")}, code warmed by {warmSteps} frames of a first run: {s.Line("ms", "0.000")}   target < 1 ms");
    Console.WriteLine($"  managed allocation in steady play: {allocated} bytes over {Measured} frames ({(double)allocated / Measured:0.0} per frame; {allocatingFrames} frames allocated at all)   target 0");
    return 0;
}

static int Window(string size, string view, string? scaleText, int level, string? detailText, string? smoothText, bool multisample)
{
    int x = size.IndexOf('x', StringComparison.Ordinal);
    int width = int.Parse(size[..x], CultureInfo.InvariantCulture), height = int.Parse(size[(x + 1)..], CultureInfo.InvariantCulture);
    string? why = DesktopApp.WhyCannotOpen();
    if (why is not null)
    {
        Console.WriteLine($"window: not measured ({why})");
        return 0;
    }
    var log = new MemoryLogSink();
    var app = new DesktopApp(new DesktopOptions
    {
        Width = width,
        Height = height,
        Mute = true,
        DataDir = Path.GetTempPath(),
#if !OLD_BUILD
        RenderScale = scaleText is null ? null : scaleText == "auto" ? Scopeline.Desktop.RenderScale.Auto : float.Parse(scaleText, CultureInfo.InvariantCulture),
#endif
#if !OLD_BUILD && !BEFORE_DETAIL
        Detail = Scopeline.Desktop.Detail.Parse(detailText),
#endif
#if !OLD_BUILD && !BEFORE_DETAIL && !BEFORE_SMOOTHING
        SmoothEdges = smoothText switch { "on" => true, "off" => false, _ => null },
#endif
        Multisample = multisample,
    }, line => log.Write(line, false));
#if OLD_BUILD
    app.Open();
#else
    if (app.Open() is string failed)
    {
        Console.WriteLine($"window: not measured ({failed})");
        return 0;
    }
#endif
    var host = new EngineHost(new HostOptions { Scenes = Scenes(level), Log = log });
#if !OLD_BUILD
    bool cardboard = Environment.GetCommandLineArgs().Contains("--cardboard");
    CardboardMode.Set(host, cardboard);
#else
    const bool cardboard = false;
#endif
    app.Attach(host);
    var fingers = new ScriptedInput();
    host.InputSource = fingers;
    bool scoped = view == "scoped";
    host.GetSystem<BotSystem>().Bot = new BotPlayer(fingers, scoped ? BotMode.Scout : BotMode.Wait);
    host.LoadScene(Boot);
    var renderer = app.Renderer!;
    var frame = Stopwatch.StartNew();
    var split = new Stopwatch();
    double workMs = 0, presentMs = 0;
    void Frame()
    {
        split.Restart();
        Raylib.BeginDrawing();
        host.Step(Raylib.GetFrameTime());
        workMs = split.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        presentMs = split.Elapsed.TotalMilliseconds - workMs;
    }

    // Warm-up at the game's 60 frames per second: the scope comes up, then the runtime settles on optimised code.
    Raylib.SetTargetFPS(60);
    for (int i = 0; i < 300; i++) Frame();
    Bench.WarmUp(Frame, minSeconds: 1.0, maxSeconds: 20);

    const int Capped = 600, Uncapped = 300;
    var capped = new double[Capped];
    var cpu = Process.GetCurrentProcess();
    cpu.Refresh();
    var cpuBefore = cpu.TotalProcessorTime;
    var wall = Stopwatch.StartNew();
    frame.Restart();
#if !OLD_BUILD
    var atScale = new int[DynamicRenderScale.Steps.Length];
    int downBefore = renderer.AutoScale.StepsDown, upBefore = renderer.AutoScale.StepsUp;
#endif
    for (int i = 0; i < Capped; i++)
    {
        Frame();
        capped[i] = frame.Elapsed.TotalMilliseconds;
        frame.Restart();
#if !OLD_BUILD
        int k = Array.IndexOf(DynamicRenderScale.Steps, renderer.RenderScaleInUse);
        if (renderer.RenderScaleAuto && k >= 0) atScale[k]++;
#endif
    }
    cpu.Refresh();
    double cores = (cpu.TotalProcessorTime - cpuBefore).TotalMilliseconds / wall.Elapsed.TotalMilliseconds;
    int slow = capped.Count(t => t > 20.0);

    Raylib.SetTargetFPS(0);
    var free = new double[Uncapped];
    var work = new double[Uncapped];
    var present = new double[Uncapped];
    cpu.Refresh();
    var uncappedCpuBefore = cpu.TotalProcessorTime;
    frame.Restart();
    for (int i = 0; i < Uncapped; i++)
    {
        Frame();
        free[i] = frame.Elapsed.TotalMilliseconds;
        frame.Restart();
        work[i] = workMs;
        present[i] = presentMs;
    }
    cpu.Refresh();
    // CPU time per frame counts the work of every thread (the rasteriser's too) and not the waiting: it is the
    // figure least changed by other programs on a shared machine.
    double cpuPerFrame = (cpu.TotalProcessorTime - uncappedCpuBefore).TotalMilliseconds / Uncapped;
    int drawCalls = renderer.DrawCalls, cameras = renderer.CamerasDrawn;
    long triangles = renderer.Triangles;
    bool aimed = GameHandler.Find()?._PlayerAnimation?.GetIsAimIn() ?? false;
    // How busy the machine is: an empty frame (clear and present) costs about 1.2 ms at 720p on a quiet one.
    var empty = new double[120];
    for (int i = 0; i < empty.Length; i++)
    {
        frame.Restart();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        empty[i] = frame.Elapsed.TotalMilliseconds;
    }
#if OLD_BUILD
    string scale = "1 (no render scale)";
#else
    string scale = renderer.RenderScaleInUse.ToString("0.00", CultureInfo.InvariantCulture);
#endif
#if !OLD_BUILD && !BEFORE_DETAIL
    scale += renderer.DetailHigh ? ", detail high" : ", detail low";
#endif
#if !OLD_BUILD && !BEFORE_DETAIL && !BEFORE_SMOOTHING
    scale += renderer.SmoothEdgesInUse ? ", edges smoothed" : ", edges not smoothed";
#endif
    if (multisample) scale += ", 4x multisampling";
    var c = Stats.Of(capped);
    var u = Stats.Of(free);
    Console.WriteLine($"window {width}x{height}{(cardboard ? ", two eyes (cardboard)" : "")}, {Chosen.Mission} level {level}, {(aimed ? "scoped" : "unzoomed")}, render scale {scale}; {Bench.Load()}");
    Console.WriteLine($"  capped at 60: p95 {c.P95:0.0} ms, p99 {c.P99:0.0} ms, median {c.Median:0.0} ms, {slow} of {Capped} frames over 20 ms; CPU {cores:0.00} cores   target p95 <= 20 ms");
    Console.WriteLine($"  uncapped: median {u.Median:0.0} ms ({1000 / u.Median:0} fps), p95 {u.P95:0.0} ms; present median {Stats.Of(present).Median:0.0} ms, work median {Stats.Of(work).Median:0.0} ms; empty frame median {Stats.Of(empty).Median:0.0} ms; CPU {cpuPerFrame:0.0} ms per frame");
    Console.WriteLine($"  last frame: {drawCalls} draw calls, {triangles} triangles, {cameras} cameras");
#if !OLD_BUILD
    if (renderer.RenderScaleAuto)
    {
        var shares = string.Join(", ", DynamicRenderScale.Steps.Select((v, i) => $"{v:0.00}: {atScale[i]}"));
        Console.WriteLine($"  automatic scale over the capped frames: {shares}; {renderer.AutoScale.StepsDown - downBefore} steps down, {renderer.AutoScale.StepsUp - upBefore} up (since start: {renderer.AutoScale.StepsDown} down, {renderer.AutoScale.StepsUp} up)");
    }
#endif
#if !OLD_BUILD
    Console.WriteLine($"  sun shadow map drawn {renderer.Shadow?.Draws ?? 0} time(s), the last in {renderer.Shadow?.LastDrawMilliseconds ?? 0:0.0} ms");
#endif
    host.Dispose();
    app.Dispose();
    return 0;
}

/// <summary>The environment measured: "IndiaGate" unless --environment names another.</summary>
static class Chosen
{
    public static string Mission = "IndiaGate";
}
