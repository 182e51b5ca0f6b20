/*
 * Checks RenderWorld, the engine system that lists what can be drawn: cameras, renderers, texts,
 * lights and particles, along with each scene's fog and sun. Components enter its lists when they
 * become enabled on an active object and leave when either stops being true. The tests build a
 * scene, switch, copy or destroy objects, and compare the lists after each change. Camera and
 * RenderSettings are the static ways to the same state.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class RenderWorldTests
{
    /// <summary>
    /// Stands in for a particle system. It registers itself when enabled and unregisters when
    /// disabled, so it follows the same listing rule as the built-in drawables.
    /// </summary>
    sealed class FakeParticles : MonoBehaviour, IRenderableParticles
    {
        public int particleCount => 3;
        public void GetParticle(int index, out Vector3 position, out Color color, out float size)
        {
            position = new Vector3(index, 0, 0);
            color = Color.white;
            size = 0.1f;
        }
        protected internal override void OnEnable() => host.GetSystem<RenderWorld>().Register(this);
        protected internal override void OnDisable() => host.GetSystem<RenderWorld>().Unregister(this);
    }

    sealed class SpawningSystem : EngineSystem
    {
        public override int Order => 5;
        public int advances;
        public override void Advance(float deltaTime)
        {
            // The increment inside the test limits the spawn to the first step while still
            // counting later ones.
            if (advances++ == 0) new GameObject("spawned").AddComponent<MeshRenderer>();
        }
    }

    [Fact]
    public void FirstDrawableSpawnedInsideAnotherSystemsStepDoesNotRepeatThatStep()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s => { });
        // GetSystem creates the system when it is absent, while FindSystem only looks. The null
        // below therefore proves that the empty scene has not brought up a RenderWorld yet.
        var spawner = host.Engine.GetSystem<SpawningSystem>();
        Assert.Null(host.Engine.FindSystem<RenderWorld>());
        host.Step();
        // Adding the renderer creates RenderWorld while the engine is going through its systems.
        // If that addition upset the walk, the spawner could be advanced twice in one step.
        Assert.Equal(1, spawner.advances);
        Assert.Equal(1, host.Engine.GetSystem<RenderWorld>().MeshRenderers.Count);
    }

    /// <summary>
    /// The object is switched off only after the camera has been added and set up, so a hidden
    /// camera still has its tag, depth and enabled flag in place.
    /// </summary>
    static Camera AddCamera(string name, string tag = "Untagged", float depth = 0, bool enabled = true, bool active = true)
    {
        var go = new GameObject(name) { tag = tag };
        var c = go.AddComponent<Camera>();
        c.depth = depth;
        c.enabled = enabled;
        go.SetActive(active);
        return c;
    }

    [Fact]
    public void MainCameraIsTheEnabledTaggedCameraOnAnActiveObject()
    {
        using var host = new HeadlessHost();
        Camera plain = null!, disabled = null!, hidden = null!, main = null!;
        host.LoadScene("fixture", s =>
        {
            plain = AddCamera("plain");
            disabled = AddCamera("disabled", Camera.MainCameraTag, enabled: false);
            hidden = AddCamera("hidden", Camera.MainCameraTag, active: false);
            main = AddCamera("main", Camera.MainCameraTag);
        });
        Assert.Same(main, Camera.main);
        main.gameObject.SetActive(false);
        // None of the others qualifies: plain lacks the tag, one tagged camera is disabled and the
        // other sits on an inactive object.
        Assert.Null(Camera.main);
        disabled.enabled = true;
        Assert.Same(disabled, Camera.main);
        hidden.gameObject.SetActive(true);
        Assert.Same(disabled, Camera.main); // the first enabled one stays main
        // DestroyImmediate takes effect at once, so the next tagged camera is main without a step
        // in between.
        EngineObject.DestroyImmediate(disabled.gameObject);
        Assert.Same(hidden, Camera.main);
        // Plain and hidden remain; main is on an inactive object and disabled has been destroyed.
        Assert.Equal(2, Camera.allCamerasCount);
    }

    [Fact]
    public void CamerasAreListedByDepthThenByEnableOrder()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s =>
        {
            AddCamera("scope", depth: 30);
            AddCamera("world", depth: 0);
            AddCamera("sky", depth: -1);
            // Shares depth 0 with world and was enabled later, so it has to follow world in the
            // list.
            AddCamera("gui", depth: 0);
        });
        Assert.Equal(new[] { "sky", "world", "gui", "scope" }, Camera.allCameras.Select(c => c.name));
        var world = GameObject.Find("world")!.GetComponent<Camera>()!;
        // Changing the depth of a listed camera must reorder the list, which moves world from
        // second place to last.
        world.depth = 50;
        var buffer = new Camera[8];
        // The caller's buffer may be larger than needed; the return value says how many entries
        // are filled, hence Take(4) below.
        Assert.Equal(4, Camera.GetAllCameras(buffer));
        Assert.Equal(new[] { "sky", "gui", "scope", "world" }, buffer.Take(4).Select(c => c.name));
    }

    [Fact]
    public void DrawablesAreListedWhileEnabledOnActiveObjects()
    {
        using var host = new HeadlessHost();
        GameObject prop = null!, off = null!;
        host.LoadScene("fixture", s =>
        {
            prop = new GameObject("prop");
            prop.AddComponent<MeshFilter>().sharedMesh = Mesh.Box();
            prop.AddComponent<MeshRenderer>();
            prop.AddComponent<SpriteRenderer>();
            prop.AddComponent<TextMesh>().text = "12 km/h";
            prop.AddComponent<LineRenderer>();
            prop.AddComponent<Light>();
            prop.AddComponent<FakeParticles>();
            off = new GameObject("off");
            off.AddComponent<MeshRenderer>();
            off.SetActive(false);
        });
        var world = host.Engine.GetSystem<RenderWorld>();
        int[] Counts() => [world.MeshRenderers.Count, world.SpriteRenderers.Count, world.TextMeshes.Count, world.LineRenderers.Count, world.Lights.Count, world.ParticleSystems.Length];
        Assert.Equal([1, 1, 1, 1, 1, 1], Counts());

        prop.GetComponent<MeshRenderer>()!.enabled = false;
        Assert.Equal(0, world.MeshRenderers.Count);
        prop.GetComponent<MeshRenderer>()!.enabled = true;
        off.SetActive(true);
        Assert.Equal(2, world.MeshRenderers.Count);

        var copy = EngineObject.Instantiate(prop);
        // The copy adds one of each kind. Mesh renderers reach 3 because the object named off is
        // active by now.
        Assert.Equal([3, 2, 2, 2, 2, 2], Counts());
        Assert.Equal(3, world.ParticleSystems[1].particleCount);

        prop.SetActive(false);
        EngineObject.Destroy(copy);
        // Destroy is deferred, so the copy leaves the lists only once a step has run, whereas
        // SetActive(false) works at once.
        host.Step();
        Assert.Equal([1, 0, 0, 0, 0, 0], Counts());
        // The one left is the object that was switched on later; the moved entry stays removable.
        off.SetActive(false);
        Assert.Equal(0, world.MeshRenderers.Count);
    }

    [Fact]
    public void RenderSettingsBelongToTheSceneBeingBuilt()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Scenes = new SceneRegistry()
                .Add("foggy", s => { RenderSettings.fog = true; RenderSettings.fogColor = Color.gray; })
                .Add("clear", s => { }),
        });
        host.LoadScene("foggy");
        Assert.True(RenderSettings.fog);
        var world = host.Engine.GetSystem<RenderWorld>();
        Assert.Equal(Color.gray, world.Environment.fogColor);
        // A factor of 0 means no fog and 1 full fog; with the fog distances left at their
        // defaults, 10 units is still clear and 1000 is fully covered.
        Assert.Equal(0f, world.Environment.FogFactor(10f));
        Assert.Equal(1f, world.Environment.FogFactor(1000f));

        // An asynchronous load builds the next scene while the foggy one keeps its fog.
        var op = SceneManager.LoadSceneAsync("clear");
        // One step starts the load without finishing it, so the scene on screen must still show
        // its own settings.
        host.Step();
        Assert.True(world.Environment.fog);
        host.RunUntil(() => op.isDone, 20);
        Assert.False(world.Environment.fog);
        Assert.False(RenderSettings.fog);
    }

    [Fact]
    public void SunIsTheChosenLightOrTheFirstDirectionalOrTheFallback()
    {
        using var host = new HeadlessHost();
        Light point = null!, sun = null!;
        host.LoadScene("fixture", s =>
        {
            // The lamp is made first but is a point light, so the search for a directional light
            // has to pass over it.
            point = new GameObject("lamp").AddComponent<Light>();
            point.type = LightType.Point;
            var go = new GameObject("sun");
            // A pitch of 90 degrees turns forward from +Z to -Y, and the sun's direction is the
            // way its light travels.
            go.transform.eulerAngles = new Vector3(90, 0, 0);
            sun = go.AddComponent<Light>();
            sun.intensity = 0.7f;
        });
        var world = host.Engine.GetSystem<RenderWorld>();
        world.GetSun(out var dir, out _, out float intensity);
        Assert.True(Vector3.Distance(-Vector3.UnitY, dir) < 1e-5f);
        Assert.Equal(0.7f, intensity);

        RenderSettings.sun = point;
        world.GetSun(out _, out _, out intensity);
        // An explicitly chosen light wins even though it is a point light; 1 is the lamp's default
        // intensity, against 0.7 for the sun.
        Assert.Equal(1f, intensity);

        sun.enabled = false;
        // The lamp is still the chosen sun, but a disabled light does not count, so the fallback
        // values apply.
        point.enabled = false;
        RenderSettings.fallbackSunIntensity = 0.25f;
        world.GetSun(out dir, out _, out intensity);
        Assert.Equal(0.25f, intensity);
        Assert.Equal(RenderSettings.fallbackSunDirection, dir);
    }
}
