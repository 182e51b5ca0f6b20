using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Which eye of a two-eye view.</summary>
public enum Eye
{
    Left = 0,
    Right = 1,
}

/// <summary>
/// The head-mounted viewer mode of a host: when <see cref="enabled"/>, the window is split into two eyes side by
/// side and every camera is drawn once into each eye, perspective cameras from two points
/// <see cref="eyeSeparation"/> apart along the camera's right axis. The game then sees one eye's picture as its
/// screen: <see cref="EyeWidth"/> wide and the window's height tall, so canvases, viewports and pointer positions
/// all work in eye pixels. The game knows nothing of the split; it turns cameras and casts rays as always.
/// </summary>
public sealed class StereoView : EngineSystem
{
    /// <summary>A typical distance between the pupils, in metres (scene units).</summary>
    public const float DefaultEyeSeparation = 0.064f;

    /// <summary>Two eyes are drawn side by side.</summary>
    public bool enabled;

    /// <summary>Distance between the two eye points of a perspective camera, in scene units.</summary>
    public float eyeSeparation = DefaultEyeSeparation;

    /// <summary>Each eye's picture is masked by a round lens with a soft edge.</summary>
    public bool lensMask = true;

    /// <summary>Width of one eye's picture in a window this wide (the left eye takes the odd pixel).</summary>
    public static int EyeWidth(int windowWidth) => Math.Max(1, windowWidth - windowWidth / 2);

    /// <summary>The eye's columns of the window: its first pixel from the left, and its width.</summary>
    public static (int x, int width) EyeColumns(Eye eye, int windowWidth)
    {
        int left = EyeWidth(windowWidth);
        return eye == Eye.Left ? (0, left) : (left, Math.Max(1, windowWidth - left));
    }

    /// <summary>How far an eye sits along the camera's right axis: minus half the separation for the left one.</summary>
    public float EyeShift(Eye eye) => (eye == Eye.Left ? -0.5f : 0.5f) * eyeSeparation;

    /// <summary>
    /// The world point an eye of a camera sees from: the camera's position moved along its right axis. An
    /// orthographic camera (a flat screen) has no depth to show and both eyes see from its own position.
    /// </summary>
    public Vector3 EyePosition(Camera camera, Eye eye)
    {
        var t = camera.transform;
        if (camera.orthographic || !enabled) return t.position;
        return t.position + t.right * EyeShift(eye);
    }

    /// <summary>
    /// A window pixel (bottom-left origin) in the eye picture it falls in, and that eye: what the game's pointer
    /// position is when the window shows two eyes.
    /// </summary>
    public static Vector2 WindowToEye(Vector2 windowPixel, int windowWidth, out Eye eye)
    {
        var (rx, _) = EyeColumns(Eye.Right, windowWidth);
        eye = windowPixel.X >= rx ? Eye.Right : Eye.Left;
        return eye == Eye.Right ? new Vector2(windowPixel.X - rx, windowPixel.Y) : windowPixel;
    }
}
