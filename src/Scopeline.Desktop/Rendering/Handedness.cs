using System.Numerics;

namespace Scopeline.Desktop;

/// <summary>
/// The one place where the engine's left-handed space (camera looks along +Z) becomes the right-handed
/// drawing space (camera looks along −Z): z is mirrored. Matrices here are System.Numerics row-vector
/// matrices unless they are named "Gl", which are laid out as the drawing library expects.
/// </summary>
public static class Handedness
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>S·M·S with S = diag(1, 1, −1, 1): the same transform seen in mirrored space.</summary>
    public static Matrix4x4 Mirror(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -r.M13; r.M23 = -r.M23; r.M43 = -r.M43;
        r.M31 = -r.M31; r.M32 = -r.M32; r.M34 = -r.M34;
        return r;
    }

    /// <summary>A model matrix for meshes uploaded in mirrored space, in the drawing library's layout.</summary>
    public static Matrix4x4 ModelGl(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(Mirror(engineLocalToWorld));

    /// <summary>The view matrix (row-vector) of a camera at a position and rotation in engine space.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation);
        world.M41 = position.X; world.M42 = position.Y; world.M43 = position.Z;
        var mirrored = Mirror(world);
        Matrix4x4.Invert(mirrored, out var view);
        return view;
    }

    /// <summary>An OpenGL perspective projection (row-vector form, clip depth −1..1).</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M43 = 2f * far * near / (near - far),
            M34 = -1f,
        };
        return m;
    }

    /// <summary>An OpenGL orthographic projection (row-vector form) of half height <paramref name="size"/>.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        float w = size * aspect;
        return new Matrix4x4
        {
            M11 = 1f / w,
            M22 = 1f / size,
            M33 = -2f / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
    }
}
