using System.Numerics;

namespace Scopeline.Engine;

// Projection, view and the conversions between world, viewport and screen points.
// Camera space is left-handed like the world: +X right, +Y up, +Z forward (the way the camera looks).
// Matrices use System.Numerics' row-vector convention (point × matrix). Clip space: x, y in −1..1 across
// the viewport, z from −1 at the near plane to 1 at the far plane, w = camera-space z for a perspective view.
public sealed partial class Camera
{
    bool customProjection;
    Matrix4x4 customProjectionMatrix;
    float customAspect = -1f;

    /// <summary>The viewport in screen pixels (bottom-left origin), <see cref="rect"/> clipped to the screen.</summary>
    public Rect pixelRect
    {
        get
        {
            float sw = host.ScreenWidth, sh = host.ScreenHeight;
            float x0 = Mathf.Clamp01(rect.xMin), y0 = Mathf.Clamp01(rect.yMin);
            float x1 = Mathf.Clamp01(rect.xMax), y1 = Mathf.Clamp01(rect.yMax);
            return new Rect(x0 * sw, y0 * sh, MathF.Max(0f, x1 - x0) * sw, MathF.Max(0f, y1 - y0) * sh);
        }
        set
        {
            float sw = host.ScreenWidth, sh = host.ScreenHeight;
            if (sw <= 0f || sh <= 0f) return; // no screen (minimised): nothing to measure against
            rect = new Rect(value.x / sw, value.y / sh, value.width / sw, value.height / sh);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the viewport (1 for an empty viewport), unless set explicitly.</summary>
    public float aspect
    {
        get
        {
            if (customAspect > 0f) return customAspect;
            var r = pixelRect;
            return r.height > 0f && r.width > 0f ? r.width / r.height : 1f;
        }
        set => customAspect = value > 0f ? value : -1f;
    }

    /// <summary>Returns <see cref="aspect"/> to following the viewport.</summary>
    public void ResetAspect() => customAspect = -1f;

    /// <summary>
    /// Camera space to clip space. Built from the field of view or orthographic size unless a custom matrix
    /// was assigned (for instance <see cref="Orthographic(float, float, float, float, float, float)"/>(0, 1, 0, 1, …)
    /// to map camera-space x and y in 0..1 onto the whole viewport).
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (customProjection) return customProjectionMatrix;
            if (orthographic)
            {
                float s = orthographicSize, a = aspect;
                return Orthographic(-s * a, s * a, -s, s, nearClipPlane, farClipPlane);
            }
            return Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
        }
        set
        {
            customProjection = true;
            customProjectionMatrix = value;
        }
    }

    /// <summary>True while a custom <see cref="projectionMatrix"/> is in use.</summary>
    public bool usesCustomProjection => customProjection;

    /// <summary>Returns to the projection built from the field of view or orthographic size.</summary>
    public void ResetProjectionMatrix() => customProjection = false;

    /// <summary>Camera space to world space: the camera's position and rotation (scale is ignored).</summary>
    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            var t = gameObjectField.transformField;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation);
            m.Translation = t.position;
            return m;
        }
    }

    /// <summary>World space to camera space (the view matrix).</summary>
    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Invert(cameraToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>A left-handed perspective projection (vertical field of view in degrees).</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, 1,
            0, 0, -2f * far * near / range, 0);
    }

    /// <summary>A left-handed orthographic projection of the camera-space box left..right, bottom..top, near..far.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far)
    {
        float w = right - left, h = top - bottom, d = far - near;
        return new Matrix4x4(
            2f / w, 0, 0, 0,
            0, 2f / h, 0, 0,
            0, 0, 2f / d, 0,
            -(right + left) / w, -(top + bottom) / h, -(far + near) / d, 1);
    }

    // Camera space → viewport (x, y in 0..1 across the viewport), z kept as the distance along forward.
    Vector3 CameraToViewport(Vector3 c)
    {
        var clip = Vector4.Transform(new Vector4(c, 1f), projectionMatrix);
        float w = clip.W;
        // A point exactly in the camera's plane has no projection; keep the numbers finite.
        if (w == 0f) w = 1e-7f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, c.Z);
    }

    // The camera-space point at viewport (vx, vy) and distance z along forward (negative z: behind, mirrored).
    Vector3 ViewportToCamera(float vx, float vy, float z)
    {
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        if (!customProjection)
        {
            if (orthographic)
            {
                float s = orthographicSize;
                return new Vector3(nx * s * aspect, ny * s, z);
            }
            float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            return new Vector3(nx * tan * aspect * z, ny * tan * z, z);
        }
        UnprojectLine(nx, ny, out var a, out var b);
        float dz = b.Z - a.Z;
        if (MathF.Abs(dz) < 1e-12f) return new Vector3(a.X, a.Y, z);
        return a + (b - a) * ((z - a.Z) / dz);
    }

    // The camera-space points of a custom projection at the near (a) and far (b) ends of a clip-space line.
    void UnprojectLine(float nx, float ny, out Vector3 a, out Vector3 b)
    {
        if (!Matrix4x4.Invert(customProjectionMatrix, out var inv)) inv = Matrix4x4.Identity;
        var pa = Vector4.Transform(new Vector4(nx, ny, -1f, 1f), inv);
        var pb = Vector4.Transform(new Vector4(nx, ny, 1f, 1f), inv);
        a = new Vector3(pa.X, pa.Y, pa.Z) / (pa.W == 0f ? 1e-7f : pa.W);
        b = new Vector3(pb.X, pb.Y, pb.Z) / (pb.W == 0f ? 1e-7f : pb.W);
    }

    Vector3 CameraToWorld(Vector3 c)
    {
        var t = gameObjectField.transformField;
        return t.position + Vector3.Transform(c, t.rotation);
    }

    Vector3 WorldToCamera(Vector3 p)
    {
        var t = gameObjectField.transformField;
        return Vector3.Transform(p - t.position, Quaternion.Conjugate(t.rotation));
    }

    /// <summary>
    /// World point to viewport: x, y from (0, 0) at the viewport's bottom-left to (1, 1) at its top-right;
    /// z is the distance along the camera's forward in world units, negative behind the camera. Points behind
    /// go through the same perspective divide, so their x and y come out mirrored about the centre.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 position) => CameraToViewport(WorldToCamera(position));

    /// <summary>World point to screen pixels (bottom-left origin, y up); z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>
    /// Viewport point (z = distance along forward in world units) to world. With an orthographic camera z only
    /// moves the point along forward; x and y alone decide where across the view it lies.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 position) => CameraToWorld(ViewportToCamera(position.X, position.Y, position.Z));

    /// <summary>Screen pixel (z = distance along forward) to world; see <see cref="ViewportToWorldPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.X * r.width, r.y + position.Y * r.height, position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        float w = r.width > 0f ? r.width : 1f, h = r.height > 0f ? r.height : 1f;
        return new Vector3((position.X - r.x) / w, (position.Y - r.y) / h, position.Z);
    }

    /// <summary>
    /// The ray from the near plane through a viewport point (z ignored). The centre (0.5, 0.5) gives the
    /// camera's forward; an orthographic camera's rays are all parallel to forward.
    /// </summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var t = gameObjectField.transformField;
        float nx = position.X * 2f - 1f, ny = position.Y * 2f - 1f;
        Vector3 origin, direction;
        if (customProjection)
        {
            UnprojectLine(nx, ny, out var a, out var b);
            origin = a;
            direction = b - a;
        }
        else if (orthographic)
        {
            float s = orthographicSize;
            origin = new Vector3(nx * s * aspect, ny * s, nearClipPlane);
            direction = Vector3.UnitZ;
        }
        else
        {
            float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            direction = new Vector3(nx * tan * aspect, ny * tan, 1f);
            origin = direction * nearClipPlane;
        }
        var rot = t.rotation;
        return new Ray(t.position + Vector3.Transform(origin, rot), Vector3.Transform(direction, rot));
    }

    /// <summary>The ray from the near plane through a screen pixel (bottom-left origin; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The view volume as six planes, for culling (see <see cref="Frustum"/>).</summary>
    public Frustum GetFrustum() => Frustum.FromMatrix(worldToCameraMatrix * projectionMatrix);
}
