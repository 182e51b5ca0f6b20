/*
 * Prints measurements and compares none of them with a limit. The first host times every builder
 * twice inside one scene load and counts what it made. The second holds forty soldiers and is used
 * twice: for the cost of changing poses, then for the cost of the rifle grip, so the second test
 * starts from the poses the first left behind. The third drops forty soldiers on a narrow roof and
 * times the fall apart from the rest after it. Allocation figures are for the current thread only.
 */
using System.Diagnostics;
using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

// Art kit budget: triangles, draw objects and build times of each builder, and the cost of animating soldiers.
using var host = new HeadlessHost();
// Stored as functions so that nothing is built until the scene is loading and the clock is
// running.
var rows = new List<(string name, Func<GameObject> build)>
{
    ("soldier (enemy)", () => Soldiers.Build(null, Livery.Enemy, out _)),
    ("soldier (friendly)", () => Soldiers.Build(null, Livery.Friendly, out _)),
    ("civilian", () => Civilians.Build(null, 0, out _)),
    ("rifle 1", () => Rifles.Build(RifleKind.BoltAction)),
    ("rifle 2", () => Rifles.Build(RifleKind.Tactical)),
    ("bullet", () => Rifles.Bullet()),
    ("car", () => Vehicles.Car(null, Vector3.Zero, 0f, Color.red, out _)),
    ("truck", () => Vehicles.Truck(null, Vector3.Zero, 0f, out _)),
    ("block 4x3x6 with shops", () => Buildings.Block(null, Vector3.Zero, 0f, 4, 3, 6, Facade.Concrete, true)),
    ("ruin 3x3x4", () => Buildings.Ruin(null, Vector3.Zero, 0f, 3, 3, 4)),
    ("monument", () => Buildings.Monument(null, Vector3.Zero, 0f)),
    ("lamp", () => Props.Lamp(null, Vector3.Zero)),
    ("bench", () => Props.Bench(null, Vector3.Zero)),
    ("barrier", () => Props.Barrier(null, Vector3.Zero)),
    ("sandbags 5x3", () => Props.Sandbags(null, Vector3.Zero)),
    ("crate", () => Props.Crate(null, Vector3.Zero)),
    ("tree", () => Props.Tree(null, Vector3.Zero)),
    ("palm", () => Props.Palm(null, Vector3.Zero)),
    ("muzzle flash", () => Effects.MuzzleFlash()),
};
var sw = Stopwatch.StartNew();
_ = SoldierClips.Controller();
_ = CivilianClips.Controller();
Console.WriteLine($"controllers (22 + 5 clips) built in {sw.Elapsed.TotalMilliseconds:0.0} ms");
Console.WriteLine($"{"builder",-24} {"triangles",10} {"renderers",10} {"first ms",9} {"again ms",9}");
host.LoadScene("budget", s =>
{
    foreach (var (name, build) in rows)
    {
        // The first call also pays for compiling the builder's code and for anything it sets up
        // once; the second shows the repeat cost. Both objects stay in the scene, but only the
        // first is counted.
        var t0 = Stopwatch.GetTimestamp();
        var go = build();
        double first = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        t0 = Stopwatch.GetTimestamp();
        build();
        double again = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        int renderers = go.GetComponentsInChildren<MeshRenderer>(true).Length;
        Console.WriteLine($"{name,-24} {ArtParts.TriangleCount(go),10} {renderers,10} {first,9:0.00} {again,9:0.00}");
    }
});

// Forty soldiers cycling through poses: the animation step's cost per frame.
using var crowd = new HeadlessHost();
var animators = new List<Animator>();
crowd.LoadScene("crowd", s =>
{
    for (int i = 0; i < 40; i++)
    {
        Soldiers.Build(null, i % 2 == 0 ? Livery.Enemy : Livery.Friendly, out var parts);
        parts.root.transform.position = new Vector3(i * 2f, 0, 0);
        animators.Add(parts.animator);
    }
});
var states = Enum.GetValues<EnemiesState>();
// Soldiers are dealt the states in turn, so the crowd plays a mix of poses rather than one.
for (int i = 0; i < animators.Count; i++) animators[i].SetInteger("State", (int)states[i % states.Length]);
// Lets the first pose changes pass before the figures are taken.
crowd.Step(120);
const int frames = 600;
long before = GC.GetAllocatedBytesForCurrentThread();
sw.Restart();
for (int f = 0; f < frames; f++)
{
    // At f = 0 this sets the states the soldiers already have, so 600 frames hold nine real
    // changes, at 60, 120 and on to 540. At f = 120 soldier 3 takes state 5, wrapped by the number
    // of states.
    if (f % 60 == 0)
        for (int i = 0; i < animators.Count; i++) animators[i].SetInteger("State", (int)states[(i + f / 60) % states.Length]);
    crowd.Step();
}
double perFrame = sw.Elapsed.TotalMilliseconds / frames;
long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"40 animated soldiers: {perFrame:0.000} ms per frame, {bytes / frames} bytes allocated per frame (pose changes every second)");

// What the hands on the rifle and the falls laid on the ground add: the same forty soldiers with the grip off and
// on, alternating rounds, warmed up by time; then forty soldiers falling on a roof, while they fall and once settled.
Bench.WarmUp(() => crowd.Step(), minSeconds: 1.0, maxSeconds: 5);
var grips = new List<RifleGrip>();
foreach (var a in animators) grips.Add(a.GetComponent<RifleGrip>()!);
// Returns microseconds per frame with every grip on or off. The 30 frames before the clock starts
// keep the switch itself out of the time; 60 ms over the 300 timed frames gives 200.
double CrowdRound(bool grip)
{
    foreach (var g in grips) g.enabled = grip;
    crowd.Step(30);
    var t0 = Stopwatch.GetTimestamp();
    for (int f = 0; f < 300; f++) crowd.Step();
    return Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000 / 300;
}
var off = new List<double>();
var on = new List<double>();
long gripBefore = GC.GetAllocatedBytesForCurrentThread();
// Off and on take turns, so a slow drift in the machine's speed falls on both alike. The byte
// count spans the whole of the rounds, untimed frames and list growth included.
for (int round = 0; round < 6; round++) { off.Add(CrowdRound(false)); on.Add(CrowdRound(true)); }
long gripBytes = GC.GetAllocatedBytesForCurrentThread() - gripBefore;
// After sorting, index 3 is the upper of the two middle values of six. Medians of 400 off and 480
// on would give 80 / 40 = 2 µs per soldier.
off.Sort();
on.Sort();
Console.WriteLine($"40 soldiers, hands on the rifle: off {off[3]:0} µs, on {on[3]:0} µs per frame (median of 6 alternating rounds): {(on[3] - off[3]) / 40:0.00} µs per soldier; {gripBytes} bytes allocated over both");

using var roof = new HeadlessHost();
var fallers = new List<(FigureParts parts, SoldierAnimation soldier)>();
roof.LoadScene("roof", s =>
{
    var top = new GameObject("Roof");
    // The box is 4 high around y = 4, so its top is at y = 6, where the soldiers stand. It spans x
    // from -10 to 90, which covers soldiers at 0 to 78, and z from -1.5 to 1.5, which leaves them
    // 1 from the edge at z = 0.5.
    top.transform.position = new Vector3(40f, 4f, 0f);
    top.AddComponent<BoxCollider>().size = new Vector3(100f, 4f, 3f);
    for (int i = 0; i < 40; i++)
    {
        var go = Soldiers.Build(null, Livery.Enemy, out var parts);
        go.transform.position = new Vector3(i * 2f, 6f, 0.5f);
        fallers.Add((parts, go.AddComponent<SoldierAnimation>()));
    }
});
roof.Step(30);
// All forty start to fall between the same two frames, so the timed stretch covers the same part
// of every fall.
foreach (var (parts, soldier) in fallers)
{
    parts.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.DieBackwards);
    soldier.mbIsDead = true;
}
long fallBefore = GC.GetAllocatedBytesForCurrentThread();
var fall = Stopwatch.StartNew();
// Seconds to frames at 60 per second, rounded down: 1.5 s would be 90 frames. The lying phase is
// timed from where this one ends.
int fallFrames = (int)(FallSettle.SettleAfter * 60f);
roof.Step(fallFrames);
double falling = fall.Elapsed.TotalMilliseconds * 1000 / fallFrames;
fall.Restart();
roof.Step(300);
double lying = fall.Elapsed.TotalMilliseconds * 1000 / 300;
long fallBytes = GC.GetAllocatedBytesForCurrentThread() - fallBefore;
Console.WriteLine($"40 soldiers falling on a roof's edge: {falling:0} µs per frame while they fall (ground looked for under each), {lying:0} µs once settled; {fallBytes} bytes allocated; {Bench.Load()}");
