using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using EColor = Scopeline.Engine.Color;

namespace Scopeline.Desktop;

/// <summary>
/// Where the cameras draw: straight into the window at full scale, else into a smaller picture that is scaled
/// up with filtering before the canvases draw over it at the window's resolution. Clears are kept to the
/// pixels that need them: software OpenGL clears a whole target almost for free, but a clear of part of it
/// costs as much as drawing a rectangle there.
/// </summary>
public sealed partial class RaylibRenderer
{
    RenderTexture2D worldTarget;
    // The whole target's depth was cleared and nothing has been drawn on it since; its colour is freshColor
    // when freshColorKnown (a view with a sky writes every pixel of its own, so its colour is never cleared).
    bool targetFresh, freshColorKnown;
    EColor freshColor;
    int targetWidth, targetHeight;

    /// <summary>The render scale given on the command line (<see cref="RenderScale.Auto"/>: automatic); null: the settings store's, else the default for the window.</summary>
    public float? RenderScaleOverride { get; set; }

    /// <summary>The render scale of the last frame.</summary>
    public float RenderScaleInUse { get; private set; } = 1f;

    /// <summary>Edge smoothing chosen on the command line for this run; null: the stored setting, else the default.</summary>
    public bool? SmoothEdgesOverride { get; set; }

    /// <summary>True when the last frame's 3D picture was smoothed along its edges on its way to the window.</summary>
    public bool SmoothEdgesInUse { get; private set; }

    /// <summary>True when the last frame's scale was the automatic one.</summary>
    public bool RenderScaleAuto { get; private set; }

    /// <summary>The automatic scale's state (its steps up and down, for figures).</summary>
    public DynamicRenderScale AutoScale { get; } = new();

    long lastRenderTicks;
    Scene? lastJudgedScene;
    bool lastFrameDrewWorld;

    /// <summary>Size of the picture the cameras drew into in the last frame.</summary>
    public (int width, int height) WorldTargetSize => (targetWidth, targetHeight);

    bool Offscreen => worldTarget.Id != 0 && targetWidth == worldTarget.Texture.Width && targetHeight == worldTarget.Texture.Height && scaledThisFrame;
    bool scaledThisFrame;
    // Passes drawn on the target this frame, and the box around their viewports (target pixels from the bottom left).
    bool drawnOnTarget;
    int usedX0, usedY0, usedX1, usedY1;
    // A camera that only fills the window with one colour before anything is drawn clears the window itself.
    bool windowClear;
    EColor windowClearColor;

    /// <summary>Picks the target of this frame's cameras and returns its size.</summary>
    (int width, int height) BeginWorld(EngineHost host, int sw, int sh)
    {
        float stored = host.Settings.GetFloat(RenderScale.SettingsKey);
        RenderScaleAuto = RenderScaleOverride is float given ? RenderScale.IsAuto(given) : RenderScale.IsAuto(stored);
        if (RenderScaleAuto) JudgeFrame(host);
        float scale = RenderScaleAuto ? AutoScale.Scale : RenderScale.Resolve(RenderScaleOverride, stored, sh);
        RenderScaleInUse = scale;
        (targetWidth, targetHeight) = RenderScale.TargetSize(sw, sh, scale);
        targetFresh = false;
        drawnOnTarget = false;
        windowClear = false;
        usedX0 = usedY0 = int.MaxValue;
        usedX1 = usedY1 = int.MinValue;
        SmoothEdgesInUse = edgeSmoothing is not null && EdgeSmoothing.Resolve(SmoothEdgesOverride, host.Settings.GetString(EdgeSmoothing.SettingsKey, ""), DetailHigh);
        // Smoothing reads the finished picture, so the world then draws off the window even at full scale.
        scaledThisFrame = targetWidth != sw || targetHeight != sh || SmoothEdgesInUse;
        if (!scaledThisFrame) return (sw, sh);
        if (worldTarget.Id == 0 || worldTarget.Texture.Width != targetWidth || worldTarget.Texture.Height != targetHeight)
        {
            if (worldTarget.Id != 0) Raylib.UnloadRenderTexture(worldTarget);
            worldTarget = Raylib.LoadRenderTexture(targetWidth, targetHeight);
            Raylib.SetTextureFilter(worldTarget.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(worldTarget);
        // A whole-target clear of depth costs little; the cameras then clear only what they must.
        GlNative.ClearDepth();
        targetFresh = true;
        freshColorKnown = false;
        return (targetWidth, targetHeight);
    }

    /// <summary>
    /// Hands the automatic scale the time since the last frame began, when that frame was play at the game's
    /// rate: not paused, focused, a 3D view drawn, the same scene (the window draws menus and pauses more slowly
    /// on purpose, and a loading frame is long on purpose).
    /// </summary>
    void JudgeFrame(EngineHost host)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        bool judged = lastRenderTicks != 0 && lastFrameDrewWorld && host.IsFocused && host.Time.timeScale > 0f && ReferenceEquals(host.ActiveScene, lastJudgedScene);
        if (judged)
        {
            int rate = host.TargetFrameRate > 0 ? host.TargetFrameRate : 60;
            AutoScale.Frame(System.Diagnostics.Stopwatch.GetElapsedTime(lastRenderTicks, now).TotalMilliseconds, 1000.0 / rate);
        }
        else AutoScale.Interrupt();
        lastRenderTicks = now;
        lastJudgedScene = host.ActiveScene;
    }

    /// <summary>
    /// True when a camera that would draw nothing only fills the whole window with its colour before any other
    /// camera drew: the window is cleared with it at the end instead, and the picture covers only what was drawn.
    /// </summary>
    bool ClearsWindowInstead(Camera cam, in ViewSetup v)
    {
        if (!Offscreen || drawnOnTarget || cam.clearFlags != CameraClearFlags.SolidColor) return false;
        if (v.x != 0 || v.y != 0 || v.width != targetWidth || v.height != targetHeight) return false;
        windowClear = true;
        windowClearColor = cam.backgroundColor;
        return true;
    }

    void MarkDrawn(in ViewSetup v)
    {
        drawnOnTarget = true;
        usedX0 = Math.Min(usedX0, v.x);
        usedY0 = Math.Min(usedY0, v.y);
        usedX1 = Math.Max(usedX1, v.x + v.width);
        usedY1 = Math.Max(usedY1, v.y + v.height);
    }

    /// <summary>
    /// Back to the window; the part of the picture the cameras drew is copied (scaled up when smaller) over it,
    /// without blending, and smoothed along its edges when that is on.
    /// </summary>
    void EndWorld(int sw, int sh)
    {
        if (!Offscreen) return;
        Raylib.EndTextureMode();
        if (windowClear)
        {
            var c = windowClearColor;
            Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
            Rlgl.ClearScreenBuffers();
        }
        if (!drawnOnTarget) return;
        Restore2D(sw, sh);
        Rlgl.DisableColorBlend();
        if (SmoothEdgesInUse) edgeSmoothing!.Begin(targetWidth, targetHeight);
        float kx = (float)sw / targetWidth, ky = (float)sh / targetHeight;
        int w = usedX1 - usedX0, h = usedY1 - usedY0;
        // Render textures are stored bottom row first: the source is read upside down.
        Raylib.DrawTexturePro(worldTarget.Texture, new Rectangle(usedX0, usedY0, w, -h),
            new Rectangle(usedX0 * kx, (targetHeight - usedY1) * ky, w * kx, h * ky), Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        if (SmoothEdgesInUse) edgeSmoothing!.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        overlayDraws++;
    }

    void Clear(Camera cam, RenderWorld world, in ViewSetup v)
    {
        // Two eyes: the left eye's pass of a camera filling both clears the whole picture, the right one's nothing.
        if (eyePass == 1 && eyePairCleared) return;
        bool pair = eyePass == 0 && FillsEye(cam) && v.height == targetHeight;
        eyePairCleared = pair;
        bool whole = pair || (v.x == 0 && v.y == 0 && v.width == targetWidth && v.height == targetHeight);
        switch (cam.clearFlags)
        {
            case CameraClearFlags.SolidColor:
            case CameraClearFlags.Skybox:
                bool sky = cam.clearFlags == CameraClearFlags.Skybox;
                var c = sky ? world.Environment.skyHorizonColor : cam.backgroundColor;
                // On a fresh target depth is clean already, and the sky fills every pixel the scene leaves empty.
                if (targetFresh && (sky || (freshColorKnown && c == freshColor))) return;
                if (!whole) Rlgl.EnableScissorTest();
                if (!whole) Rlgl.Scissor(v.x, v.y, v.width, v.height);
                if (sky) GlNative.ClearDepth();
                else
                {
                    Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
                    Rlgl.ClearScreenBuffers();
                }
                if (!whole) Rlgl.DisableScissorTest();
                if (whole) { targetFresh = true; freshColorKnown = !sky; freshColor = c; }
                break;
            case CameraClearFlags.Depth:
                if (targetFresh) return;
                if (!whole) Rlgl.EnableScissorTest();
                if (!whole) Rlgl.Scissor(v.x, v.y, v.width, v.height);
                GlNative.ClearDepth();
                if (!whole) Rlgl.DisableScissorTest();
                break;
        }
    }

    /// <summary>
    /// False when a camera would draw nothing: then a camera that only clears depth (the GUI camera over a
    /// HUD of canvases) skips its pass and its clear.
    /// </summary>
    bool DrawsAnything(RenderWorld world, in ViewSetup v)
    {
        if (opaqueCount + transparentCount > 0) return true;
        int mask = v.cullingMask;
        var chunks = scenery.Chunks;
        for (int i = 0; i < chunks.Count; i++)
            if ((mask & (1 << chunks[i].layer)) != 0 && v.frustum.Intersects(chunks[i].mesh.boundsCenter, chunks[i].mesh.boundsRadius)) return true;
        foreach (var s in world.SpriteRenderers) if (s.sprite is not null && (mask & (1 << s.layer)) != 0) return true;
        foreach (var t in world.TextMeshes) if (t.text.Length > 0 && (mask & (1 << t.layer)) != 0) return true;
        foreach (var l in world.LineRenderers) if ((mask & (1 << l.layer)) != 0) return true;
        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Length; i++)
            if (systems[i].particleCount > 0 && (mask & (1 << systems[i].gameObject.layer)) != 0) return true;
        var sim = simulation;
        if (sim is not null)
            for (int i = 0; i < sim.count; i++)
            {
                var ps = sim[i];
                if (ps is not null && ps && ps.particleCount > 0 && (mask & (1 << ps.gameObject.layer)) != 0) return true;
            }
        return false;
    }

    void DisposeTargets()
    {
        if (worldTarget.Id != 0) Raylib.UnloadRenderTexture(worldTarget);
        worldTarget = default;
    }
}
