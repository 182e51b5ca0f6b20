namespace Scopeline.Engine;

/// <summary>The transform value a clip curve drives on its bone.</summary>
public enum ClipProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    /// <summary>Local Euler angles in degrees; axes a clip does not animate keep the bone's rest angle.</summary>
    LocalEulerX, LocalEulerY, LocalEulerZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
}

/// <summary>A local rotation at a time, for clips that key whole rotations (spherical interpolation between keys).</summary>
public readonly struct RotationKey(float time, System.Numerics.Quaternion value)
{
    public readonly float time = time;
    public readonly System.Numerics.Quaternion value = value;

    /// <summary>A key from Euler angles in degrees (engine convention).</summary>
    public RotationKey(float time, float x, float y, float z) : this(time, Rotation.Euler(x, y, z)) { }
}
