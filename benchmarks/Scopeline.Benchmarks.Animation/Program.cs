/*
 * Builds three scenes, each on its own headless host: an empty one as a baseline, a crowd of
 * animated skeletons, and a set of particle emitters. Each goes through the same Measure, which
 * warms the scene up, times it and prints the figures. One controller of four clips is made first
 * and shared by the crowd. Its curve paths come from the same bone list that builds the skeletons,
 * so names and curves match. A Switcher component changes the animators' states while frames are
 * being timed.
 */
using System.Diagnostics;
using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;

// Animation and particle cost per frame: 30 soldiers of 15 bones, each animator switching between looping
// states with cross-fades and firing a clip event every loop; then 20 particle effects near their budget.
const int Soldiers = 30, Warmup = 300, Frames = 1200;
// A parent must come before its children, because the scene builder looks the parent up by path
// when it creates each bone.
string[] bones =
[
    "Hips", "Hips/Spine", "Hips/Spine/Chest", "Hips/Spine/Chest/Head",
    "Hips/Spine/Chest/ArmL", "Hips/Spine/Chest/ArmL/ForeArmL", "Hips/Spine/Chest/ArmL/ForeArmL/HandL",
    "Hips/Spine/Chest/ArmR", "Hips/Spine/Chest/ArmR/ForeArmR", "Hips/Spine/Chest/ArmR/ForeArmR/HandR",
    "Hips/LegL", "Hips/LegL/ShinL", "Hips/LegR", "Hips/LegR/ShinR", "Hips/Spine/Chest/ArmR/ForeArmR/HandR/Rifle",
];

var controller = new AnimatorController("Soldier");
for (int state = 0; state < 4; state++)
{
    var clip = new AnimationClip("State" + state, WrapMode.Loop);
    foreach (var path in bones)
    {
        // The swing grows with the state (10, 15, 20 and 25 for states 0 to 3), so a cross-fade
        // blends poses that really differ.
        float a = 10f + 5f * state;
        // The first and last keys are equal, so the loop closes without a jump.
        clip.SetCurve(path, ClipProperty.LocalEulerX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, a), new Keyframe(1f, 0f)));
        clip.SetCurve(path, ClipProperty.LocalEulerZ, new AnimationCurve(new Keyframe(0f, -a), new Keyframe(0.5f, a), new Keyframe(1f, -a)));
    }
    clip.SetCurve("Hips", ClipProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.05f), new Keyframe(1f, 1f)));
    clip.AddEvent(0.4f, nameof(ShotCounter.SetShootFlame));
    controller.AddState(state, clip, crossFade: 0.25f);
}

using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("bench", s => _ = new GameObject("Empty"));
    Measure(host, "baseline: empty scene");
}

var animators = new List<Animator>();
using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("bench", s =>
    {
        for (int i = 0; i < Soldiers; i++)
        {
            var root = new GameObject("Soldier" + i);
            root.transform.position = new Vector3(i * 2f, 0f, 0f);
            foreach (var path in bones)
            {
                // "Hips" has no slash and hangs from the root under its whole path; "Hips/LegL" is
                // split into the parent "Hips" and the name "LegL".
                int slash = path.LastIndexOf('/');
                var parent = slash < 0 ? root.transform : Walk(root.transform, path[..slash]);
                var bone = new GameObject(slash < 0 ? path : path[(slash + 1)..]).transform;
                bone.SetParent(parent, false);
            }
            var animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            root.AddComponent<ShotCounter>();
            animators.Add(animator);
        }
    });
    // Every soldier changes state every 2 s, staggered, so cross-fades are always running somewhere.
    var switcher = new GameObject("Switcher").AddComponent<Switcher>();
    // Set before Measure steps the host, as Update reads the list without a null check.
    switcher.animators = animators;
    Measure(host, $"animation: {Soldiers} soldiers x {bones.Length} bones, 4 looping states, cross-fades 0.25 s, one event per loop");
}

using (var host = new HeadlessHost(frameTime: 1f / 60f))
{
    host.LoadScene("bench", s =>
    {
        for (int i = 0; i < 20; i++)
        {
            var p = new GameObject("Fire" + i).AddComponent<ParticleSystem>();
            // 150 per second living 1.5 s would come to 225, so the limit of 200 comes into play.
            p.maxParticles = 200;
            p.emissionRate = 150f;
            p.startLifetime = 1.5f;
            p.gravityModifier = -0.1f;
        }
    });
    Measure(host, "particles: 20 effects, 150 per second, budget 200 each");
}
return 0;

static Transform Walk(Transform root, string path)
{
    var t = root;
    foreach (var part in path.Split('/')) t = t.Find(part)!;
    return t;
}

static void Measure(HeadlessHost host, string what)
{
    // 300 frames are 5 s here: longer than a particle lives, and enough for two state changes per
    // soldier.
    host.Step(Warmup);
    var figures = FrameTimer.Measure(host, Frames);
    Console.WriteLine(what + $", {Frames} frames");
    Console.WriteLine($"  whole frame median {figures.MedianMs * 1000:0.0} µs, p95 {figures.P95Ms * 1000:0.0} µs");
    Console.WriteLine($"  allocated {figures.BytesPerFrame:0.0} bytes per frame   (target 0)");
}

sealed class ShotCounter : MonoBehaviour
{
    public int shots;
    public void SetShootFlame() => shots++;
}

sealed class Switcher : MonoBehaviour
{
    public List<Animator> animators = null!;
    int frame;
    protected override void Update()
    {
        // Soldier 0 switches at frame 120, soldier 1 at 116 and soldier 29 at 4: one switch every
        // 4 frames, while a 0.25 s fade lasts 15.
        frame++;
        for (int i = 0; i < animators.Count; i++)
            if ((frame + i * 4) % 120 == 0) animators[i].SetInteger("State", (animators[i].GetInteger("State") + 1) % 4);
    }
}
