namespace Scopeline.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view into the scene: perspective (vertical field of view in degrees) or orthographic, drawn by
/// <see cref="depth"/> into its normalised viewport <see cref="rect"/>. The camera looks along its +Z.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees; stores exactly the value given.</summary>
    public float fieldOfView = 60f;
    public bool orthographic;
    /// <summary>Half the vertical size of the orthographic view in world units.</summary>
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>Higher draws later, on top.</summary>
    public float depth;
    /// <summary>Viewport in normalised coordinates from the bottom-left.</summary>
    public Rect rect = new(0, 0, 1, 1);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>Layers drawn by this camera (bit mask).</summary>
    public int cullingMask = -1;
}
