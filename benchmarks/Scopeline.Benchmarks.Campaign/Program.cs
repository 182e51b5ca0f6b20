using System.Diagnostics;
using System.Globalization;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;

// The whole campaign in one process: every mission of every city played back to back by the bot on one headless
// host and one settings store, pass after pass, as a player who never quits would. After the first pass and at the
// end the level map is loaded as a resting scene and the figures are taken there: managed memory after full
// collections, the objects alive in the active scene and among the survivors, and how many objects of the unloaded
// mission scenes are still reachable (each one a leak: destroyed, yet something holds it).
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Campaign -- [passes] [--env NAME] [--frames N]
//      (default 2 passes over every city, at most 7200 frames = 2 minutes per mission)
var inv = CultureInfo.InvariantCulture;
int passes = args.Length > 0 && char.IsDigit(args[0][0]) ? int.Parse(args[0], inv) : 2;
string? only = Option("--env");
int maxFrames = Option("--frames") is { } f ? int.Parse(f, inv) : 60 * 120;
const double MemoryTolerance = 0.05;
const int MinLoads = 200;

var cities = new List<EnvironmentEntry>();
foreach (var e in SceneCatalog.Game.Environments)
    if (e is { Kind: EnvironmentKind.City, IsBuilt: true } && (only is null || e.Name == only)) cities.Add(e);
if (cities.Count == 0) { Console.Error.WriteLine($"campaign: no built city called {only}"); return 2; }
int missions = 0;
foreach (var e in cities) missions += e.Missions.Count;

using var host = new HeadlessHost(new HostOptions
{
    Scenes = SceneCatalog.Game.Registry(cities[0].Name, 1),
    ScreenWidth = 1280,
    ScreenHeight = 720,
    Seed = 1,
})
{ FailOnException = false };

// Every switch of the active scene is a load, whether the test asked for it or the game did (the boot scene's start).
int loads = 0;
Scene? seen = null;
host.Engine.FrameEnded += () =>
{
    if (!ReferenceEquals(host.Engine.ActiveScene, seen)) { loads++; seen = host.Engine.ActiveScene; }
};
void Load(string name, Action<Scene>? build = null)
{
    seen = build is null ? host.LoadScene(name) : host.LoadScene(name, build);
    loads++;
}

// Weak references to the objects of every mission scene played, taken just before the scene is left.
var unloaded = new List<WeakReference<GameObject>>();
var tree = new List<GameObject>();
int tracked = 0;
long framesPlayed = 0;
int breaksClosed = 0;
var checkpoints = new List<Checkpoint>();
var watch = Stopwatch.StartNew();

Console.WriteLine($"campaign: {passes} passes over {missions} missions of {cities.Count} cities, one host, at most {maxFrames} frames a mission");
for (int pass = 1; pass <= passes; pass++)
{
    int wins = 0;
    var lost = new List<string>();
    var passWatch = Stopwatch.StartNew();
    foreach (var city in cities)
    {
        int cityWins = 0;
        for (int level = 1; level <= city.Missions.Count; level++)
        {
            var r = PlayMission(city.Name, level);
            if (r.Success) cityWins++;
            else lost.Add(string.Create(inv, $"{city.Name} {level}: {r.Line}"));
        }
        wins += cityWins;
        Prune();
        Console.WriteLine(string.Create(inv, $"campaign: pass {pass} {city.Name}: won {cityWins}/{city.Missions.Count}, {watch.Elapsed.TotalSeconds:0} s so far, {loads} loads"));
    }
    foreach (var l in lost) Console.WriteLine("campaign:   lost " + l);
    checkpoints.Add(Measure(pass, wins, passWatch.Elapsed.TotalSeconds));
}
double seconds = watch.Elapsed.TotalSeconds;

Console.WriteLine();
Console.WriteLine("pass  won     wall s   loads  managed MB  scene objects  components  survivor objects  unloaded still reachable");
foreach (var c in checkpoints)
    Console.WriteLine(string.Create(inv,
        $"{c.Pass,4}  {c.Wins,2}/{missions,-3}  {c.Seconds,6:0.0}  {c.Loads,6}  {c.Bytes / 1048576.0,10:0.00}  {c.SceneObjects,13}  {c.Components,10}  {c.SurvivorObjects,16}  {c.Reachable,8} of {c.Tracked}"));
var first = checkpoints[0];
var last = checkpoints[^1];
double growth = (last.Bytes - first.Bytes) / (double)first.Bytes;
bool memoryOk = growth <= MemoryTolerance;
bool objectsOk = last.SceneObjects == first.SceneObjects && last.SurvivorObjects == first.SurvivorObjects && last.Reachable == 0;
bool loadsOk = loads >= MinLoads;
int exceptions = host.Engine.ExceptionCount;
Console.WriteLine(string.Create(inv, $"campaign: wall time {seconds:0.0} s for {passes * missions} missions, {framesPlayed} frames ({framesPlayed / 3600.0:0.0} minutes of play) and {loads} scene loads{(loadsOk ? "" : $"   <- fewer than {MinLoads}")}"));
Console.WriteLine(string.Create(inv, $"campaign: managed memory after pass 1 {first.Bytes / 1048576.0:0.00} MB, at the end {last.Bytes / 1048576.0:0.00} MB ({growth:+0.0%;-0.0%}){(memoryOk ? "" : $"   <- over {MemoryTolerance:P0}")}"));
Console.WriteLine($"campaign: objects on the level map after pass 1 {first.SceneObjects} + {first.SurvivorObjects} survivors, at the end {last.SceneObjects} + {last.SurvivorObjects}; unloaded mission objects still reachable {last.Reachable} of {last.Tracked}{(objectsOk ? "" : "   <- leak")}");
// --held: which static field (or the host) keeps the unloaded objects alive, with one chain of fields for each.
if (args.Contains("--held") && last.Reachable > 0)
{
    var targets = new HashSet<object>(ReferenceEqualityComparer.Instance);
    foreach (var w in unloaded)
        if (w.TryGetTarget(out var held)) targets.Add(held);
    foreach (var (root, count, path) in Scopeline.Benchmarks.HeldBy.Census(targets, host).Take(12))
        Console.WriteLine($"campaign:   {count} held through {root}: {path}");
    targets.Clear();
}
Console.WriteLine($"campaign: adverts and store dialogs closed after the result screen {breaksClosed}");
Console.WriteLine($"campaign: exceptions caught by the engine's guard {exceptions}");
foreach (var (where, error) in host.Engine.Exceptions.Take(10)) Console.WriteLine($"campaign:   {where}: {error.GetType().Name}: {error.Message}");
return memoryOk && objectsOk && loadsOk && exceptions == 0 ? 0 : 1;

// Opens a mission as the level map does, lets the bot play it to the result screen, closes what the result screen
// opened and records the scene's objects. Its own method, so nothing of the scene stays on the main loop's stack.
BotResult PlayMission(string name, int level)
{
    Load(SceneCatalog.Boot, MissionStart.Builder(name, () => level));
    var r = BotRunner.Play(host.Engine, host.Input, BotMode.Play, maxFrames);
    framesPlayed += r.Frames;
    CloseOverlays();
    // The headless audio device keeps a record of every start for the tests to read, with the source that
    // played it; the real device keeps none, so the record is emptied between missions.
    (host.Engine.GetService<IAudioDevice>() as HeadlessAudioDevice)?.ClearRecord();
    tree.Clear();
    Collect(host.Engine.ActiveScene, tree);
    foreach (var go in tree) unloaded.Add(new WeakReference<GameObject>(go));
    tracked += tree.Count;
    tree.Clear();
    return r;
}

// After each city the references to collected objects are dropped, so the record does not itself grow the heap
// it measures: what stays is only what something still holds.
void Prune()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    unloaded.RemoveAll(w => !w.TryGetTarget(out _));
    unloaded.TrimExcess();
}

// Any break or store dialog showing is closed, and its objects destroyed.
void CloseOverlays()
{
    int closed = 0;
    while (SponsoredBreak.current is { } shown && closed++ < 8) shown.Close();
    while (TestStoreDialog.current is { } dialog && closed++ < 16) dialog.Cancel();
    breaksClosed += closed;
    host.Step(2);
}

// Rests on the level map, collects fully, and counts what is alive.
Checkpoint Measure(int pass, int wins, double passSeconds)
{
    Load(SceneCatalog.LevelSelection);
    host.Step(30);
    CloseOverlays();
    Prune();
    for (int i = 0; i < 3; i++)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
    long bytes = GC.GetTotalMemory(true);
    tree.Clear();
    Collect(host.Engine.ActiveScene, tree);
    int sceneObjects = tree.Count, components = CountComponents(tree);
    var survivors = LevelHandler.Instance?.gameObject.scene;
    tree.Clear();
    if (survivors is not null) Collect(survivors, tree);
    int survivorObjects = tree.Count;
    if (args.Contains("--survivors") && survivors is not null)
    {
        var names = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in survivors.GetRootGameObjects()) names[root.name] = names.GetValueOrDefault(root.name) + 1;
        foreach (var (n, c) in names) Console.WriteLine($"campaign:   survivor root {n} x{c}");
    }
    components += CountComponents(tree);
    tree.Clear();
    int reachable = 0;
    foreach (var w in unloaded)
        if (w.TryGetTarget(out _)) reachable++;
    return new Checkpoint(pass, wins, passSeconds, loads, bytes, sceneObjects, components, survivorObjects, reachable, tracked);
}

static void Collect(Scene scene, List<GameObject> into)
{
    foreach (var root in scene.GetRootGameObjects()) Walk(root.transform, into);
}

static void Walk(Transform t, List<GameObject> into)
{
    into.Add(t.gameObject);
    for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), into);
}

static int CountComponents(List<GameObject> objects)
{
    int n = 0;
    var list = new List<Component>();
    foreach (var go in objects)
    {
        list.Clear();
        go.GetComponents(list);
        n += list.Count;
    }
    return n;
}

string? Option(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

readonly record struct Checkpoint(int Pass, int Wins, double Seconds, int Loads, long Bytes, int SceneObjects, int Components, int SurvivorObjects, int Reachable, int Tracked);
