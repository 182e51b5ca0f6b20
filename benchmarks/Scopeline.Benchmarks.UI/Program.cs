// Cost of the canvas layout and event dispatch for a screen of 300 elements.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.UI
using System.Diagnostics;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

const int Frames = 10000;
using var host = new HeadlessHost(new HostOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
var engine = host.Engine;
engine.Input.multiTouchEnabled = true;
var ui = engine.GetSystem<UISystem>();

var canvas = UIFactory.CreateCanvas("Canvas");
var root = (RectTransform)canvas.transform;
int elements = 0;
var panel = (RectTransform)UIFactory.Create("panel", root).transform;
panel.Stretch();
panel.gameObject.AddComponent<CanvasGroup>();
elements++;
// A grid of 60 buttons, each a background image, a label and an icon: 180 elements.
for (int i = 0; i < 60; i++)
{
    var b = UIFactory.CreateButton($"b{i}", panel, "Mission");
    ((RectTransform)b.transform).At(Vector2.Zero, new Vector2(100 + (i % 10) * 110, 100 + (i / 10) * 90), new Vector2(100, 80));
    var icon = UIFactory.CreateImage("icon", b.transform, Color.white);
    ((RectTransform)icon.transform).At(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(20, 20));
    elements += 3;
}
// A scroll view with 59 rows of an image and a text: 1 + 1 + 118 = 120 elements.
var view = (RectTransform)UIFactory.CreateImage("view", panel, Color.gray).transform;
view.At(new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(300, 600));
view.gameObject.AddComponent<RectMask2D>();
var content = (RectTransform)UIFactory.Create("content", view).transform;
content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 59 * 50));
var sr = view.gameObject.AddComponent<ScrollRect>();
sr.content = content;
sr.horizontal = false;
elements += 2;
for (int i = 0; i < 59; i++)
{
    var row = UIFactory.CreateImage($"row{i}", content, Color.white);
    ((RectTransform)row.transform).Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -50 * i), new Vector2(-10, 46));
    UIFactory.CreateText("t", row.transform, "Row", 20).rectTransform!.Stretch();
    elements += 2;
}
int clicks = 0;
foreach (var b in panel.GetComponentsInChildren<Button>()) b.onClick.AddListener(() => clicks++);

// Each frame: two fingers (one tapping buttons, one dragging the list), the panel nudged so the whole tree is laid out again.
void Frame(int f)
{
    var input = engine.Input;
    input.BeginFrame();
    int phase = f % 6;
    var tap = new Vector2(100 + (f / 6 % 10) * 110 * 1.5f, 150);
    input.AddTouch(new Touch { fingerId = 0, phase = phase == 0 ? TouchPhase.Began : phase == 5 ? TouchPhase.Ended : TouchPhase.Stationary, position = tap });
    int dp = f % 40;
    input.AddTouch(new Touch { fingerId = 1, phase = dp == 0 ? TouchPhase.Began : dp == 39 ? TouchPhase.Ended : TouchPhase.Moved, position = new Vector2(1570, 300 + dp * 8) });
    panel.anchoredPosition = new Vector2((f & 1) * 0.5f, 0);
    engine.Time.frameCount++;
    ui.DispatchInput();
}

// Warm-up: pools and lists grow, and the JIT's tiered recompilation settles (it allocates on this thread while it works).
for (int round = 0; round < 5; round++)
{
    for (int f = 0; f < 1000; f++) Frame(f);
    Thread.Sleep(100);
}
GC.Collect();
var sw = new Stopwatch();
long before = GC.GetAllocatedBytesForCurrentThread();
sw.Start();
for (int f = 0; f < Frames; f++) Frame(f);
sw.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
int drawn = 0;
foreach (var c in ui.canvases) drawn += c.graphics.Count;
Console.WriteLine($"elements: {elements}, graphics drawn: {drawn}, clicks: {clicks}");
Console.WriteLine($"layout + dispatch: {sw.Elapsed.TotalMilliseconds * 1000.0 / Frames:0.0} us per frame over {Frames} frames (target < 300 us)");
Console.WriteLine($"allocated: {allocated} bytes over {Frames} frames ({(double)allocated / Frames:0.##} per frame; target 0)");
// With tiered compilation on, the JIT may still charge a few dozen bytes in total to this thread
// (DOTNET_TieredCompilation=0 shows 0); anything that grows with the frame count is a real per-frame allocation.
return allocated < Frames && sw.Elapsed.TotalMilliseconds / Frames < 0.3 ? 0 : 1;
