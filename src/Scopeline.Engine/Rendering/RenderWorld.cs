using System.Numerics;
using System.Runtime.CompilerServices;

namespace Scopeline.Engine;

/// <summary>
/// The host's registry of everything drawable, so the desktop renderer walks lists instead of the scene:
/// cameras, mesh renderers (and character meshes), sprite renderers, 3D texts, lines, lights and particle systems. Components join
/// while enabled on an active object and leave when disabled or destroyed; joining and leaving allocate nothing.
/// Also holds each scene's <see cref="RenderEnvironment"/>. Get it with <c>host.GetSystem&lt;RenderWorld&gt;()</c>.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    internal readonly RenderList<Camera> cameras = new(CameraSlot);
    internal readonly RenderList<MeshRenderer> meshRenderers = new(RendererSlot);
    internal readonly RenderList<SkinnedMeshRenderer> skinnedMeshRenderers = new(RendererSlot);
    internal readonly RenderList<SpriteRenderer> spriteRenderers = new(RendererSlot);
    internal readonly RenderList<TextMesh> textMeshes = new(RendererSlot);
    internal readonly RenderList<LineRenderer> lineRenderers = new(RendererSlot);
    internal readonly RenderList<Light> lights = new(LightSlot);
    readonly List<IRenderableParticles> particles = new();
    readonly ConditionalWeakTable<Scene, RenderEnvironment> environments = new();
    Camera[] byDepth = new Camera[4];
    long cameraSequence;

    /// <summary>
    /// Last: the render world has no frame work, and it is often created from a component's enabled hook in
    /// the middle of another system's step; joining at the end leaves the running systems' positions alone.
    /// </summary>
    public override int Order => int.MaxValue;

    static ref int CameraSlot(Camera c) => ref c.renderSlot;
    static ref int RendererSlot(Renderer r) => ref r.renderSlot;
    static ref int LightSlot(Light l) => ref l.renderSlot;

    /// <summary>Enabled cameras on active objects, in no particular order (see <see cref="CamerasByDepth"/>).</summary>
    public RenderList<Camera> Cameras => cameras;
    public RenderList<MeshRenderer> MeshRenderers => meshRenderers;
    /// <summary>Character meshes, drawn rigidly like mesh renderers.</summary>
    public RenderList<SkinnedMeshRenderer> SkinnedMeshRenderers => skinnedMeshRenderers;
    public RenderList<SpriteRenderer> SpriteRenderers => spriteRenderers;
    public RenderList<TextMesh> TextMeshes => textMeshes;
    public RenderList<LineRenderer> LineRenderers => lineRenderers;
    public RenderList<Light> Lights => lights;

    /// <summary>Registered particle systems, in registration order; valid until the next change.</summary>
    public ReadOnlySpan<IRenderableParticles> ParticleSystems => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(particles);

    /// <summary>Adds a particle system to the drawn set (again adding it does nothing).</summary>
    public void Register(IRenderableParticles system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!particles.Contains(system)) particles.Add(system);
    }

    public void Unregister(IRenderableParticles system) => particles.Remove(system);

    internal void AddCamera(Camera c)
    {
        if (c.renderSlot < 0) c.registrationSequence = ++cameraSequence;
        cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>
    /// The enabled cameras in drawing order: by depth, lower first; equal depths in the order they were enabled.
    /// The span is valid until the next call.
    /// </summary>
    public ReadOnlySpan<Camera> CamerasByDepth()
    {
        int n = cameras.Count;
        if (byDepth.Length < n) byDepth = new Camera[Math.Max(n, byDepth.Length * 2)];
        var src = cameras.AsSpan();
        for (int i = 0; i < n; i++)
        {
            // Insertion sort: a handful of cameras, stable, no allocation.
            var c = src[i];
            int j = i;
            while (j > 0 && Before(c, byDepth[j - 1])) { byDepth[j] = byDepth[j - 1]; j--; }
            byDepth[j] = c;
        }
        for (int i = n; i < byDepth.Length && byDepth[i] is not null; i++) byDepth[i] = null!;
        return byDepth.AsSpan(0, n);
    }

    static bool Before(Camera a, Camera b) => a.depth < b.depth || (a.depth == b.depth && a.registrationSequence < b.registrationSequence);

    /// <summary>The first-enabled camera on an active object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.gameObjectField.tag == Camera.MainCameraTag && (best is null || c.registrationSequence < best.registrationSequence))
                    best = c;
            return best;
        }
    }

    /// <summary>The lighting and atmosphere of the active scene.</summary>
    public RenderEnvironment Environment => EnvironmentOf(Host.ActiveScene);

    /// <summary>The environment that <see cref="RenderSettings"/> edits: the scene being built, else the active one.</summary>
    internal RenderEnvironment EditableEnvironment => EnvironmentOf(Host.Scenes.BuildTarget);

    public RenderEnvironment EnvironmentOf(Scene scene) => environments.GetValue(scene, static _ => new RenderEnvironment());

    /// <summary>
    /// The sun of the active scene: its chosen light if enabled, else the first enabled directional light,
    /// else the scene's fallback. <paramref name="direction"/> is the way the light travels.
    /// </summary>
    public void GetSun(out Vector3 direction, out Color color, out float intensity)
    {
        var env = Environment;
        Light? sun = env.sun is { } s && s && s.isActiveAndEnabled ? s : null;
        if (sun is null)
        {
            foreach (var l in lights)
                if (l.type == LightType.Directional) { sun = l; break; }
        }
        if (sun is not null)
        {
            direction = sun.direction;
            color = sun.color;
            intensity = sun.intensity;
            return;
        }
        direction = env.fallbackSunDirection;
        color = env.fallbackSunColor;
        intensity = env.fallbackSunIntensity;
    }
}
