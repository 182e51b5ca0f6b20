/*
 * Prints the runtime in use, then measures physics queries and agent movement in two separate
 * scenes, one after the other. RayBench and AgentBench each build a host and a scene, then hand
 * closures to Measure.Report, which warms them up and times them in batches. Captured counters
 * such as k and p carry on from the warm-up into the timed batches. Wanderer is the component that
 * gives the agents somewhere to go. The random seeds are fixed, so adding or moving a draw changes
 * the values drawn after it and makes figures hard to compare.
 */
using System.Numerics;
using Scopeline.Benchmarks.World;
using Scopeline.Engine;

// Ray casts over a scene of 500 colliders, and 60 agents walking a 200 × 200 grid.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.World
Console.WriteLine($"Scopeline world benchmarks ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
RayBench.Run();
AgentBench.Run();

static class RayBench
{
    public static void Run()
    {
        using var host = new HeadlessHost();
        var rng = new System.Random(7);
        host.LoadScene("rays", s =>
        {
            for (int i = 0; i < 500; i++)
            {
                var go = new GameObject("c" + i);
                go.transform.position = new Vector3(rng.NextSingle() * 200f - 100f, rng.NextSingle() * 10f, rng.NextSingle() * 200f - 100f);
                go.transform.rotation = Rotation.Euler(0f, rng.NextSingle() * 360f, 0f);
                // The remainder splits the 500 objects into 167 boxes, 167 spheres and 166
                // capsules.
                switch (i % 3)
                {
                    case 0: go.AddComponent<BoxCollider>().size = new Vector3(2f + rng.NextSingle() * 6f, 1f + rng.NextSingle() * 8f, 2f + rng.NextSingle() * 6f); break;
                    case 1: go.AddComponent<SphereCollider>().radius = 0.3f + rng.NextSingle(); break;
                    default: go.AddComponent<CapsuleCollider>().radius = 0.4f; break;
                }
                // Indices 0, 10, 20 up to 490 become triggers, which makes the 50 named in the
                // trigger report below.
                if (i % 10 == 0) go.GetComponent<Collider>()!.isTrigger = true;
            }
        });
        host.Step();
        // The length is a power of two so that k & 1023 can wrap the index: 1023 is followed by 0.
        // Change the length and the mask together.
        var rays = new Ray[1024];
        for (int i = 0; i < rays.Length; i++)
        {
            var o = new Vector3(rng.NextSingle() * 200f - 100f, 1.5f, rng.NextSingle() * 200f - 100f);
            var d = new Vector3(rng.NextSingle() * 2f - 1f, rng.NextSingle() * 0.2f - 0.1f, rng.NextSingle() * 2f - 1f);
            rays[i] = new Ray(o, d);
        }
        var buffer = new RaycastHit[64];
        // Both ray reports add to hits and it is printed at the end, so the casts have a visible
        // result. Warm-up casts count too, and the warm-up runs by time, so the total differs
        // between runs.
        int hits = 0, k = 0;
        host.Engine.MakeCurrent();
        Measure.Report("Raycast nearest, 500 colliders, 1000 units", 20, 200, 256, n =>
        {
            for (int i = 0; i < n; i++) if (Physics.Raycast(rays[k++ & 1023], out _, 1000f)) hits++;
        }, "well under 50 us");
        Measure.Report("RaycastNonAlloc all hits, 500 colliders", 20, 200, 256, n =>
        {
            for (int i = 0; i < n; i++) hits += Physics.RaycastNonAlloc(rays[k++ & 1023], buffer, 1000f);
        }, "well under 50 us");
        var world = host.Engine.GetSystem<PhysicsWorld>();
        // The body steps once whatever n is, so opsPerBatch has to stay 1; with 4, the time of one
        // step would be divided by 4.
        Measure.Report("Trigger check, 50 triggers among 500 colliders", 200, 2000, 1, n => world.PhysicsStep(), "-");
        Console.WriteLine($"  (hits counted: {hits})");
    }
}

/// <summary>Keeps walking to random points; sets its destination every frame as the game's movers do.</summary>
sealed class Wanderer : MonoBehaviour
{
    public NavMeshAgent agent = null!;
    public System.Random rng = null!;
    [NonSerialized] Vector3 target;
    [NonSerialized] bool hasTarget;
    public int arrivals;

    protected override void Update()
    {
        // The first frame has no target yet, so it also draws one and counts it: arrivals is the
        // number of destinations handed out, one more than the walks completed.
        if (!hasTarget || agent.remainingDistance <= 0f)
        {
            target = new Vector3(rng.NextSingle() * 200f, 0f, rng.NextSingle() * 200f);
            hasTarget = true;
            arrivals++;
        }
        agent.SetDestination(target);
    }
}

static class AgentBench
{
    public static void Run()
    {
        // A bare engine host: the headless test host's scripted input allocates a little every frame by itself.
        using var host = new EngineHost();
        var rng = new System.Random(11);
        // Filled in by the scene callback, which must have run before FindPath is called below.
        NavGrid grid = null!;
        var walkers = new List<Wanderer>();
        host.LoadScene("agents", s =>
        {
            var blockers = new List<Bounds>();
            for (int i = 0; i < 150; i++)
                blockers.Add(new Bounds(new Vector3(rng.NextSingle() * 200f, 1f, rng.NextSingle() * 200f), new Vector3(2f + rng.NextSingle() * 10f, 2f, 2f + rng.NextSingle() * 10f)));
            grid = new GameObject("ground").AddComponent<NavGrid>();
            // The ground slopes along x, from height 0 at x = 0 to 4 at x = 200.
            grid.Build(Vector3.Zero, new Vector3(200f, 0f, 200f), 1f, (x, z) => 0.02f * x, blockers, 0.4f);
            for (int i = 0; i < 60; i++)
            {
                var go = new GameObject("agent" + i);
                go.transform.position = new Vector3(rng.NextSingle() * 200f, 0f, rng.NextSingle() * 200f);
                var a = go.AddComponent<NavMeshAgent>();
                a.speed = 6f;
                a.angularSpeed = 360f;
                var w = go.AddComponent<Wanderer>();
                w.agent = a;
                w.rng = rng;
                walkers.Add(w);
            }
        });
        host.MakeCurrent();

        // One list is passed to each search, so the timed loop does not create a new one per path.
        var path = new List<Vector3>(256);
        var from = new Vector3[256];
        var to = new Vector3[256];
        for (int i = 0; i < from.Length; i++)
        {
            from[i] = new Vector3(rng.NextSingle() * 200f, 0f, rng.NextSingle() * 200f);
            to[i] = new Vector3(rng.NextSingle() * 200f, 0f, rng.NextSingle() * 200f);
        }
        int p = 0;
        Measure.Report("A* + smoothing, random pair on 200 x 200 grid", 5, 60, 16, n =>
        {
            for (int i = 0; i < n; i++) { grid.FindPath(from[p & 255], to[p & 255], path); p++; }
        }, "- (paths are planned on change only)");

        Measure.Report("Frame with 60 agents walking, 200 x 200 grid", 300, 2000, 1, n => { for (int i = 0; i < n; i++) host.Step(1f / 60f); }, "under 300 us, 0 B/frame");
        // One operation here is a pass over all 60 agents, so the figure is for 60 calls, not for
        // one.
        Measure.Report("SetDestination to the same point, 60 agents", 50, 500, 1, n =>
        {
            for (int i = 0; i < walkers.Count; i++) walkers[i].agent.SetDestination(walkers[i].agent.destination);
        }, "-");
        // Switching off both components leaves the cost of the bare scene to compare with the
        // walking frame. It comes last because nothing turns them on again.
        foreach (var w in walkers) { w.enabled = false; w.agent.enabled = false; }
        Measure.Report("Frame of the same scene, agents disabled", 50, 500, 1, n => host.Step(1f / 60f), "-");
        int arrivals = 0;
        foreach (var w in walkers) arrivals += w.arrivals;
        Console.WriteLine($"  (destinations handed out: {arrivals}, grid {grid.width} x {grid.depth})");
    }
}
