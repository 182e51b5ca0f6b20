using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>Where and how one camera draws this frame, in pixels and drawing-space matrices.</summary>
public struct ViewSetup
{
    /// <summary>Viewport in pixels from the bottom-left of the window.</summary>
    public int x, y, width, height;
    /// <summary>Row-vector view and projection of the mirrored drawing space.</summary>
    public Matrix4x4 view, projection;
    /// <summary>Culling volume in engine space.</summary>
    public Frustum frustum;
    /// <summary>Eye position in engine space.</summary>
    public Vector3 eye;
    public int cullingMask;
    /// <summary>A perspective view of at most <see cref="NarrowFieldOfView"/> degrees (the scope): it draws the finely cut scenery.</summary>
    public bool narrow;
    /// <summary>Pixels per world unit at one unit's distance for a perspective view (0 for an orthographic one): sizes figures on screen.</summary>
    public float pixelsPerUnit;

    /// <summary>Views this narrow or narrower draw the scenery merged in small cells.</summary>
    public const float NarrowFieldOfView = 30f;

    /// <summary>The camera's view; false when its viewport has no pixels.</summary>
    public static bool For(Camera cam, int screenWidth, int screenHeight, out ViewSetup v)
    {
        v = default;
        var r = cam.rect;
        float x0 = Math.Clamp(r.x, 0f, 1f), y0 = Math.Clamp(r.y, 0f, 1f);
        float x1 = Math.Clamp(r.x + r.width, 0f, 1f), y1 = Math.Clamp(r.y + r.height, 0f, 1f);
        v.x = (int)MathF.Round(x0 * screenWidth);
        v.y = (int)MathF.Round(y0 * screenHeight);
        v.width = (int)MathF.Round(x1 * screenWidth) - v.x;
        v.height = (int)MathF.Round(y1 * screenHeight) - v.y;
        if (v.width <= 0 || v.height <= 0) return false;
        float aspect = (float)v.width / v.height;
        float near = Math.Max(cam.nearClipPlane, 0.001f);
        float far = Math.Max(cam.farClipPlane, near + 0.01f);
        v.projection = cam.orthographic
            ? Handedness.Orthographic(cam.orthographicSize, aspect, near, far)
            : Handedness.Perspective(Math.Clamp(cam.fieldOfView, 0.01f, 179f), aspect, near, far);
        var t = cam.transform;
        v.eye = t.position;
        v.view = Handedness.View(v.eye, t.rotation);
        // Engine points reach clip space through the mirror, then view and projection.
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        v.frustum = Frustum.FromMatrix(mirror * v.view * v.projection);
        v.cullingMask = cam.cullingMask;
        v.narrow = !cam.orthographic && cam.fieldOfView <= NarrowFieldOfView;
        v.pixelsPerUnit = cam.orthographic ? 0f : v.height / (2f * MathF.Tan(Math.Clamp(cam.fieldOfView, 0.01f, 179f) * 0.5f * Mathf.Deg2Rad));
        return true;
    }

    /// <summary>
    /// The same view seen by one eye of a two-eye window: from <paramref name="eyePosition"/>, its viewport moved
    /// right by <paramref name="columnX"/> pixels (the eye's first column).
    /// </summary>
    public void MoveToEye(Vector3 eyePosition, Quaternion rotation, int columnX)
    {
        x += columnX;
        eye = eyePosition;
        view = Handedness.View(eyePosition, rotation);
        frustum = Frustum.FromMatrix(Matrix4x4.CreateScale(1f, 1f, -1f) * view * projection);
    }
}
