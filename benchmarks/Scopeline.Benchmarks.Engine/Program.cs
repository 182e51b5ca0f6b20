using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;

// Engine frame cost: 2,000 active components with trivial per-frame work, plus a few delayed calls and
// routines that already exist (none created in the measured frames). Prints cost and allocation per frame.
const int Components = 2000, Warmup = 300, Frames = 1000;

using var host = new HeadlessHost(frameTime: 1f / 60f);
host.LoadScene("bench", s =>
{
    for (int i = 0; i < Components / 4; i++)
    {
        var go = new GameObject("obj" + i);
        go.transform.position = new Vector3(i, 0, 0);
        for (int k = 0; k < 4; k++) go.AddComponent<Spinner>();
    }
});
host.Step(Warmup);
var figures = FrameTimer.Measure(host, Frames);
Console.WriteLine($"engine frame, {Components} components with trivial per-frame work, {Frames} frames");
Console.WriteLine($"  median {figures.MedianMs:0.000} ms, p95 {figures.P95Ms:0.000} ms   (target < 0.2 ms)");
Console.WriteLine($"  allocated {figures.BytesPerFrame:0.0} bytes per frame   (target 0)");
Console.WriteLine($"  {Bench.Runtime()}; {Bench.Load()}");
return 0;

sealed class Spinner : MonoBehaviour
{
    float angle;
    protected override void Update() => angle += Time.deltaTime;
    protected override void LateUpdate() { if (angle > 1e6f) angle = 0f; }
}
