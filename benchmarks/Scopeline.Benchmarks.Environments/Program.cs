using System.Diagnostics;
using System.Globalization;
using Scopeline.Benchmarks;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;

// Figures of one environment of the catalogue.
//   --bot: the bot plays every mission (or --level N) over ten seeds (or --seeds K) and prints the wins and the
//          times; every mission should be won on at least 9 of 10 seeds and none in under 2 s.
//   --window: frame rate of the busiest mission (or --level N) in a 1280x720 window with the scope raised on a
//          soldier (needs an X display, for example under xvfb-run); with --unzoomed the scope stays down.
//   --check: lists every soldier a post cannot see or whose ground is not walkable.
//   --frames: scene load, headless frame cost and allocation per steady frame of its busiest mission (or --level N)
//          with the scope raised on a soldier.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Environments -- SriNager --bot
// (add --trace with --level to see the bot's aim lines of a lost game).
string name = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : "SriNager";
var environment = SceneCatalog.Game.Find(name);
if (environment is not { IsBuilt: true })
{
    Console.Error.WriteLine($"{name}: not a built environment");
    return 1;
}
int? onlyLevel = Option("--level");
int seeds = Option("--seeds") ?? 10;
bool trace = args.Contains("--trace");
MissionAudio.PrepareInBackground();

if (args.Contains("--check")) return Check();
if (args.Contains("--window")) return Window();
// The frame figures come first, from a fresh process: the bot's many games would warm every cache.
if (args.Contains("--frames") || !args.Contains("--bot")) Frames();
if (args.Contains("--bot") || !args.Contains("--frames")) BotTable();
return 0;

// Every problem the catalogue tests would stop at, all listed at once: what each post sees and where soldiers stand.
int Check()
{
    using var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(name, 1) });
    host.LoadScene(SceneCatalog.Boot);
    while (host.Engine.ActiveScene?.name != name) host.Step();
    GameHandler.Find()!._CityLevelHandler!.mgCurrentLevel!.SetActive(false);
    var grid = GameObject.Find(name)!.GetComponent<NavGrid>()!;
    int problems = 0;
    for (int level = 1; level <= environment.Missions.Count; level++)
    {
        var m = environment.Missions[level - 1];
        float heading = m.Post.Angles.Y;
        // Every enemy where he starts (soldiers, riflemen of a firefight or an ambush, escapees, lookouts, guards),
        // with the points he may walk to; friends and vehicle routes only for their ground.
        var enemies = new List<(string Name, System.Numerics.Vector3 At, System.Numerics.Vector3[] Walks)>();
        foreach (var s in m.Soldiers) enemies.Add((s.Name, s.At, [.. s.Route, .. s.Cover]));
        foreach (var r in m.Firefight?.Enemies ?? []) enemies.Add((r.Name, r.Cover[0], r.Cover));
        foreach (var r in m.Ambushers) enemies.Add((r.Name, r.Cover[0], r.Cover));
        foreach (var e in m.Escapees) enemies.Add((e.Name, e.At, [e.EscapeTo]));
        foreach (var l in m.Lookouts) enemies.Add((l.Name, l.At, l.Cover));
        foreach (var g in m.Guards) enemies.Add((g.Name, g.Route[0], g.Walk));
        var grounds = new List<(string Name, System.Numerics.Vector3[] Points)>();
        foreach (var r in m.Firefight?.Friends ?? []) grounds.Add((r.Name, r.Cover));
        foreach (var v in m.Vehicles) if (v.Kind != VehicleKind.Tank) grounds.Add((v.Name, v.Route));
        foreach (var q in m.Squads) grounds.Add((q.Name, q.Positions));
        foreach (var (sName, at, walks) in enemies)
        {
            var d = at + new System.Numerics.Vector3(0f, 1.3f, 0f) - m.Post.At;
            float yaw = Mathf.DeltaAngle(heading, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
            float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
            string view = Physics.Raycast(m.Post.At, System.Numerics.Vector3.Normalize(d), out var hit, d.Length() - 0.5f) ? "blocked by " + hit.collider.name : "clear";
            bool bad = yaw is <= -65f or >= 45f || pitch is <= -25f or >= 45f || view != "clear";
            foreach (var p in walks.Append(at))
                if (!grid.TryGetCell(p, out int x, out int z) || !grid.IsWalkable(x, z)) { bad = true; view += $"; {p} not walkable"; }
            if (bad) problems++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(bad ? "!!" : "  ")} {level,2} {sName,-24} yaw {yaw,4:0} pitch {pitch,4:0} distance {d.Length(),4:0} {view}"));
        }
        foreach (var (gName, points) in grounds)
            foreach (var p in points)
                if (!grid.TryGetCell(p, out int x, out int z) || !grid.IsWalkable(x, z))
                {
                    problems++;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"!! {level,2} {gName,-24} {p} not walkable"));
                }
    }
    Console.WriteLine($"{problems} problems");
    return problems == 0 ? 0 : 1;
}

int? Option(string option)
{
    int i = Array.IndexOf(args, option);
    return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : null;
}

void BotTable()
{
    Console.WriteLine($"{name}: the bot over {seeds} seeds (time from the HUD to the outcome)");
    Console.WriteLine("level  slot  enemies  won    min s   median s   max s");
    int weak = 0;
    for (int level = 1; level <= environment.Missions.Count; level++)
    {
        if (onlyLevel is int only && only != level) continue;
        var times = new List<float>();
        int won = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(name, level), Seed = seed * 7919, ScreenWidth = 1280, ScreenHeight = 720 });
            host.LoadScene(SceneCatalog.Boot);
            var r = BotRunner.Play(host.Engine, host.Input, BotMode.Play, 60 * 120, trace ? Console.WriteLine : null);
            if (trace)
            {
                Console.WriteLine($"  seed {seed}: {r.Line}");
                var found = new List<NavEnemyMovement>();
                var roots = new List<GameObject>();
                SceneManager.GetActiveScene().GetRootGameObjects(roots);
                foreach (var root in roots) root.GetComponentsInChildren(found);
                foreach (var s in found)
                    Console.WriteLine($"    {s.name} at {s.transform.position} {(s.mbIsDead ? "dead" : s.mbIsAlert ? "alarmed" : "calm")}");
            }
            if (r.Success) { won++; times.Add(r.Seconds); }
        }
        times.Sort();
        var m = environment.Missions[level - 1];
        string t = times.Count > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{times[0],7:0.0} {times[times.Count / 2],10:0.0} {times[^1],7:0.0}")
            : "      -          -       -";
        if (won * 10 < seeds * 9 || (times.Count > 0 && times[0] < 2f)) weak++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level,5} {m.LevelID,5} {m.EnemiesToKill,8}  {won,2}/{seeds,-2} {t}"));
    }
    Console.WriteLine(weak == 0 ? "every mission won on at least 9 of 10 seeds, none in under 2 s" : $"{weak} missions below 9 of 10 or won in under 2 s");
}

void Frames()
{
    int level = onlyLevel ?? Busiest();
    var scenes = SceneCatalog.Game.Registry(name, level);
    double Load(HeadlessHost host)
    {
        host.LoadScene(SceneCatalog.Boot);
        var watch = Stopwatch.StartNew();
        while (host.Engine.ActiveScene?.name != name) host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }
    double cold;
    using (var first = new HeadlessHost(new HostOptions { Scenes = scenes })) cold = Load(first);
    using var headless = new HeadlessHost(new HostOptions { Scenes = scenes });
    double warm = Load(headless);
    var scout = new BotPlayer(headless.Input, BotMode.Scout);
    int warmup = Option("--warmup") ?? 600;
    for (int i = 0; i < warmup; i++) { scout.Tick(); headless.Step(); }
    // The bot's own work stays out of the figures: it ticks between the measured frames.
    const int Measured = 600;
    var times = new double[Measured];
    long bytes = 0;
    int allocating = 0;
    GC.Collect();
    for (int i = 0; i < Measured; i++)
    {
        scout.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        headless.Step();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        long b = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes += b;
        if (b != 0) allocating++;
    }
    Array.Sort(times);
    bool scoped = GameHandler.Find()?._PlayerAnimation?.GetIsAimIn() ?? false;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name} level {level}: scene load first {cold:0} ms, again {warm:0} ms (target < 500 ms after the first)"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  headless frame, scope {(scoped ? "raised" : "down")}: median {times[Measured / 2]:0.000} ms, p95 {times[Measured * 95 / 100]:0.000} ms (target < 1 ms)"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  managed allocation in steady play: {bytes} bytes over {Measured} frames, {allocating} frames allocated (target 0)"));
}

int Busiest()
{
    int best = 1, most = -1;
    for (int level = 1; level <= environment.Missions.Count; level++)
    {
        var m = environment.Missions[level - 1];
        int count = 2 * (m.EnemiesPlaced + m.FriendsPlaced) + m.Civilians.Length + m.Traffic.Length + m.Vehicles.Length;
        if (count > most) { most = count; best = level; }
    }
    return best;
}

int Window()
{
    int level = onlyLevel ?? Busiest();
    string? why = Scopeline.Desktop.DesktopApp.WhyCannotOpen();
    if (why is not null)
    {
        Console.WriteLine($"window: not measured ({why})");
        return 0;
    }
    const int Warmup = 600, Measured = 600, Uncapped = 300;
    var log = new MemoryLogSink();
    var app = new Scopeline.Desktop.DesktopApp(new Scopeline.Desktop.DesktopOptions { Width = 1280, Height = 720, Mute = true, Frames = 150 + Warmup + Measured + Uncapped, DataDir = Path.GetTempPath() },
        line => log.Write(line, false));
    app.Open();
    var host = new EngineHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(name, level), Log = log });
    app.Attach(host);
    var fingers = new ScriptedInput();
    host.InputSource = fingers;
    // --unzoomed: the bot leaves the scope down, the whole scene in the wide view.
    host.GetSystem<BotSystem>().Bot = new BotPlayer(fingers, args.Contains("--unzoomed") ? BotMode.Wait : BotMode.Scout);
    host.LoadScene(SceneCatalog.Boot);
    var capped = new List<double>(Measured);
    var uncapped = new List<double>(Uncapped);
    var watch = Stopwatch.StartNew();
    int frame = 0;
    app.AfterFrame = () =>
    {
        frame++;
        if (frame == 150 + Warmup + Measured) host.TargetFrameRate = 0;
        if (frame > 150 + Warmup + Measured) uncapped.Add(watch.Elapsed.TotalMilliseconds);
        else if (frame > 150 + Warmup) capped.Add(watch.Elapsed.TotalMilliseconds);
        watch.Restart();
    };
    app.Run(host);
    bool scoped = GameHandler.Find()?._PlayerAnimation?.GetIsAimIn() ?? false;
    var renderer = app.Renderer!;
    capped.Sort();
    uncapped.Sort();
    double mean = capped.Average();
    int slow = capped.Count(t => t > 1000.0 / 55);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name} level {level}, window 1280x720, scope {(scoped ? "raised" : "down")}, capped at 60: {1000 / mean:0.0} fps mean, median {capped[capped.Count / 2]:0.0} ms, p95 {capped[capped.Count * 95 / 100]:0.0} ms, {slow} of {capped.Count} frames slower than 55 fps (target 60 held, p95 <= 20 ms)"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  uncapped: median {uncapped[uncapped.Count / 2]:0.0} ms, p95 {uncapped[uncapped.Count * 95 / 100]:0.0} ms; {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
    app.Dispose();
    return 0;
}
