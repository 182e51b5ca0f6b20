using System.Diagnostics;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

// Art kit budget: triangles, draw objects and build times of each builder, and the cost of animating soldiers.
using var host = new HeadlessHost();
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
for (int i = 0; i < animators.Count; i++) animators[i].SetInteger("State", (int)states[i % states.Length]);
crowd.Step(120);
const int frames = 600;
long before = GC.GetAllocatedBytesForCurrentThread();
sw.Restart();
for (int f = 0; f < frames; f++)
{
    if (f % 60 == 0)
        for (int i = 0; i < animators.Count; i++) animators[i].SetInteger("State", (int)states[(i + f / 60) % states.Length]);
    crowd.Step();
}
double perFrame = sw.Elapsed.TotalMilliseconds / frames;
long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"40 animated soldiers: {perFrame:0.000} ms per frame, {bytes / frames} bytes allocated per frame (pose changes every second)");
