/*
 * Assembles the demo scene in code: Build sets the global render settings, creates the camera,
 * light, scenery and effects, then hands the sun's mover and the click audio source to BuildHud,
 * which wires them to the slider and the fire button. Solid and Material are the helpers behind
 * the scenery. After building, nothing here runs per frame; motion and responses come from the
 * behaviours attached along the way.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Color = Scopeline.Engine.Color;

namespace Scopeline.Scenes.Demo;

/// <summary>
/// A small scene that shows what the engine draws until the game's own scenes exist: ground, static and moving
/// boxes, a turning sun, a walking figure, a 3D label, a tracer and a HUD with a button, a slider and texts.
/// </summary>
public static class DemoScene
{
    /// <summary>Colour of the HUD's fire button (window tests look for it).</summary>
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.1f, 1f);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.35f, 0.37f, 0.42f, 1f);
        RenderSettings.fog = true;
        // The outermost crates are about 31 units from the camera, so the blocks and crates stay
        // nearer than the fog's start. The far clip plane at 400 lies well beyond the fog's end.
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 160f;

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        cam.transform.position = new Vector3(0f, 4.5f, -13f);
        // Needs the position set just before, since the view direction is worked out from it.
        cam.transform.LookAt(new Vector3(0f, 1.2f, 4f));
        cam.AddComponent<AudioListener>();
        // A quiet looping hum (played as a stream) and a source for the button's clicks.
        var hum = cam.AddComponent<AudioSource>();
        hum.clip = DemoSounds.Hum();
        hum.loop = true;
        hum.volume = 0.15f;
        // Kept apart from the hum so that clicks don't take on its low volume and looping. It has
        // no clip of its own: DemoFireCounter passes one with each shot.
        var effects = cam.AddComponent<AudioSource>();
        effects.playOnAwake = false;

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 1.1f;
        // Same angles that DemoSunMover starts from, so the light doesn't jump when the mover
        // takes over.
        sun.transform.rotation = Rotation.Euler(50f, 30f, 0f);
        var mover = sun.AddComponent<DemoSunMover>();

        var ground = Solid("Ground", Mesh.Plane(120f, 120f), new Color(0.36f, 0.52f, 0.3f, 1f), Vector3.Zero, true);
        _ = ground;
        // Solid places a box by its middle, so a height of 3 needs y = 1.5 to stand on the ground;
        // the tower and the slab follow the same rule.
        Solid("Red block", Mesh.Box(3f, 3f, 3f), new Color(0.8f, 0.2f, 0.15f, 1f), new Vector3(0f, 1.5f, 4f), true);
        Solid("Blue tower", Mesh.Box(2f, 6f, 2f), new Color(0.2f, 0.35f, 0.8f, 1f), new Vector3(-6f, 3f, 8f), true);
        Solid("Yellow slab", Mesh.Box(4f, 1f, 2f), new Color(0.9f, 0.8f, 0.2f, 1f), new Vector3(6f, 0.5f, 6f), true);

        // A row of crates sharing one mesh and colour: merged into the static scenery.
        var crate = Mesh.Box(1f, 1f, 1f);
        var crateColor = new Color(0.55f, 0.4f, 0.25f, 1f);
        // Made once outside the loop, because the Solid overload that takes a colour creates a new
        // material per call and the crates would no longer share one.
        var crateMat = Material(crateColor);
        // Twelve crates two units apart, from x = -11 to x = 11.
        for (int i = 0; i < 12; i++)
            Solid("Crate", crate, crateMat, new Vector3(-11f + i * 2f, 0.5f, 16f), true);

        // Spinning cubes sharing one mesh and material: drawn with instancing.
        var cubeMat = Material(new Color(0.85f, 0.85f, 0.9f, 1f));
        for (int i = 0; i < 6; i++)
        {
            // Not static, because DemoSpinner turns it each frame.
            var c = Solid("Spinner", crate, cubeMat, new Vector3(-5f + i * 2f, 2.2f, 0f), false);
            c.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
            // Speeds run from 40 to 115 degrees per second, so the cubes drift out of step.
            c.AddComponent<DemoSpinner>().speed = 40f + 15f * i;
        }

        DemoFigure.Build(new Vector3(3f, 0f, 2f));

        var label = new GameObject("Label");
        var text = label.AddComponent<TextMesh>();
        text.text = "Scopeline";
        // By the sizing Text3D uses, a line is characterSize * fontSize * 0.1 high: 0.1 * 60 * 0.1
        // = 0.6 units.
        text.characterSize = 0.1f;
        text.fontSize = 60;
        text.anchor = TextAnchor.LowerCenter;
        text.color = new Color(1f, 1f, 1f, 1f);
        // The red block's top is at 3, and the lower-centre anchor makes the text grow upward from
        // 0.3 above it.
        label.transform.position = new Vector3(0f, 3.3f, 4f);

        var tracer = new GameObject("Tracer").AddComponent<LineRenderer>();
        tracer.SetPositions(new[] { new Vector3(-8f, 1f, -2f), new Vector3(8f, 2.5f, 30f) });
        tracer.startWidth = 0.08f;
        tracer.endWidth = 0.02f;
        tracer.startColor = new Color(1f, 0.95f, 0.4f, 1f);
        tracer.endColor = new Color(1f, 0.95f, 0.4f, 0.2f);

        // Smoke rising from the yellow slab.
        var smoke = new GameObject("Smoke");
        smoke.transform.position = new Vector3(6f, 1.1f, 6f);
        // Tips the forward axis to point straight up, the way the particles are to travel.
        smoke.transform.rotation = Rotation.Euler(-90f, 0f, 0f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.startColor = new Color(0.85f, 0.85f, 0.85f, 0.55f);
        // At 14 per second, each living 2.5 seconds, about 35 particles are alive at once, under
        // the cap of 64. Raising the rate or lifetime means checking that cap.
        ps.emissionRate = 14f;
        ps.startLifetime = 2.5f;
        ps.startSpeed = 1.4f;
        ps.startSize = 0.7f;
        ps.maxParticles = 64;

        // Comes after the sun and the audio source, since the HUD's controls hold references to
        // both.
        BuildHud(mover, effects);
        new GameObject("Input log").AddComponent<DemoInputLog>();
    }

    static Material Material(Color c) => new(Shader.Standard) { color = c };

    static GameObject Solid(string name, Mesh mesh, Color color, Vector3 position, bool isStatic)
        => Solid(name, mesh, Material(color), position, isStatic);

    /// <summary>
    /// Pass isStatic as false for anything that will move later; true marks it as fixed scenery.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, bool isStatic)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.isStatic = isStatic;
        go.transform.position = position;
        return go;
    }

    static void BuildHud(DemoSunMover mover, AudioSource effects)
    {
        var canvas = UIFactory.CreateCanvas("HUD", 10);
        // Elements placed directly under this root name one screen corner three times, then give
        // an offset pointing inward from it and a size.
        var root = canvas.transform;
        var panel = SpriteArt.RoundedRect(64, 64, 16);

        var title = UIFactory.CreateText("Title", root, "Scopeline engine demo", 30, TextAnchor.UpperLeft);
        ((RectTransform)title.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -20), new Vector2(520, 44));

        // Same wording as DemoFireCounter writes, whose count starts at zero, so the text is right
        // before the first press.
        var status = UIFactory.CreateText("Status", root, "Shots: 0", 26, TextAnchor.UpperLeft);
        status.color = new Color(1f, 0.92f, 0.6f, 1f);
        ((RectTransform)status.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -66), new Vector2(400, 36));

        var fire = UIFactory.CreateButton("Fire", root, "Fire", panel);
        fire.targetGraphic!.color = ButtonColor;
        ((RectTransform)fire.transform).Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-32, 32), new Vector2(180, 90));
        // Fire skips any of these fields left null, so a missed assignment would silently drop the
        // sound or the count display.
        var counter = fire.gameObject.AddComponent<DemoFireCounter>();
        counter.status = status;
        counter.effects = effects;
        counter.click = DemoSounds.Click();
        fire.onClick.AddListener(counter.Fire);

        // The slider: a track, a bar filled to the value, and a handle dragged along it.
        var track = UIFactory.CreateImage("Sun speed", root, new Color(0f, 0f, 0f, 0.45f), panel);
        ((RectTransform)track.transform).Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(32, 40), new Vector2(360, 36));
        var fill = UIFactory.CreateImage("Fill", track.transform, new Color(0.3f, 0.8f, 1f, 0.9f));
        ((RectTransform)fill.transform).Stretch();
        // The fill amount set by DemoSlider only shows on an image of the filled type.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // The fill and the handle ignore the pointer so that presses reach the track, which
        // carries the scrollbar.
        fill.raycastTarget = false;
        var handle = UIFactory.CreateImage("Handle", track.transform, Color.white, SpriteArt.Circle(48));
        handle.raycastTarget = false;
        ((RectTransform)handle.transform).sizeDelta = Vector2.Zero;
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = (RectTransform)handle.transform;
        // A tenth of the 360-wide track is 36, equal to its height, which keeps the circular
        // handle round. Change the track's size and this together.
        bar.size = 0.1f;
        bar.targetGraphic = track;
        var slider = track.gameObject.AddComponent<DemoSlider>();
        slider.fill = fill;
        slider.sun = mover;
        bar.onValueChanged.AddListener(slider.OnValue);
        // Set after the listener is attached, so the change can reach DemoSlider: 0.3 fills 30% of
        // the bar and gives the sun 0.3 * 120 = 36 degrees per second instead of its default 20.
        bar.value = 0.3f;
        var sliderLabel = UIFactory.CreateText("Sun speed label", root, "Sun speed", 22, TextAnchor.LowerLeft);
        ((RectTransform)sliderLabel.transform).Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(34, 80), new Vector2(300, 30));

        // A ring that fills around once every few seconds.
        var ring = UIFactory.CreateImage("Timer", root, new Color(1f, 1f, 1f, 0.85f), SpriteArt.Ring(96, 14));
        ((RectTransform)ring.transform).Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-32, -24), new Vector2(96, 96));
        // DemoTimerRing drives only the fill amount, so the filled type and radial method must be
        // set here. At 5 seconds, for example, it writes 5 / 4 % 1 = 0.25, a quarter ring.
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.raycastTarget = false;
        ring.gameObject.AddComponent<DemoTimerRing>().image = ring;
    }
}
