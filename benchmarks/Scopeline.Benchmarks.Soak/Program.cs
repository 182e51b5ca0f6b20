using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;

// Soak: seeded random input (taps, drags, the wheel, keys, and presses on whatever buttons are showing) across the
// mission, pause and result screens of "IndiaGate" levels 1-5, headless, with one settings store for the whole run
// as a player's would be. Counts the exceptions the engine's guard caught (0 is the only pass) and checks at the
// end that the game still plays: the bot must win level 1 on the same store.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Soak [frames] [seed]   (default 100000 12345)
//      dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Soak settings          (heavy settings file figures)
// With "settings": how a settings file just under the size cap loads, and what one change costs the frame.
if (args is ["settings", ..]) return SettingsFigures();
int totalFrames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 12345;
const string Mission = "IndiaGate";
const int RoundFrames = 10_000;

var rng = new System.Random(seed);
var store = new SettingsStore();
var screenFrames = new SortedDictionary<string, int>(StringComparer.Ordinal);
var faults = new List<string>();
int pressHeld = 0; // frames left before a held button press is released
int exceptions = 0, frames = 0, botSegments = 0, buttonPresses = 0, scenesLoaded = 0;
var watch = Stopwatch.StartNew();

for (int round = 0; frames < totalFrames; round++)
{
    int level = round % 5 + 1;
    using var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(Mission, level), Settings = store, Seed = seed + round })
    { FailOnException = false };
    host.LoadScene(SceneCatalog.Boot);
    string? lastScene = null;
    int end = Math.Min(totalFrames, frames + RoundFrames);
    while (frames < end)
    {
        // Now and then the bot plays to the end of the mission, so the result screen shows and gets pressed at.
        if (rng.NextDouble() < 0.0004)
        {
            botSegments++;
            var played = BotRunner.Play(host.Engine, host.Input, BotMode.Play, Math.Min(2400, end - frames));
            frames += played.Frames;
            continue;
        }
        Monkey(host, rng, ref buttonPresses);
        host.Step();
        frames++;
        string scene = host.Engine.ActiveScene?.name ?? "(none)";
        if (scene != lastScene) { scenesLoaded++; lastScene = scene; }
        var hub = GameHandler.Find();
        string screen = hub?._ScreenManager is { } sm ? sm.msSelectedScreen : scene;
        if (string.IsNullOrEmpty(screen)) screen = scene;
        screenFrames[screen] = screenFrames.GetValueOrDefault(screen) + 1;
    }
    exceptions += host.Engine.ExceptionCount;
    foreach (var (where, error) in host.Engine.Exceptions)
        if (faults.Count < 10) faults.Add($"{where}: {error.GetType().Name}: {error.Message}");
}
double seconds = watch.Elapsed.TotalSeconds;

// The game still plays on the store the soak left behind.
BotResult final;
int finalExceptions;
using (var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry(Mission, 1), Settings = store, Seed = seed }) { FailOnException = false })
{
    host.LoadScene(SceneCatalog.Boot);
    final = BotRunner.Play(host.Engine, host.Input, BotMode.Play, 60 * 180);
    finalExceptions = host.Engine.ExceptionCount;
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {frames} frames, seed {seed}, {seconds:0.0} s ({frames / seconds:0} frames/s)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {buttonPresses} button presses, {botSegments} bot segments, {scenesLoaded} scene changes"));
foreach (var kv in screenFrames) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: screen {kv.Key}: {kv.Value} frames"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: unhandled exceptions {exceptions}"));
foreach (var f in faults) Console.WriteLine("soak:   " + f);
Console.WriteLine($"soak: afterwards the bot plays level 1: {final.Line} (exceptions {finalExceptions})");
return exceptions == 0 && finalExceptions == 0 && final.Success ? 0 : 1;

// One frame of random input: mostly what a restless player does with a mouse and keys, sometimes a press on a
// button that is showing (pause, resume, retry, next, home ...), so every screen is reached.
void Monkey(HeadlessHost host, System.Random rng, ref int presses)
{
    var input = host.Input;
    var size = new Vector2(host.Engine.ScreenWidth, host.Engine.ScreenHeight);
    Vector2 Anywhere() => new((float)rng.NextDouble() * size.X, (float)rng.NextDouble() * size.Y);
    double roll = rng.NextDouble();
    // A press on a button is held still for a few frames and released, as a click is.
    if (pressHeld > 0)
    {
        if (--pressHeld == 0) input.TouchEnd(0);
        return;
    }
    for (int finger = 0; finger < 2; finger++)
    {
        if (input.IsDown(finger))
        {
            if (rng.NextDouble() < 0.15) input.TouchEnd(finger);
            else input.TouchMove(finger, Vector2.Clamp(Anywhere() * 0.1f + new Vector2(size.X, size.Y) * 0.45f, Vector2.Zero, size));
        }
    }
    if (roll < 0.03 && ButtonPoint(host, rng) is { } p)
    {
        if (!input.IsDown(0)) { input.TouchBegin(0, p); presses++; pressHeld = rng.Next(2, 6); }
    }
    else if (roll < 0.08 && !input.IsDown(0)) input.TouchBegin(0, Anywhere());
    else if (roll < 0.09 && !input.IsDown(1)) input.TouchBegin(1, Anywhere());
    else if (roll < 0.11) input.Scroll(rng.Next(-3, 4));
    else if (roll < 0.115) input.TapKey(KeyCode.Escape);
    else if (roll < 0.13) input.TapKey(KeyCode.Space);
    else if (roll < 0.135) input.SetButton(1, rng.NextDouble() < 0.5);
}

// The screen point of a random active button: collider buttons through the camera that draws their layer,
// canvas buttons at the middle of their rectangle.
static Vector2? ButtonPoint(HeadlessHost host, System.Random rng)
{
    var points = new List<Vector2>();
    var cameras = Camera.allCameras;
    foreach (var root in host.Engine.ActiveScene.GetRootGameObjects())
    {
        foreach (var b in root.GetComponentsInChildren<GUIButton>())
        {
            if (!b.gameObject.activeInHierarchy) continue;
            foreach (var c in cameras)
                if ((c.cullingMask & (1 << b.gameObject.layer)) != 0 && c.orthographic)
                {
                    var s = c.WorldToScreenPoint(b.transform.position);
                    points.Add(new Vector2(s.X, s.Y));
                    break;
                }
        }
        foreach (var b in root.GetComponentsInChildren<Button>())
        {
            if (!b.gameObject.activeInHierarchy || b.targetGraphic is not Graphic g) continue;
            var r = g.screenRect;
            if (r.width > 0 && r.height > 0) points.Add(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        }
    }
    return points.Count == 0 ? null : points[rng.Next(points.Count)];
}

// A hand-made file of many keys just under the cap: load time and memory, then the frame-end cost of one change
// (the changed value is copied on the frame; the whole file is serialised and written on the writer thread).
static int SettingsFigures()
{
    string dir = Path.Combine(Path.GetTempPath(), "scopeline-soak-settings-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
    Directory.CreateDirectory(dir);
    string path = Path.Combine(dir, "settings.json");
    try
    {
        using (var w = new StreamWriter(path))
        {
            w.Write("{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{");
            long written = 0;
            for (int i = 0; written < SettingsFile.MaxFileBytes - 200; i++)
            {
                string entry = string.Create(CultureInfo.InvariantCulture, $"{(i == 0 ? "" : ",")}\"Key{i}\":{{\"int\":{i}}}");
                w.Write(entry);
                written += entry.Length;
            }
            w.Write("}}");
        }
        long size = new FileInfo(path).Length;
        long before = GC.GetTotalMemory(true);
        var watch = Stopwatch.StartNew();
        using var file = SettingsFile.Open(path, Console.WriteLine);
        double loadMs = watch.Elapsed.TotalMilliseconds;
        long memory = GC.GetTotalMemory(true) - before;
        int keys = file.Store.Entries.Count();
        using var host = new HeadlessHost(new HostOptions { Settings = file.Store });
        file.Attach(host.Engine);
        host.Step(10);
        var frameTimes = new List<double>();
        for (int i = 0; i < 50; i++)
        {
            file.Store.SetInt("Coins", i);
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            frameTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        watch.Restart();
        file.Flush();
        double flushMs = watch.Elapsed.TotalMilliseconds;
        frameTimes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"settings: {size / 1e6:0.0} MB, {keys} keys: load {loadMs:0} ms, {memory / 1e6:0} MB held; frame with one change: median {frameTimes[25]:0.00} ms, max {frameTimes[^1]:0.00} ms; final flush {flushMs:0} ms"));
        return 0;
    }
    finally { Directory.Delete(dir, true); }
}
