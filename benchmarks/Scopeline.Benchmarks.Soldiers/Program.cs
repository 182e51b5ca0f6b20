/*
 * Builds missions of soldiers in a headless host and times single engine steps, printing time and
 * allocation per frame. Mission sets up the scene from Controller, Soldier and Points and hands
 * back the host with its handler and soldiers, then Run warms it up and measures it. The first
 * host is reused in order: active soldiers, then the same soldiers after a hit, then a probe for
 * delayed calls. The scaling runs each get a host of their own, so nothing carries over from one
 * count to the next.
 */
using System.Diagnostics;
using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;
using Scopeline.Game;
using MissionEvents = Scopeline.Game.EventHandler;

// Steady play with 40 enemy soldiers: half patrol their routes, half are alarmed and fire from cover, every
// shot event draining the player's life bar and flashing a muzzle. Prints the cost and the allocation per frame.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Soldiers
const int SoldierCount = 40;
const int Measured = 1800;

Console.WriteLine($"Scopeline soldier benchmark ({Bench.Runtime()})");
using (var host = Mission(SoldierCount, out var hubHandler, out var soldiers))
{
    // Endless life, so the mission never ends while measuring.
    Run(host, hubHandler, SoldierCount, "patrolling and firing");
    // Everyone holding still: only the per-frame steps run.
    foreach (var s in soldiers) s.GetComponent<SoldierAnimation>()!.SetOnHitByPlayer(100);
    Run(host, hubHandler, SoldierCount, "dead, held in place");

    // What the patrol's own events cost inside the engine: one delayed call by name.
    var probe = new GameObject("Probe").AddComponent<DelayProbe>();
    host.Step();
    Bench.WarmUp(() => { probe.Invoke(nameof(DelayProbe.Tick), 0f); host.Step(); });
    long start = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < 1000; i++) { probe.Invoke(nameof(DelayProbe.Tick), 0f); host.Step(); }
    Console.WriteLine($"  one delayed call scheduled and run: {(GC.GetAllocatedBytesForCurrentThread() - start) / 1000.0:F1} bytes (engine)   target 0");
}

// The cost should grow in a straight line with the number of soldiers: per soldier it stays the same.
Console.WriteLine("scaling, half patrolling and half alarmed and firing:");
foreach (int count in new[] { 10, 40, 160, 640 })
{
    // Disposed at the end of each pass, before the next and larger mission is built.
    using var host = Mission(count, out var hubHandler, out _);
    Run(host, hubHandler, count, "patrolling and firing");
}
Console.WriteLine($"  {Bench.Load()}");

// The caller owns the returned host and must dispose it. The soldier list is filled inside the
// scene callback, so the alarm loop has to come after the load.
static HeadlessHost Mission(int count, out GameHandler hubHandler, out List<NavEnemyMovement> soldiers)
{
    var host = new HeadlessHost();
    var list = new List<NavEnemyMovement>();
    host.LoadScene("mission", _ =>
    {
        var hub = new GameObject(GameHandler.ObjectName);
        var handler = hub.AddComponent<GameHandler>();
        handler._EventHandler = hub.AddComponent<MissionEvents>();
        var hud = new GameObject("HUD");
        var bar = new GameObject("Bar");
        // Builds the chain HUD > B > C > Bar from the bottom up, so the life bar sits three levels
        // below its root.
        bar.transform.SetParent(new GameObject("C").transform);
        bar.transform.parent!.SetParent(new GameObject("B").transform);
        bar.transform.parent!.parent!.SetParent(hud.transform);
        handler._LifeBar = bar.AddComponent<LifeBar>();
        var controller = Controller();
        for (int i = 0; i < count; i++) list.Add(Soldier(i, controller));
    });
    host.Step();
    host.Engine.MakeCurrent();
    hubHandler = GameHandler.Find()!;
    hubHandler._LifeBar!.SetActive(true);
    // Alarms the even indexes: 20 of 40 soldiers, or 5 of 10.
    for (int i = 0; i < list.Count; i += 2) list[i].SetSoliderAlert();
    soldiers = list;
    return host;
}

// The warm-up repeats the measured work exactly. The refill of the life bar falls inside the timed
// span, so it counts towards each frame.
static void Run(HeadlessHost host, GameHandler hubHandler, int count, string what)
{
    Bench.WarmUp(() => { hubHandler._LifeBar!.SetPercentage(100f); host.Step(); });
    // Allocated before the byte counter is first read, so the array stays out of the result.
    var times = new double[Measured];
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Measured; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        hubHandler._LifeBar!.SetPercentage(100f);
        host.Step();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000;
    }
    // Read before the statistics and the printed text allocate. The counter covers this thread
    // only, and 900 bytes over 1800 frames would print as 0.5.
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    var s = Stats.Of(times);
    Console.WriteLine($"  {count,4} soldiers {what}: median {s.Median:F1} us ({s.Median / count:F2} us per soldier), p95 {s.P95:F1} us, {(double)bytes / Measured:F1} bytes allocated per headless frame");
}

// One controller serves all soldiers of a mission, with one state per pose, keyed by the enum's
// number. Only the three firing poses carry the flash event, halfway along a one-second curve.
static AnimatorController Controller()
{
    var controller = new AnimatorController("Soldier");
    foreach (var pose in Enum.GetValues<EnemiesState>())
    {
        bool firing = pose is EnemiesState.SquatFire or EnemiesState.StandFire or EnemiesState.FireRun;
        var clip = new AnimationClip(pose.ToString(), WrapMode.Loop)
            .SetCurve("Hips", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 1f, 1f, 1.1f));
        if (firing) clip.AddEvent(0.5f, nameof(AnimationCallBack.SetShootFlame));
        controller.AddState((int)pose, clip, 0.1f);
    }
    return controller;
}

// Soldiers stand in rows of eight, 10 apart: number 13 is at x = 50, z = 10.
static NavEnemyMovement Soldier(int i, AnimatorController controller)
{
    var at = new Vector3(i % 8 * 10f, 0f, i / 8 * 10f);
    var root = new GameObject("Soldier " + i);
    // Kept inactive until the components, route and cover are all set, so the soldier first
    // becomes active complete.
    root.SetActive(false);
    root.transform.position = at;
    // The name must match the "Hips" that the clips' curve addresses.
    new GameObject("Hips").transform.SetParent(root.transform, false);
    var muzzle = new GameObject("Muzzle");
    muzzle.transform.SetParent(root.transform, false);
    var flash = new GameObject("Flash");
    flash.transform.SetParent(muzzle.transform, false);
    muzzle.AddComponent<ShootFlameHandler>()._Flame = flash;
    var route = Points("Route " + i, at, 6f);
    var cover = Points("Cover " + i, at, 3f);
    root.AddComponent<NavMeshAgent>().speed = 3f;
    root.AddComponent<Animator>().runtimeAnimatorController = controller;
    root.AddComponent<AnimationCallBack>();
    var pose = root.AddComponent<SoldierAnimation>();
    pose._IsEnemy = true;
    var mover = root.AddComponent<NavEnemyMovement>();
    mover._Target = route;
    mover._TargetHide = cover;
    mover.mvCurrPos = at;
    root.SetActive(true);
    return mover;
}

// Four points a quarter turn apart: around x = 10 with radius 6 they lie at x = 16, z = 6, x = 4
// and z = -6.
static Transform Points(string name, Vector3 centre, float radius)
{
    var holder = new GameObject(name).transform;
    for (int k = 0; k < 4; k++)
    {
        var p = new GameObject(name + " " + k).transform;
        p.SetParent(holder, false);
        float a = k * MathF.PI / 2f;
        p.position = centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
    return holder;
}

/// <summary>Stand-in receiver for measuring what one delayed call costs the engine.</summary>
sealed class DelayProbe : MonoBehaviour
{
    public void Tick() { }
}
