using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Lets an object draw a simple stand-in when it is only a few pixels tall on a camera. Each
/// <see cref="MeshRenderer"/> whose <see cref="MeshRenderer.standIn"/> is this switch draws its
/// <see cref="MeshRenderer.standInMesh"/> (nothing when that is null) on a camera where the object's
/// <see cref="height"/> projects below <see cref="standInBelowPixels"/>, and its own mesh again above
/// <see cref="fullAbovePixels"/>; in between each camera keeps its last choice, so the swap never flickers at one
/// distance. The choice is made per camera: a narrow view of the same object sees the full mesh while a wide one
/// sees the stand-in. Only drawing changes; colliders and everything else stay as they are.
/// </summary>
public sealed class StandIn : Behaviour
{
    const int CameraSlots = 4;

    /// <summary>The object's height in world units, measured up from this object's origin.</summary>
    public float height = 1.8f;
    /// <summary>The stand-in shows below this many pixels of projected height.</summary>
    public float standInBelowPixels = 22f;
    /// <summary>The full mesh shows again above this many pixels (keep it above <see cref="standInBelowPixels"/>).</summary>
    public float fullAbovePixels = 30f;

    [NonSerialized] Camera?[]? cameras;
    [NonSerialized] bool[]? showing;
    [NonSerialized] int nextSlot;

    /// <summary>
    /// Pixels tall the object appears from <paramref name="eye"/>, where <paramref name="pixelsPerUnit"/> is the view's
    /// pixels per world unit at a distance of one unit (viewport height over twice the tangent of half the field of view).
    /// </summary>
    public float ProjectedPixels(Vector3 eye, float pixelsPerUnit)
    {
        var centre = transform.position + new Vector3(0f, height * 0.5f, 0f);
        float d = MathF.Max(Vector3.Distance(centre, eye), 0.01f);
        return height * pixelsPerUnit / d;
    }

    /// <summary>
    /// Whether <paramref name="camera"/> draws the stand-in, given the object's projected height in pixels; remembers
    /// the answer for that camera (the hysteresis). A disabled switch always answers false.
    /// </summary>
    public bool ShowsStandIn(Camera camera, float pixels)
    {
        if (!isActiveAndEnabled) return false;
        cameras ??= new Camera?[CameraSlots];
        showing ??= new bool[CameraSlots];
        int slot = -1;
        for (int i = 0; i < CameraSlots; i++)
            if (ReferenceEquals(cameras[i], camera)) { slot = i; break; }
        if (slot < 0)
        {
            // A camera not seen before (or one of more than the slots hold) starts from the plain threshold.
            slot = nextSlot;
            nextSlot = (nextSlot + 1) % CameraSlots;
            cameras[slot] = camera;
            showing[slot] = pixels < standInBelowPixels;
            return showing[slot];
        }
        if (showing[slot]) { if (pixels > fullAbovePixels) showing[slot] = false; }
        else if (pixels < standInBelowPixels) showing[slot] = true;
        return showing[slot];
    }
}
