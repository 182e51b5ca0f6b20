using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;
using Vantorin.CAction;

// Action framework cost: 1,000 move actions running at once (each in its own action set, as the game runs
// them, and all in one spawn), and what starting and finishing actions allocates.
const int Moves = 1000, Warmup = 120, Frames = 600;

FrameFigures Measure(HeadlessHost host)
{
    host.Step(Warmup);
    return FrameTimer.Measure(host, Frames);
}

Transform[] MakeTargets()
{
    var targets = new Transform[Moves];
    for (int i = 0; i < Moves; i++) targets[i] = new GameObject("target" + i).transform;
    return targets;
}

// Baseline: the same targets, nothing moving them.
double baseline;
using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("baseline", _ => MakeTargets());
    baseline = Measure(host).MedianMs;
}

using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("sets", _ =>
    {
        var targets = MakeTargets();
        for (int i = 0; i < Moves; i++)
            CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(targets[i], new Vector3(i, 100f, 0f), 1000f), null, eActionUpdateMode.Frame_FPSIndependant);
    });
    var (median, p95, bytes) = Measure(host);
    Console.WriteLine($"{Moves} move actions, one action set each, {Frames} frames");
    Console.WriteLine($"  frame median {median:0.000} ms, p95 {p95:0.000} ms; without the actions {baseline:0.000} ms");
    Console.WriteLine($"  actions cost {median - baseline:0.000} ms per frame   (target < 0.2 ms)");
    Console.WriteLine($"  allocated {bytes:0.0} bytes per frame   (target 0)");
}

using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("spawn", _ =>
    {
        var targets = MakeTargets();
        var moves = new CAction[Moves];
        for (int i = 0; i < Moves; i++) moves[i] = CMoveTo.Move(targets[i], new Vector3(i, 100f, 0f), 1000f);
        CActionSet.CreateAndRunWithMainAction(CSpawnAction.SpawnWithActions(moves), null, eActionUpdateMode.Frame_FPSIndependant);
    });
    var (median, p95, bytes) = Measure(host);
    Console.WriteLine($"{Moves} move actions in one spawn, {Frames} frames");
    Console.WriteLine($"  frame median {median:0.000} ms, p95 {p95:0.000} ms; actions cost {median - baseline:0.000} ms per frame   (target < 0.2 ms)");
    Console.WriteLine($"  allocated {bytes:0.0} bytes per frame   (target 0)");
}

// Starting and finishing: build a typical menu animation tree (delay, eased spawn of move, scale and a
// from-to, call), then run it to its end, many times. Building allocates the action objects; running
// them from start to finish should allocate nothing more.
using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    Transform target = null!;
    host.LoadScene("trees", _ => target = new GameObject("target").transform);
    int calls = 0;
    CCallFunc.CallBack onDone = () => calls++;
    CCompletionFromTo.CallBack onValue = _ => { };
    CAction Build() => CSequence.SequenceWithActions(
        CDelayTime.Delay(0.1f),
        CEaseCubic.EaseWith(CSpawnAction.SpawnWithActions(
            CMoveTo.Move(target, new Vector3(1f, 2f, 3f), 0.3f),
            CScaleTo.Scale(target, new Vector3(2f, 2f, 2f), 0.3f),
            CCompletionFromTo.Completion(0.3f, 0f, 1f, onValue)), EaseType.EaseOut),
        CCallFunc.CallBackWith(onDone));

    const int Trees = 2000;
    for (int i = 0; i < 50; i++) Run(Build());
    var built = new CAction[Trees];
    long b0 = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Trees; i++) built[i] = Build();
    long buildBytes = GC.GetAllocatedBytesForCurrentThread() - b0;
    long r0 = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Trees; i++) Run(built[i]);
    long runBytes = GC.GetAllocatedBytesForCurrentThread() - r0;
    Console.WriteLine($"{Trees} trees of 8 actions (sequence, delay, ease, spawn, move, scale, from-to, call), built then run to the end");
    Console.WriteLine($"  building {buildBytes / (double)Trees:0} bytes per tree (the action objects and their child arrays)");
    Console.WriteLine($"  starting, stepping and finishing {runBytes / (double)Trees:0.0} bytes per tree   (target 0)");
    if (calls != Trees + 50) throw new InvalidOperationException("a tree did not finish");

    // Through action sets, as the game starts them: each run also makes the set's own scene object.
    const int SetRuns = 500;
    for (int i = 0; i < 20; i++) CActionSet.CreateAndRunWithMainAction(Build(), null, eActionUpdateMode.Frame_FPSIndependant);
    host.Step(60);
    for (int i = 0; i < SetRuns; i++) built[i] = Build();
    long s0 = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < SetRuns; i++) CActionSet.CreateAndRunWithMainAction(built[i], null, eActionUpdateMode.Frame_FPSIndependant);
    host.Step(60);
    long setBytes = GC.GetAllocatedBytesForCurrentThread() - s0;
    Console.WriteLine($"  run through an action set each: {setBytes / (double)SetRuns:0} bytes per run (the set's scene object and component)");
}
return 0;

static void Run(CAction tree)
{
    tree.runAction();
    while (tree.State == ActionState.ActionRun) tree.Update(0.02f);
}
