/*
 * Drives a busy scene through a headless host and checks that stepping it allocates no managed
 * memory once it has warmed up. The small behaviours supply the load: path requests, a coroutine,
 * delayed calls, trigger entries and sprite presses, while the scene adds an animation event,
 * particles and a UI button. The test builds the scene in the LoadScene callback, plays scripted
 * touches through a local frame function, first unmeasured and then measured, and sums the bytes
 * allocated by each step. The counters kept by the behaviours are compared with their values after
 * the warm-up, so an idle scene cannot pass with a total of zero.
 */
using System.Collections;
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Walks an agent between two points, setting its destination every frame as the movers do.</summary>
public sealed class Patrol : MonoBehaviour
{
    public NavMeshAgent? agent;
    public Vector3 a, b;
    /// <summary>
    /// Current leg of the walk: true heads for b, false for a.
    /// </summary>
    bool toB = true;
    protected internal override void Update()
    {
        if (agent is null) return;
        var target = toB ? b : a;
        agent.SetDestination(target);
        // The target was already chosen above, so a flip changes the destination from the next
        // Update on.
        if (agent.remainingDistance < 0.05f) toB = !toB;
    }
}

/// <summary>Swings its object through a trigger volume, with a per-frame routine and a repeating delayed call.</summary>
public sealed class Swinger : MonoBehaviour
{
    public int ticks, steps, shots;
    /// <summary>
    /// One instance serves each pass of Loop; creating the wait inside the loop would itself
    /// allocate.
    /// </summary>
    readonly WaitForSeconds pause = new(0.1f);
    protected internal override void Start()
    {
        StartCoroutine(Loop());
        // Tick comes every 0.2 s and schedules Pong 0.05 s later, so each Pong falls due before
        // the next Tick.
        InvokeRepeating(nameof(Tick), 0.2f, 0.2f);
    }
    /// <summary>
    /// x swings between -4 and 4 at z = 10. In the test a trigger of radius 1 sits at x = 0 and
    /// this object's sphere has radius 0.5, so they overlap while x is within 1.5 of the centre and
    /// part again on each side, giving repeated entries.
    /// </summary>
    protected internal override void Update() => transform.position = new Vector3(MathF.Sin(Time.time * 3f) * 4f, 0, 10);
    public int pongs;
    public void Tick() { ticks++; Invoke(nameof(Pong), 0.05f); }
    public void Pong() => pongs++;
    public void SetShootFlame() => shots++;
    IEnumerator Loop()
    {
        while (true)
        {
            steps++;
            yield return null;
            yield return pause;
        }
    }
}

/// <summary>Counts trigger entries on its object and presses of its sprite button.</summary>
public sealed class HitCounter : MonoBehaviour, IColliderPointerHandler
{
    public int entries, presses;
    protected internal override void OnTriggerEnter(Collider other) => entries++;
    public void OnMouseDown() => presses++;
}

public class FrameAllocationTests
{
    [Fact]
    public void ABusySceneAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        // These are assigned inside the scene callback, so they may be read only after LoadScene
        // has run it.
        Swinger swinger = null!, shooter = null!;
        HitCounter sight = null!, exit = null!;
        Button button = null!;
        ParticleSystem dust = null!;
        int clicks = 0;
        host.LoadScene("busy", s =>
        {
            var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            main.AddComponent<Camera>().cullingMask = Layers.AllWorld;
            var gui = new GameObject("00 GUICamera");
            gui.transform.position = new Vector3(0, 0, -10);
            var guiCam = gui.AddComponent<Camera>();
            guiCam.orthographic = true;
            guiCam.cullingMask = Layers.Mask(Layers.GUI);
            guiCam.depth = 10;

            var grid = new GameObject("ground").AddComponent<NavGrid>();
            grid.Build(new Vector3(-10, 0, -10), new Vector3(10, 0, 10), 0.5f, null, Array.Empty<Bounds>(), agentRadius: 0.3f);
            grid.gameObject.AddComponent<BoxCollider>().size = new Vector3(20, 0.1f, 20);

            var soldier = new GameObject("Soldier");
            soldier.transform.position = new Vector3(-5, 0, 0);
            var hips = new GameObject("Hips");
            hips.transform.SetParent(soldier.transform, false);
            hips.AddComponent<CapsuleCollider>();
            // The curve is bound to the child by the name "Hips" and the event to its receiver by
            // method name. With the length set to 1 s below, the looping clip fires once a second.
            var fire = new AnimationClip("Fire", WrapMode.Loop)
                .SetCurve("Hips", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f))
                .AddEvent(0.5f, nameof(Swinger.SetShootFlame));
            fire.length = 1f;
            var controller = new AnimatorController();
            controller.AddState(0, fire, crossFade: 0f);
            soldier.AddComponent<Animator>().runtimeAnimatorController = controller;
            var patrol = soldier.AddComponent<Patrol>();
            patrol.agent = soldier.AddComponent<NavMeshAgent>();
            patrol.a = new Vector3(-5, 0, 0);
            patrol.b = new Vector3(5, 0, 5);

            var volume = new GameObject("Sight") { layer = Layers.Trigger };
            volume.transform.position = new Vector3(0, 0, 10);
            var trigger = volume.AddComponent<SphereCollider>();
            trigger.isTrigger = true;
            trigger.radius = 1f;
            var swing = new GameObject("Swinger");
            swing.AddComponent<SphereCollider>().radius = 0.5f;
            swinger = swing.AddComponent<Swinger>();
            shooter = soldier.AddComponent<Swinger>(); // receives the clip events
            sight = volume.AddComponent<HitCounter>();

            var sprite = new GameObject("Exit") { layer = Layers.GUI };
            sprite.transform.SetParent(gui.transform, false);
            sprite.transform.localPosition = new Vector3(0, 0, 5);
            sprite.AddComponent<BoxCollider>().size = new Vector3(2, 2, 0.1f);
            exit = sprite.AddComponent<HitCounter>();

            dust = new GameObject("Dust").AddComponent<ParticleSystem>();
            // At 50 particles a second, each living 1 s, the count settles near 50, below the cap
            // of 100.
            dust.emissionRate = 50f;
            dust.startLifetime = 1f;
            dust.maxParticles = 100;

            var canvas = UIFactory.CreateCanvas("HUD", 0, new Vector2(1280, 720));
            // Centred on (1100, 200) and 160 wide and high, the button covers x 1020 to 1180 and y
            // 120 to 280, so the scripted touch lands in its middle.
            button = UIFactory.CreateButton("Shoot", canvas.transform, "Shoot");
            ((RectTransform)button.transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(1100, 200), new Vector2(160, 160));
            button.onClick.AddListener(() => clicks++);
        });
        host.Engine.GetSystem<CollidersPointer>();

        long allocated = 0;
        // The touch script repeats every 40 frames. Both gestures use finger 0, so the first must
        // end (frame 2) before the second begins (frame 10).
        void Frame(int i, bool measure)
        {
            // Input scripting allocates in the test harness; only the frames themselves are measured.
            switch (i % 40)
            {
                case 0: host.TouchBegin(0, new Vector2(1100, 200)); break;     // the button
                case 2: host.TouchEnd(0); break;
                case 10: host.TouchBegin(0, new Vector2(640, 360)); break;     // the sprite button, then a drag off it
                // The drag visits x = 860, 880 and 900.
                case 11: case 12: case 13: host.TouchMove(0, new Vector2(640 + (i % 40) * 20, 360)); break;
                case 15: host.TouchEnd(0); break;
            }
            // The counter is per thread, so only allocations made on the thread that calls Step
            // are seen.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Engine.Step(host.FrameTime);
            if (measure) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        host.Engine.Input.multiTouchEnabled = true;
        // Ten full touch cycles let one-time costs, such as first-use caches and growing buffers,
        // occur before measuring. As 400 is a multiple of 40, the script carries on unbroken when
        // i restarts at 0.
        for (int i = 0; i < 400; i++) Frame(i, false);
        int shots = shooter.shots, entries = sight.entries, presses = exit.presses, taps = clicks;
        for (int i = 0; i < 600; i++) Frame(i, true);
        // Checked first, so a throwing hook is reported as such and not as missing activity.
        Assert.Empty(host.Engine.Exceptions);
        // every module took part in the measured frames
        Assert.True(clicks > taps && sight.entries > entries && exit.presses > presses && shooter.shots > shots
                && swinger.pongs > 0 && swinger.steps > 0 && dust.particleCount > 0,
            $"clicks {clicks - taps}, entries {sight.entries - entries}, presses {exit.presses - presses}, shots {shooter.shots - shots}, particles {dust.particleCount}");
        Assert.Equal(0, allocated);
    }
}
