using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The head-mounted viewer's picture: every camera once per eye, into that eye's half of the window and from that
/// eye's point; then per eye a round lens over the world and the canvases laid out at the eye's size on top, so
/// the HUD stays whole and readable in each eye.
/// </summary>
public sealed partial class RaylibRenderer
{
    /// <summary>Share of the lens radius (half the eye's larger side) where the soft edge begins.</summary>
    const float LensSoftStart = 0.86f;
    /// <summary>The lens radius over half the eye's larger side.</summary>
    const float LensRadius = 1.02f;
    const int LensSegments = 48;

    // The eye being drawn (0 left, 1 right; -1 outside the two-eye view), and whether the left eye's clear of the
    // camera being drawn covered the whole picture, so the right eye needs none of its own.
    int eyePass = -1;
    bool eyePairCleared;

    /// <summary>
    /// Camera by camera, each into both eyes: a camera that fills the window clears both eyes at once (a whole
    /// clear is almost free, two halves cost as much as drawing them).
    /// </summary>
    void DrawEyes(StereoView stereo, ReadOnlySpan<Camera> cams, RenderWorld world, in Lighting lighting, int tw, int th)
    {
        for (int i = 0; i < cams.Length; i++)
        {
            var cam = cams[i];
            eyePairCleared = false;
            for (int e = 0; e < 2; e++)
            {
                var eye = (Eye)e;
                var (ex, ew) = StereoView.EyeColumns(eye, tw);
                if (!ViewSetup.For(cam, ew, th, out var view)) continue;
                view.MoveToEye(stereo.EyePosition(cam, eye), cam.transform.rotation, ex);
                eyePass = e;
                if (DrawCamera(cam, world, view, lighting)) CamerasDrawn++;
            }
        }
        eyePass = -1;
    }

    /// <summary>The camera's viewport is the whole of each eye.</summary>
    static bool FillsEye(Camera cam)
    {
        var r = cam.rect;
        return r.x <= 0f && r.y <= 0f && r.x + r.width >= 1f && r.y + r.height >= 1f;
    }

    void DrawEyeScreens(EngineHost host, StereoView stereo, int sw, int sh)
    {
        for (int e = 0; e < 2; e++)
        {
            var (ex, ew) = StereoView.EyeColumns((Eye)e, sw);
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(ex, 0, ew, sh);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, ew, sh, 0, -1, 1)));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            if (stereo.lensMask) DrawLens(ew, sh);
            canvasOriginX = ex;
            DrawCanvases(host, ew, sh);
            canvasOriginX = 0;
        }
        Restore2D(sw, sh);
    }

    /// <summary>
    /// Darkens the eye outside a circle: a band fading in from transparent, then black to past the corners. Only
    /// the ring's pixels are blended; the middle of the lens costs nothing.
    /// </summary>
    void DrawLens(int ew, int sh)
    {
        float cx = ew * 0.5f, cy = sh * 0.5f;
        float r1 = 0.5f * Math.Max(ew, sh) * LensRadius, r0 = r1 * LensSoftStart;
        float r2 = MathF.Sqrt(ew * ew + sh * sh);
        Rlgl.DisableBackfaceCulling();
        // The black outside the lens is drawn without blending; only the soft band blends.
        Rlgl.DisableColorBlend();
        LensRing(cx, cy, r1, 255, r2, 255);
        Rlgl.EnableColorBlend();
        LensRing(cx, cy, r0, 0, r1, 255);
        Rlgl.EnableBackfaceCulling();
        overlayDraws += 2;
    }

    static void LensRing(float cx, float cy, float rin, byte ain, float rout, byte aout)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < LensSegments; i++)
        {
            float a0 = MathF.Tau * i / LensSegments, a1 = MathF.Tau * (i + 1) / LensSegments;
            Ring(cx, cy, new Vector2(MathF.Cos(a0), MathF.Sin(a0)), new Vector2(MathF.Cos(a1), MathF.Sin(a1)), rin, ain, rout, aout);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One quad of a ring between two radii, black at the given alphas.</summary>
    static void Ring(float cx, float cy, Vector2 d0, Vector2 d1, float rin, byte ain, float rout, byte aout)
    {
        Rlgl.Color4ub(0, 0, 0, ain); Rlgl.Vertex2f(cx + d0.X * rin, cy + d0.Y * rin);
        Rlgl.Color4ub(0, 0, 0, aout); Rlgl.Vertex2f(cx + d0.X * rout, cy + d0.Y * rout);
        Rlgl.Vertex2f(cx + d1.X * rout, cy + d1.Y * rout);
        Rlgl.Color4ub(0, 0, 0, ain); Rlgl.Vertex2f(cx + d0.X * rin, cy + d0.Y * rin);
        Rlgl.Color4ub(0, 0, 0, aout); Rlgl.Vertex2f(cx + d1.X * rout, cy + d1.Y * rout);
        Rlgl.Color4ub(0, 0, 0, ain); Rlgl.Vertex2f(cx + d1.X * rin, cy + d1.Y * rin);
    }
}
