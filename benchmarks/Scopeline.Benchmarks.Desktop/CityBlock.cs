/*
 * Builds a repeatable mission-sized scene in code and keeps it moving, as a load for measuring
 * frames. CityBlock.Build is the entry: it sets the fog, then makes two cameras, a light, the
 * fixed props, the walking figures and the HUD, with a layout that comes only from constants and a
 * seeded generator. From then on three components work by themselves: SlowPan turns the main
 * camera, Figure moves and animates its own body, and HudTicker rewrites one label. Props share
 * three meshes and a small palette, and figures share one box mesh and two materials.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Color = Scopeline.Engine.Color;

namespace Scopeline.Benchmarks.Desktop;

/// <summary>
/// A city block as a mission would show it: 2,000 static props (buildings, walls, crates, barrels, lamp posts),
/// 30 walking figures, a main camera and a narrow scope camera, and a full HUD.
/// </summary>
static class CityBlock
{
    public const int Props = 2000;
    public const int Figures = 30;

    public static void Build(Scene scene)
    {
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 260f;

        var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = main.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Skybox;
        cam.fieldOfView = 60f;
        // The farthest prop centre lies about 247 units away (110 across, 220 ahead, 18 down), so
        // the far plane cuts off none of them.
        cam.farClipPlane = 500f;
        main.transform.position = new Vector3(0f, 18f, -110f);
        main.transform.LookAt(new Vector3(0f, 0f, 0f));
        // SlowPan sets the whole rotation in its Update, so the LookAt above holds only until the
        // first one runs.
        main.AddComponent<SlowPan>();

        // The scope: a narrow view drawn over the middle of the screen, after the main view.
        var scopeGo = new GameObject("Scope Camera");
        var scope = scopeGo.AddComponent<Camera>();
        scope.fieldOfView = 8f;
        scope.depth = 1f;
        scope.nearClipPlane = 0.7f;
        scope.farClipPlane = 600f;
        // Fractions of the screen, centred: 0.3 to 0.7 across and 0.18 to 0.82 up, which is about
        // 512 by 461 pixels in a 1280 by 720 window.
        scope.rect = new Rect(0.3f, 0.18f, 0.4f, 0.64f);
        scope.clearFlags = CameraClearFlags.Skybox;
        scopeGo.transform.position = new Vector3(0f, 18f, -110f);
        scopeGo.transform.LookAt(new Vector3(10f, 1f, 20f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(45f, 30f, 0f);

        // The fixed seed gives the same block on each run, so figures can be compared. The props
        // take their numbers from one sequence: adding, removing or reordering a draw below
        // changes every prop after it.
        var rng = new System.Random(7);
        var box = Mesh.Box(1f, 1f, 1f);
        var cylinder = Mesh.Cylinder(0.5f, 1f, 8);
        var sphere = Mesh.Sphere(0.5f, 8);
        var palette = new Material[8];
        // Red rises and blue falls along the palette while green cycles in threes: entry 0 is
        // (0.40, 0.35, 0.72) and entry 7 is (0.89, 0.40, 0.30).
        for (int i = 0; i < palette.Length; i++)
            palette[i] = new Material(Shader.Standard) { color = new Color(0.4f + 0.07f * i, 0.35f + 0.05f * (i % 3), 0.3f + 0.06f * (7 - i), 1f) };
        Static("Ground", Mesh.Plane(260f, 260f, 4), new Material(Shader.Standard) { color = new Color(0.4f, 0.42f, 0.38f, 1f) }, Vector3.Zero, Vector3.One, 0f);

        for (int i = 0; i < Props; i++)
        {
            float x = (float)(rng.NextDouble() * 220 - 110), z = (float)(rng.NextDouble() * 220 - 110);
            // Kinds repeat in tens, three buildings, four crates, two barrels and a lamp, so 2,000
            // props make 600, 800, 400 and 200 of them.
            int kind = i % 10;
            var mat = palette[rng.Next(palette.Length)];
            float yaw = (float)rng.NextDouble() * 360f;
            if (kind < 3)
            {
                // Buildings and walls.
                var size = new Vector3(4f + (float)rng.NextDouble() * 8f, 3f + (float)rng.NextDouble() * 14f, 4f + (float)rng.NextDouble() * 8f);
                // The box is one unit high and centred on its origin, so half the scaled height
                // puts its base on the ground. Crates (0.5) and barrels (0.6 for a height of 1.2)
                // follow the same rule.
                Static("Building", box, mat, new Vector3(x, size.Y * 0.5f, z), size, yaw);
            }
            else if (kind < 7)
                Static("Crate", box, mat, new Vector3(x, 0.5f, z), Vector3.One, yaw);
            else if (kind < 9)
                Static("Barrel", cylinder, mat, new Vector3(x, 0.6f, z), new Vector3(0.7f, 1.2f, 0.7f), yaw);
            else
                Static("Lamp", sphere, mat, new Vector3(x, 3.5f, z), new Vector3(0.6f, 0.6f, 0.6f), 0f);
        }

        for (int i = 0; i < Figures; i++)
        {
            // Six columns 24 apart and rows 20 apart, by integer division: figure 8 is in column
            // 2, row 1, so its centre is (-12, 0, -20). Radii run from 3 to 6, and the phase keeps
            // neighbours out of step.
            var centre = new Vector3(-60f + (i % 6) * 24f, 0f, -40f + (i / 6) * 20f);
            Figure.Build(centre, 3f + i % 4, i * 0.7f);
        }

        Hud.Build();
    }

    static void Static(string name, Mesh mesh, Material mat, Vector3 pos, Vector3 scale, float yaw)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        // Holds because a prop gets no component that moves it; one that is to move must not be
        // marked static.
        r.isStatic = true;
        go.transform.position = pos;
        go.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        go.transform.localScale = scale;
    }
}

/// <summary>Turns the main camera slowly, so culling and drawing change every frame.</summary>
sealed class SlowPan : MonoBehaviour
{
    float t;

    protected override void Update()
    {
        t += Time.deltaTime;
        // The yaw swings 12 degrees to either side, and a full sweep takes about 21 seconds (2π /
        // 0.3).
        transform.rotation = Rotation.Euler(8f, MathF.Sin(t * 0.3f) * 12f, 0f);
    }
}

/// <summary>A figure of nine boxes walking in a circle, swinging arms and legs.</summary>
sealed class Figure : MonoBehaviour
{
    /// <summary>
    /// Made by the first Build and then reused, so Build must set it before it calls Part, which
    /// reads it.
    /// </summary>
    static Mesh? part;
    static readonly Material uniform = new(Shader.Standard) { color = new Color(0.3f, 0.34f, 0.2f, 1f) };
    static readonly Material skin = new(Shader.Standard) { color = new Color(0.85f, 0.65f, 0.5f, 1f) };
    /// <summary>
    /// Joints of the left and right arms and legs. Build fills them right after adding the
    /// component, since Update uses them without a null check.
    /// </summary>
    Transform? la, ra, ll, rl;
    Vector3 centre;
    float radius, t;

    public static void Build(Vector3 centre, float radius, float phase)
    {
        part ??= Mesh.Box(1f, 1f, 1f);
        var root = new GameObject("Soldier");
        var hips = Part(root.transform, new Vector3(0, 1f, 0), new Vector3(0, 0, 0), new Vector3(0.5f, 0.25f, 0.3f), uniform);
        Part(hips, new Vector3(0, 0.45f, 0), Vector3.Zero, new Vector3(0.55f, 0.65f, 0.32f), uniform);
        Part(hips, new Vector3(0, 1f, 0), Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), skin);
        Part(hips, new Vector3(0.1f, 0.75f, 0.4f), Vector3.Zero, new Vector3(0.08f, 0.08f, 0.9f), uniform); // rifle
        var f = root.AddComponent<Figure>();
        f.la = Part(hips, new Vector3(-0.38f, 0.72f, 0), new Vector3(0, -0.32f, 0), new Vector3(0.16f, 0.65f, 0.16f), skin);
        f.ra = Part(hips, new Vector3(0.38f, 0.72f, 0), new Vector3(0, -0.32f, 0), new Vector3(0.16f, 0.65f, 0.16f), skin);
        // The box hangs 0.45 below its joint and is 0.9 long, so it swings from its top end. Feet
        // rest on the ground: 1 - 0.1 - 0.9 = 0.
        f.ll = Part(hips, new Vector3(-0.14f, -0.1f, 0), new Vector3(0, -0.45f, 0), new Vector3(0.18f, 0.9f, 0.18f), uniform);
        f.rl = Part(hips, new Vector3(0.14f, -0.1f, 0), new Vector3(0, -0.45f, 0), new Vector3(0.18f, 0.9f, 0.18f), uniform);
        f.centre = centre;
        f.radius = radius;
        f.t = phase;
    }

    /// <summary>
    /// Makes two objects: an unscaled joint, which is returned as the pivot and parent for further
    /// parts, and a scaled shape under it. With the size on the joint, children of the hips would
    /// be stretched too.
    /// </summary>
    static Transform Part(Transform parent, Vector3 joint, Vector3 offset, Vector3 size, Material m)
    {
        var j = new GameObject("Joint");
        j.transform.SetParent(parent, false);
        j.transform.localPosition = joint;
        var s = new GameObject("Shape");
        s.transform.SetParent(j.transform, false);
        s.transform.localPosition = offset;
        s.transform.localScale = size;
        s.AddComponent<MeshFilter>().sharedMesh = part;
        s.AddComponent<MeshRenderer>().sharedMaterial = m;
        return j.transform;
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        float a = t * 0.4f;
        var p = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        // The facing is the direction of travel, the derivative of the circle: at angle 0 the
        // figure stands at +X of its centre and looks along +Z.
        transform.SetPositionAndRotation(p, Rotation.LookRotation(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a))));
        // An arm moves with the opposite leg: left arm and right leg take the swing, the other two
        // its negative.
        float swing = MathF.Sin(t * 5f) * 35f;
        la!.localRotation = Rotation.Euler(swing, 0, 0);
        ra!.localRotation = Rotation.Euler(-swing, 0, 0);
        ll!.localRotation = Rotation.Euler(-swing, 0, 0);
        rl!.localRotation = Rotation.Euler(swing, 0, 0);
    }
}

/// <summary>A mission HUD: counters and a message, six buttons, three filled bars, a radial timer and a crosshair.</summary>
static class Hud
{
    public static void Build()
    {
        var canvas = UIFactory.CreateCanvas("HUD", 5);
        var root = canvas.transform;
        var panel = SpriteArt.RoundedRect(64, 64, 16);
        var texts = new[] { ("Enemies", new Vector2(24, -20)), ("Time", new Vector2(24, -60)), ("Coins", new Vector2(24, -100)), ("Wind", new Vector2(24, -140)) };
        foreach (var (name, pos) in texts)
        {
            // The name is also the object's name, by which the ticker's label is looked up below.
            var t = UIFactory.CreateText(name, root, name + ": 0", 26, TextAnchor.UpperLeft);
            ((RectTransform)t.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), pos, new Vector2(300, 36));
        }
        var message = UIFactory.CreateText("Message", root, "Find the guy and take him out", 30, TextAnchor.UpperCenter);
        ((RectTransform)message.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(700, 40));
        string[] labels = { "Fire", "Reload", "Zoom", "Pause", "Thermal", "Map" };
        for (int i = 0; i < labels.Length; i++)
        {
            var b = UIFactory.CreateButton(labels[i], root, labels[i], panel);
            b.targetGraphic!.color = new Color(0.2f, 0.25f, 0.3f, 0.8f);
            ((RectTransform)b.transform).Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 24 + i * 80), new Vector2(160, 64));
        }
        for (int i = 0; i < 3; i++)
        {
            var back = UIFactory.CreateImage("Bar", root, new Color(0, 0, 0, 0.5f), panel);
            ((RectTransform)back.transform).Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, 24 + i * 40), new Vector2(260, 28));
            var fill = UIFactory.CreateImage("Fill", back.transform, new Color(0.3f, 0.9f, 0.4f, 0.9f));
            ((RectTransform)fill.transform).Stretch();
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            // The three bars stand at 0.3, 0.5 and 0.7.
            fill.fillAmount = 0.3f + 0.2f * i;
        }
        var ring = UIFactory.CreateImage("Timer", root, Color.white, SpriteArt.Ring(96, 12));
        ((RectTransform)ring.transform).Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -24), new Vector2(96, 96));
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillAmount = 0.6f;
        var cross = UIFactory.CreateImage("Crosshair", root, new Color(1, 0.2f, 0.2f, 0.9f), SpriteArt.Plus(64, 3));
        ((RectTransform)cross.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var counter = canvas.gameObject.AddComponent<HudTicker>();
        // Must match the "Time" entry in the texts above; renaming only one of them breaks this
        // lookup.
        counter.label = root.Find("Time")!.GetComponent<Text>();
    }
}

/// <summary>Changes one HUD text every frame, as a mission clock does.</summary>
sealed class HudTicker : MonoBehaviour
{
    public Text? label;
    int frames;

    protected override void Update()
    {
        frames++;
        // Counts frames, not seconds: the first change, to "Time: 1", comes at frame 60, whatever
        // the frame rate. In between, no string is built and the label stays untouched.
        if (label is not null && frames % 60 == 0) label.text = "Time: " + (frames / 60);
    }
}
