using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using EColor = Scopeline.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Scopeline.Desktop;

/// <summary>
/// Draws the host's scene inside the window's frame: every enabled camera by depth into its viewport
/// (clear, opaque meshes, transparent meshes, sprites, 3D texts, particles, tracers), then the canvases on top.
/// Static scenery is merged per look when a scene is first drawn, repeated meshes are instanced, and each
/// camera culls to its view volume. The per-frame path allocates nothing.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IRenderScaleReport, IDisposable
{
    readonly Action<string> log;
    readonly FontLibrary fonts;
    readonly LitShader? shader;
    readonly MeshDrawer drawer;
    readonly MeshCache meshes;
    readonly TextureCache textures = new();
    readonly StaticScenery scenery = new();
    readonly SunShadow? sunShadow;
    readonly SkyDome? skyDome;
    readonly EdgeSmoothing? edgeSmoothing;
    DrawItem[] opaque = new DrawItem[256];
    DrawItem[] transparent = new DrawItem[64];
    int opaqueCount, transparentCount;
    Scene? lastScene;
    ParticleSimulation? simulation;

    public RaylibRenderer(string assetsDir, Action<string> log)
    {
        this.log = log;
        fonts = new FontLibrary(assetsDir, log);
        shader = LitShader.Create(log);
        if (shader is not null)
        {
            sunShadow = SunShadow.Create(log);
            if (sunShadow is not null) shader.SetShadowMap(sunShadow.Depth);
        }
        skyDome = SkyDome.Create(log);
        edgeSmoothing = EdgeSmoothing.Create(log);
        drawer = new MeshDrawer(shader);
        meshes = new MeshCache(log);
        Measurer = new FontTextMeasurer(fonts);
    }

    /// <summary>The detail chosen on the command line for this run (true: high); null: the stored setting, else the default.</summary>
    public bool? DetailOverride { get; set; }
    /// <summary>The detail the last frame drew with (read from the settings every frame, so a change shows at once).</summary>
    public bool DetailHigh { get; private set; } = Detail.DefaultHigh;

    /// <summary>Measures canvas text with the drawn font (registered as the host's text measurer).</summary>
    public FontTextMeasurer Measurer { get; }

    /// <summary>Draw calls issued in the last frame (all cameras; canvases included).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Triangles submitted in the last frame by mesh draws.</summary>
    public long Triangles { get; private set; }
    /// <summary>Cameras drawn in the last frame.</summary>
    public int CamerasDrawn { get; private set; }
    /// <summary>The merged static scenery (chunk and renderer counts for figures).</summary>
    public StaticScenery Scenery => scenery;
    public FontLibrary Fonts => fonts;
    /// <summary>Issues the mesh draws; its recorder and counters are for benchmarks.</summary>
    public MeshDrawer Drawer => drawer;
    public LitShader? Shader => shader;

    public void Render(EngineHost host)
    {
        drawer.DrawCalls = 0;
        drawer.Triangles = 0;
        overlayDraws = 0;
        CamerasDrawn = 0;
        meshes.BeginFrame();
        int sw = Raylib.GetRenderWidth(), sh = Raylib.GetRenderHeight();
        var world = host.GetSystem<RenderWorld>();
        simulation = host.FindSystem<ParticleSimulation>();
        var scene = host.ActiveScene;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            meshes.Trim(600);
        }
        scenery.Ensure(scene, world);
        ClearMarks(world);

        var cams = world.CamerasByDepth();
        if (cams.Length == 0) Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        var lighting = LightingOf(world);
        // The sun's map is drawn (when due) before the world's target is bound: it uses its own frame buffer.
        DetailHigh = Detail.Resolve(DetailOverride, host.Settings.GetString(Detail.SettingsKey, ""));
        if (sunShadow is not null)
        {
            sunShadow.SetSoft(DetailHigh);
            sunShadow.Ensure(scenery, lighting.lightDirection);
            lighting.lightSpace = sunShadow.LightSpace;
        }
        var stereo = host.FindSystem<StereoView>();
        bool twoEyes = stereo is { enabled: true };
        var (tw, th) = cams.Length == 0 ? (sw, sh) : BeginWorld(host, sw, sh);
        if (twoEyes) DrawEyes(stereo!, cams, world, lighting, tw, th);
        else
            for (int i = 0; i < cams.Length; i++)
            {
                if (!ViewSetup.For(cams[i], tw, th, out var view)) continue;
                if (DrawCamera(cams[i], world, view, lighting)) CamerasDrawn++;
            }
        if (cams.Length > 0) EndWorld(sw, sh);
        Restore2D(sw, sh);
        if (twoEyes) DrawEyeScreens(host, stereo!, sw, sh);
        else DrawCanvases(host, sw, sh);
        DrawCalls = drawer.DrawCalls + overlayDraws;
        Triangles = drawer.Triangles;
        lastFrameDrewWorld = Triangles > 0;
    }

    static void ClearMarks(RenderWorld world)
    {
        foreach (var r in world.MeshRenderers) r.isVisible = false;
    }

    static Lighting LightingOf(RenderWorld world)
    {
        world.GetSun(out var dir, out var col, out var intensity);
        var env = world.Environment;
        var l = new Lighting
        {
            lightDirection = Vector3.Normalize(Handedness.Point(dir.LengthSquared() > 0 ? dir : new Vector3(0, -1, 0))),
            lightColor = new Vector3(col.r, col.g, col.b) * intensity,
            ambient = SkyLight(env),
            ambientGround = GroundLight(env),
            fogColor = new Vector4(env.fogColor.r, env.fogColor.g, env.fogColor.b, 1f),
            fogRange = Vector2.Zero,
        };
        if (env.fog)
        {
            // Exponential fog is approximated by the linear ramp that reaches ~95 % at the same distance.
            l.fogRange = env.fogMode == FogMode.Linear
                ? new Vector2(env.fogStartDistance, Math.Max(env.fogEndDistance, env.fogStartDistance + 0.01f))
                : new Vector2(0f, 3f / Math.Max(env.fogDensity, 1e-4f));
        }
        return l;
    }

    // Hemispheric ambient: the sky's light has a little of the sky's blue in it; the ground's bounce is dimmer and warm.
    static Vector3 SkyLight(RenderEnvironment env) =>
        new Vector3(env.ambientLight.r, env.ambientLight.g, env.ambientLight.b) * 1.05f + new Vector3(env.skyTopColor.r, env.skyTopColor.g, env.skyTopColor.b) * 0.1f;

    static Vector3 GroundLight(RenderEnvironment env) =>
        new Vector3(env.ambientLight.r, env.ambientLight.g, env.ambientLight.b) * new Vector3(0.74f, 0.7f, 0.62f);

    /// <summary>The sun's shadow map, when the driver affords one.</summary>
    public SunShadow? Shadow => sunShadow;

    /// <summary>One camera's pass; false when it had nothing to draw or clear and was skipped.</summary>
    bool DrawCamera(Camera cam, RenderWorld world, in ViewSetup v, in Lighting lighting)
    {
        CollectMeshes(world, cam, v);
        if (!DrawsAnything(world, v) && (cam.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing || ClearsWindowInstead(cam, v)))
        {
            Array.Clear(opaque, 0, opaqueCount);
            Array.Clear(transparent, 0, transparentCount);
            return cam.clearFlags == CameraClearFlags.SolidColor;
        }
        MarkDrawn(v);
        int drawsBefore = drawer.DrawCalls + overlayDraws;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(v.x, v.y, v.width, v.height);
        Clear(cam, world, v);
        drawer.Recorder?.BeginPass(v, cam.clearFlags switch
        {
            CameraClearFlags.Skybox => world.Environment.skyHorizonColor,
            CameraClearFlags.SolidColor => cam.backgroundColor,
            _ => default,
        });
        Rlgl.SetClipPlanes(Math.Max(cam.nearClipPlane, 0.001f), Math.Max(cam.farClipPlane, cam.nearClipPlane + 0.01f));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(v.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(v.view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        shader?.Apply(lighting, Handedness.Point(v.eye));
        drawer.ResetState();

        DrawStatic(v);
        if (opaqueCount > 1) opaque.AsSpan(0, opaqueCount).Sort(DrawItemOrder.Opaque);
        drawer.DrawSorted(opaque, opaqueCount);
        if (cam.clearFlags == CameraClearFlags.Skybox)
        {
            if (skyDome is not null) { skyDome.Draw(world.Environment, v, lighting, Handedness.Point(v.eye), DetailHigh); overlayDraws++; }
            else DrawSky(world.Environment, v);
        }
        DrawTransparent();
        DrawWorldOverlays(world, cam, v);
        Rlgl.DrawRenderBatchActive();
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(transparent, 0, transparentCount);
        if (drawer.DrawCalls + overlayDraws != drawsBefore) targetFresh = false;
        return true;
    }

    /// <summary>
    /// A vertical blend from the horizon colour (lower half) to the zenith colour (top), drawn after the opaque
    /// scene on the far plane: only the pixels no surface covers are filled. It covers the whole view, so a
    /// view with a sky needs only its depth cleared.
    /// </summary>
    void DrawSky(RenderEnvironment env, in ViewSetup v)
    {
        Rlgl.DrawRenderBatchActive();
        // Depth 0..1 maps z = -1 to the far plane exactly; the depth test (less or equal) keeps the scene in front.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, v.width, v.height, 0, 0f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        var top = ToRl(env.skyTopColor);
        var horizon = ToRl(env.skyHorizonColor);
        float w = v.width, h = v.height / 2;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A); Rlgl.Vertex3f(0, 0, -1f);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A); Rlgl.Vertex3f(0, h, -1f);
        Rlgl.Vertex3f(w, h, -1f);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A); Rlgl.Vertex3f(w, 0, -1f);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A);
        Rlgl.Vertex3f(0, h, -1f); Rlgl.Vertex3f(0, v.height, -1f); Rlgl.Vertex3f(w, v.height, -1f); Rlgl.Vertex3f(w, h, -1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(v.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(v.view));
        overlayDraws++;
    }

    /// <summary>Visible merged scenery, nearest first so that hidden surfaces fail the depth test early.</summary>
    void DrawStatic(in ViewSetup v)
    {
        var chunks = v.narrow ? scenery.FineChunks : scenery.Chunks;
        if (chunkOrder.Length < chunks.Count) chunkOrder = new (float, int)[chunks.Count * 2];
        int n = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if ((v.cullingMask & (1 << c.layer)) == 0) continue;
            if (!v.frustum.Intersects(c.mesh.boundsCenter, c.mesh.boundsRadius)) continue;
            float d = Math.Max(0f, Vector3.Distance(c.mesh.boundsCenter, v.eye) - c.mesh.boundsRadius);
            // A ground-sized piece would always count as nearest; it goes after the cells it lies under.
            if (c.large) d += 1e6f;
            int j = n++;
            while (j > 0 && chunkOrder[j - 1].distance > d) { chunkOrder[j] = chunkOrder[j - 1]; j--; }
            chunkOrder[j] = (d, i);
        }
        for (int k = 0; k < n; k++)
        {
            var c = chunks[chunkOrder[k].index];
            drawer.DrawWorld(c.mesh, textures.Get(c.texture), 0xFFFFFFFFu, c.unlit);
        }
    }

    (float distance, int index)[] chunkOrder = new (float, int)[64];

    void CollectMeshes(RenderWorld world, Camera cam, in ViewSetup v)
    {
        opaqueCount = 0;
        transparentCount = 0;
        foreach (var r in world.MeshRenderers)
        {
            if ((v.cullingMask & (1 << r.layer)) == 0) continue;
            if (r.isStatic && scenery.IsMerged(r))
            {
                r.isVisible = true;
                continue;
            }
            var mesh = r.mesh;
            if (mesh is null) continue;
            var b = r.bounds;
            if (!v.frustum.Intersects(b.center, b.extents.Length())) continue;
            // A figure a few pixels tall draws its simple stand-in on this camera.
            if (r.standIn is { } standIn && v.pixelsPerUnit > 0f && standIn.ShowsStandIn(cam, standIn.ProjectedPixels(v.eye, v.pixelsPerUnit)))
            {
                mesh = r.standInMesh;
                if (mesh is null) continue;
            }
            var gpu = meshes.Get(mesh);
            if (gpu is null) continue;
            r.isVisible = true;
            var mat = r.sharedMaterial;
            var item = new DrawItem
            {
                mesh = gpu,
                texture = textures.Get(mat?.mainTexture),
                color = mat is null ? 0xFFFFFFFFu : MeshDrawer.Pack(mat.color),
                unlit = mat is not null && mat.shader == Scopeline.Engine.Shader.Unlit,
                modelGl = Handedness.ModelGl(r.transform.localToWorldMatrix),
            };
            if (mat is not null && mat.transparent)
            {
                item.distance = (b.center - v.eye).LengthSquared();
                if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
                transparent[transparentCount++] = item;
            }
            else
            {
                if (opaqueCount == opaque.Length) Array.Resize(ref opaque, opaque.Length * 2);
                opaque[opaqueCount++] = item;
            }
        }
    }

    void DrawTransparent()
    {
        if (transparentCount == 0) return;
        if (transparentCount > 1) transparent.AsSpan(0, transparentCount).Sort(DrawItemOrder.BackToFront);
        Rlgl.DisableDepthMask();
        // Blended surfaces are mostly marks lying on others (ground shadows, blood): drawn a few depth steps
        // towards the eye they never fight with the surface under them, at any range.
        GlNative.DepthOffsetTowardsEye();
        for (int i = 0; i < transparentCount; i++)
        {
            ref var t = ref transparent[i];
            drawer.Draw(t.mesh, t.texture, t.color, t.unlit, t.modelGl);
        }
        Rlgl.DrawRenderBatchActive();
        GlNative.NoDepthOffset();
        Rlgl.EnableDepthMask();
    }

    static void Restore2D(int sw, int sh)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, sw, sh);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, sw, sh, 0, -1, 1)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    internal static RlColor ToRl(EColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void Dispose()
    {
        DisposeTargets();
        scenery.Dispose();
        meshes.Dispose();
        textures.Dispose();
        DisposeText();
        Measurer.Dispose();
        if (softDot.Id != 0) Raylib.UnloadTexture(softDot);
        sunShadow?.Dispose();
        skyDome?.Dispose();
        edgeSmoothing?.Dispose();
        shader?.Dispose();
        fonts.Dispose();
    }
}
